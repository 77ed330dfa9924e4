using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Quorlin.Vexo;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Builds the popups of the meta game (managers, gacha, rewards and offers) into the popup layer.</summary>
public static class MetaPopups
{
    public static void Build(RectTransform layer, DynamicEnumSettings popups)
    {
        ArgumentNullException.ThrowIfNull(layer);
        ArgumentNullException.ThrowIfNull(popups);
        var info = Popup(popups, "ManagerInfo");
        var screens = Injector.Instance.Get<UISettingsModel>().Settings?.StartScreen.Settings;
        // The shop sells no manager bags; a locked manager's get button leads to the daily page, where the bag is.
        var bags = screens is not null && screens.TryGetValueFromName("DailyRewards", out var bagScreen) ? bagScreen : -1;
        ManagerPopupViews.CreateInformation(layer, info, bags);
        ManagerPopupViews.CreateAssignment(layer, Popup(popups, "ManagerAssignment"), info.Id);
        GachaPopupViews.CreateGachaPopup(layer, Popup(popups, "Gacha"));
        GachaPopupViews.CreateRewardedPopup(layer, Popup(popups, "GachaRewarded"), Track("gacha_daily"));
        AdForSoftViews.Create(layer, Popup(popups, "AdForSoft"));
        AdForGachaViews.Create(layer, Popup(popups, "AdForGacha"), Popup(popups, "Gacha"), Track("gacha_daily"));
        // The daily rewards are a primary screen: their popup id (HUD, tutorials, notifications) switches to it.
        if (screens is not null && screens.TryGetValueFromName("DailyRewards", out var daily))
        {
            OpenScreenPopup.Create(layer, Popup(popups, "DailyRewards"), daily);
        }
        // A manager bag paid by a mission step opens the gacha popup, which reveals it, instead of flying.
        MissionViews.CreatePopup(layer, Popup(popups, "Missions"), [new RewardPopupEntry { rewardTypeTag = new GachaRewardData(), popup = Popup(popups, "Gacha") }]);
    }

    /// <summary>Puts a managers button on the generator panel, which opens the assignment popup of that generator.</summary>
    public static void AttachManagerSlot(Popup generatorPanel, DynamicEnumSettings popups)
    {
        ArgumentNullException.ThrowIfNull(generatorPanel);
        ArgumentNullException.ThrowIfNull(popups);
        var theme = UiThemeService.Current;
        var panel = generatorPanel.ContentContainer ?? generatorPanel.Transform;
        var button = UiKit.IconButton("Managers", panel, "managers", theme.palette.brass, theme.palette.textOnBrass);
        var rect = (RectTransform)button.Transform;
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0f, 1f);
        rect.SizeDelta = new System.Numerics.Vector2(110f, 110f);
        rect.AnchoredPosition = new System.Numerics.Vector2(70f, -78f);
        var slot = panel.SceneObject.AddComponent<ManagerSlotButton>(s =>
        {
            s.button = button.SceneObject;
            s.assignmentPopup = Popup(popups, "ManagerAssignment").Id;
        });
        button.OnClick.AddListener(slot.Open);
    }

    /// <summary>The timed-reward track of that name in the meta content.</summary>
    internal static DynamicEnum Track(string name)
    {
        var tracks = Injector.Instance.Get<MetaSettingsModel>().Settings.Get<TimeRewardSettings>();
        foreach (var entry in tracks.Entries)
        {
            if (entry.Key.Settings?.GetNameFromValue(entry.Key.Id) == name)
            {
                return entry.Key;
            }
        }
        throw new ContentException("meta/timedrewards/time_rewards" + ContentLoader.FileExtension, "Entries", $"no timed-reward track named '{name}'");
    }

    private static DynamicEnum Popup(DynamicEnumSettings popups, string name) =>
        popups.TryGetValueFromName(name, out var id)
            ? new DynamicEnum(id, popups)
            : throw new ContentException(popups.Name + ContentLoader.FileExtension, "enums", $"no popup named '{name}'");
}
