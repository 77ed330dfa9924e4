using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Builds the generator upgrade and automation popups on a popup layer (see <see cref="PopupViews.CreateLayer"/>).</summary>
public static class GeneratorPopupViews
{
    private static UiTheme Theme => UiThemeService.Current;

    /// <summary>The upgrade popup: the generator's name, level, step bar, cycle, the upgrade button with its price, and why an upgrade is refused.</summary>
    public static GeneratorUpgradePopup CreateUpgradePopup(Transform layer, DynamicEnum type)
    {
        UiTheme theme = Theme;
        GeneratorUpgradePopup popup = PopupViews.Create<GeneratorUpgradePopup>(layer, type, "generators.upgrade_title", new Vector2(920f, 820f));
        RectTransform body = PopupViews.Body(popup);

        LocalizedText level = Localized(body, "Level", "generators.level", TextRole.Heading, theme.palette.text, 40f);
        LocalizedText step = Localized(body, "Step", "generators.step", TextRole.Body, theme.palette.gold, 130f);
        Image barBack = Ui.CreatePanel("Step Bar", body, theme.palette.ground, 16);
        barBack.RaycastTarget = false;
        Row(barBack, 210f, 36f);
        Image bar = Ui.CreateImage("Fill", barBack.Transform, theme.palette.brass);
        bar.RaycastTarget = false;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        UiKit.Fill(bar);
        Text cycle = UiKit.Label("Cycle", body, TextRole.Body, string.Empty, theme.palette.textDim);
        Row(cycle, 280f, 60f);
        cycle.Alignment = TextAnchor.MiddleCenter;

        Button upgrade = UiKit.PrimaryButton("Upgrade", body, "generators.upgrade");
        // The tutorial finds the panel by its generator and points at the upgrade button.
        Zentrib.Tutorial.Runtime.Target upgradeTarget = upgrade.SceneObject.AddComponent<Zentrib.Tutorial.Runtime.Target>();
        Row(upgrade, 400f, theme.button.height);
        Text price = UiKit.Label("Price", body, TextRole.Heading, string.Empty, theme.palette.soft);
        Row(price, 520f, 70f);
        price.Alignment = TextAnchor.MiddleCenter;
        LocalizedText maxed = Localized(body, "Cannot Upgrade", "generators.max_level", TextRole.Body, theme.palette.textDim, 400f);
        LocalizedText noStaging = Localized(body, "No Free Socket", "generators.no_staging", TextRole.Body, theme.palette.text, 400f);
        LocalizedText title = popup.ContentContainer!.Find("Title")!.SceneObject.GetComponent<LocalizedText>()!;
        LocalizedText unpowered = Localized(body, "Not Powered", "generators.not_powered", TextRole.Body, theme.palette.danger, 400f);

        GeneratorUiView view = popup.SceneObject.AddComponent<GeneratorUiView>(v =>
        {
            v.Level = level;
            v.Step = step;
            v.StepProgress = bar;
            v.Cycle = cycle;
            v.Price = price;
            v.CanUpgradeRoots = [upgrade.SceneObject];
            v.PoweredRoots = [barBack.SceneObject, cycle.SceneObject];
            v.CannotUpgradeRoots = [maxed.SceneObject];
            v.NoStagingRoots = [noStaging.SceneObject];
            v.Title = title;
        });
        popup.SceneObject.AddComponent<Zentrib.Tutorial.Runtime.TargetTag>(t => t.Target = upgradeTarget);
        // After the upgrade the tutorial points at the way back to the board.
        popup.CloseButton!.SceneObject.AddComponent<Zentrib.Tutorial.Runtime.Target>();
        popup.CloseButton.SceneObject.AddComponent<Zentrib.Tutorial.Runtime.TargetTag>();
        level.StringReference.Add("0", new IntVariable());
        step.StringReference.Add("0", new IntVariable());
        upgrade.OnClick.AddListener(view.Upgrade);
        // The unpowered hint shows exactly when nothing else does.
        popup.SceneObject.AddComponent<ShowWhenAllHidden>(s =>
        {
            s.Watched = [upgrade.SceneObject, maxed.SceneObject, noStaging.SceneObject, barBack.SceneObject];
            s.Shown = unpowered.SceneObject;
        });
        popup.Panel = view;
        return popup;
    }

    /// <summary>The automation popup: what automation does, its price in the premium currency and the purchase button.</summary>
    public static GeneratorAutomationPopup CreateAutomationPopup(Transform layer, DynamicEnum type)
    {
        UiTheme theme = Theme;
        GeneratorAutomationPopup popup = PopupViews.Create<GeneratorAutomationPopup>(layer, type, "generators.automation_title", new Vector2(920f, 700f));
        RectTransform body = PopupViews.Body(popup);
        LocalizedText text = Localized(body, "Body", "generators.automation_body", TextRole.Body, theme.palette.text, 90f);
        text.Target!.Wrap = true;
        Text price = UiKit.Label("Price", body, TextRole.Heading, string.Empty, theme.palette.premium);
        Row(price, 230f, 70f);
        price.Alignment = TextAnchor.MiddleCenter;
        Button buy = UiKit.PrimaryButton("Buy", body, "generators.buy_automation");
        Row(buy, 350f, theme.button.height);
        DisplayGeneratorAutomation automation = popup.SceneObject.AddComponent<DisplayGeneratorAutomation>(a => a.PriceDisplay = price);
        buy.OnClick.AddListener(automation.OnPurchaseClicked);
        automation.OnPurchaseSuccess.AddListener(popup.Hide);
        popup.Automation = automation;
        return popup;
    }

    private static LocalizedText Localized(RectTransform body, string name, string key, TextRole role, Color color, float y)
    {
        LocalizedText label = UiKit.LocalizedLabel(name, body, key, role, color);
        Row(label, y, 80f);
        label.Target!.Alignment = TextAnchor.MiddleCenter;
        return label;
    }

    private static void Row(Component component, float y, float height)
    {
        var rect = (RectTransform)component.Transform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(-80f, height);
        rect.AnchoredPosition = new Vector2(0f, -y);
    }
}
