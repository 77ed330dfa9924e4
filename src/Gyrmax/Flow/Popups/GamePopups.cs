/*
 * Creates the game's popups under one layer in a single pass through Build. Popup ids come by two
 * routes: some are looked up by name in the popup enumeration through Popup, others are read from
 * IdleSettings and SimulationSettings. The settings models must be filled before Build is called,
 * because missing UI settings or an unknown popup name throws and leaves the remaining popups
 * unbuilt. The last step adds the trigger that opens the unlock popup.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Builds the game's popup views into the UI scene's popup layer, one per popup id they show.</summary>
public static class GamePopups
{
    /// <summary>Builds every popup the board can open under <paramref name="layer"/>.</summary>
    public static void Build(RectTransform layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        Injector injector = Injector.Instance;
        UISettings ui = injector.Get<UISettingsModel>().Settings ?? throw new InvalidOperationException("The UI settings are not set.");
        DynamicEnumSettings popups = ui.AllPopup.Settings ?? throw new InvalidOperationException("The UI settings name no popup enumeration.");
        InventoryViewSettings views = injector.Get<MetaSettingsModel>().Settings.Get<InventoryViewSettings>();
        // One entry per inventory view item, in the order of the settings; both reward popups
        // below receive this same array.
        DynamicEnum[] currencies = [.. views.items.Select(i => i.type)];

        RewardPopup(layer, Popup(popups, "Reward"), "popups.reward.title", currencies);
        RewardPopup(layer, Popup(popups, "XpLevelUp"), "popups.levelup.title", currencies);
        IdlePopupView.Create(layer, injector.Get<MetaSettingsModel>().Settings.Get<IdleSettings>().IdlePopup);
        DynamicEnum info = injector.Get<GameSettingsModel>().Settings.Get<SimulationSettings>().InfoNotif;
        PopupViews.CreateSettingsPopup(layer, Popup(popups, "Settings"), info);
        PopupViews.CreateRatePopup(layer, Popup(popups, "Rate"));
        // The shop is a primary screen: its popup id switches to that screen.
        DynamicEnumSettings? screens = ui.StartScreen.Settings;
        // Unlike the lookups through Popup, a missing "Shop" screen is tolerated: the shop popup
        // is simply not created. If the screen exists, the popup name "Shop" must exist too, or
        // Popup throws.
        if (screens is not null && screens.TryGetValueFromName("Shop", out int shop))
        {
            OpenScreenPopup.Create(layer, Popup(popups, "Shop"), shop);
        }
        MetaPopups.Build(layer, popups);
        SimulationSettings simulation = injector.Get<GameSettingsModel>().Settings.Get<SimulationSettings>();
        MetaPopups.AttachManagerSlot(GeneratorPopupViews.CreateUpgradePopup(layer, simulation.UpgradePopup), popups);
        GeneratorPopupViews.CreateAutomationPopup(layer, simulation.AutomationPopup);
        // GeneratorUnlockTrigger requests its popup by this same UnlockPopup setting, so the view
        // has to be registered under it to be the one that opens.
        DisplayLevelUpView.Create(layer, simulation.UnlockPopup);
        // Placed on the layer itself rather than on a popup, since it has to hear generator
        // upgrades while the unlock popup is closed.
        layer.SceneObject.AddComponent<GeneratorUnlockTrigger>();
    }

    /// <summary>
    /// Turns a name into the enumeration's id. A miss throws with the enumeration's file name and
    /// the name sought, so a content mistake shows up at build time instead of when the popup is
    /// first opened.
    /// </summary>
    private static DynamicEnum Popup(DynamicEnumSettings popups, string name) =>
        popups.TryGetValueFromName(name, out int id)
            ? new DynamicEnum(id, popups)
            : throw new ContentException(popups.Name + ContentLoader.FileExtension, "enums", $"no popup named '{name}'");

    private static RewardPopup RewardPopup(RectTransform layer, DynamicEnum type, string title, DynamicEnum[] currencies)
    {
        RewardViews? row = null;
        RewardPopup popup = PopupViews.Create<RewardPopup>(layer, type, title, new Vector2(920f, 640f), p => p._currenciesToGainOnClose = currencies);
        RectTransform body = PopupViews.Body(popup);
        // The reward row takes the body's upper 70 percent and leaves the lower 30 percent to the
        // collect button.
        RectTransform rowArea = UiKit.Stretch(Ui.CreateElement("Row", body), new Vector2(0f, 0.3f), Vector2.One);
        row = RewardViewTemplate.Row(rowArea);
        popup.rewardViews = row;
        Button collect = UiKit.PrimaryButton("Collect", body, "popups.collect");
        UiKit.Place(collect, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(420f, UiThemeService.Current.button.height));
        collect.OnClick.AddListener(popup.Hide);
        return popup;
    }
}
