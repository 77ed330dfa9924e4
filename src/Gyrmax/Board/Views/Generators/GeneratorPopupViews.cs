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

    /// <summary>
    /// The upgrade popup: the generator's name, level, step and the step's bar, the cycle, what the next level brings,
    /// the upgrade button with its price on it, and why an upgrade is refused; the panel is as tall as what it shows.
    /// </summary>
    public static GeneratorUpgradePopup CreateUpgradePopup(Transform layer, DynamicEnum type)
    {
        UiTheme theme = Theme;
        GeneratorUpgradePopup popup = PopupViews.Create<GeneratorUpgradePopup>(layer, type, "generators.upgrade_title", new Vector2(920f, 820f));
        RectTransform body = PopupViews.Body(popup);

        LocalizedText level = Localized(body, "Level", "generators.level", TextRole.Heading, theme.palette.text);
        LocalizedText step = Localized(body, "Step", "generators.step", TextRole.Body, theme.palette.gold);
        Image barBack = Ui.CreatePanel("Step Bar", body, theme.palette.ground, 14);
        barBack.RaycastTarget = false;
        Across(barBack, 120f);
        // The step's share of levels already bought: empty on a step's first level, never full before the next step.
        Image bar = Ui.CreateImage("Fill", barBack.Transform, theme.palette.brass);
        bar.RaycastTarget = false;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        UiKit.Stretch(bar, Vector2.Zero, Vector2.One, 6f);
        Text cycle = UiKit.Label("Cycle", body, TextRole.Small, string.Empty, theme.palette.textDim);
        Across(cycle, 0f);
        cycle.Alignment = TextAnchor.MiddleCenter;
        Text gives = UiKit.Label("Gives", body, TextRole.Body, string.Empty, theme.palette.text);
        Across(gives, 0f);
        gives.Alignment = TextAnchor.MiddleCenter;

        Button upgrade = UiKit.PrimaryButton("Upgrade", body, "generators.upgrade");
        // The tutorial finds the panel by its generator and points at the upgrade button.
        Zentrib.Tutorial.Runtime.Target upgradeTarget = upgrade.SceneObject.AddComponent<Zentrib.Tutorial.Runtime.Target>();
        Across(upgrade, 120f);
        // The price is on the button, so a highlight of the button shows what it costs.
        Text label = UiKit.ButtonLabel(upgrade);
        UiKit.Stretch(label, Vector2.Zero, new Vector2(0.5f, 1f));
        ((RectTransform)label.Transform).OffsetMax = new Vector2(-14f, 0f);
        label.Alignment = TextAnchor.MiddleRight;
        Text price = UiKit.Label("Price", upgrade.Transform, TextRole.Heading, string.Empty, theme.palette.textOnBrass, bold: true);
        UiKit.Stretch(price, new Vector2(0.5f, 0f), Vector2.One);
        ((RectTransform)price.Transform).OffsetMin = new Vector2(14f, 0f);
        price.Alignment = TextAnchor.MiddleLeft;
        price.Wrap = false;
        LocalizedText maxed = Localized(body, "Cannot Upgrade", "generators.max_level", TextRole.Body, theme.palette.textDim);
        LocalizedText noStaging = Localized(body, "No Free Socket", "generators.no_staging", TextRole.Body, theme.palette.text);
        LocalizedText title = popup.ContentContainer!.Find("Title")!.SceneObject.GetComponent<LocalizedText>()!;
        LocalizedText unpowered = Localized(body, "Not Powered", "generators.not_powered", TextRole.Body, theme.palette.danger);

        GeneratorUiView view = popup.SceneObject.AddComponent<GeneratorUiView>(v =>
        {
            v.Level = level;
            v.Step = step;
            v.StepProgress = bar;
            v.Cycle = cycle;
            v.Gives = gives;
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
        popup.SceneObject.AddComponent<StackedRows>(r =>
        {
            r.Rows =
            [
                (Rect(level), 64f), (Rect(step), 44f), (Rect(barBack), 30f), (Rect(cycle), 40f), (Rect(gives), 96f),
                (Rect(upgrade), theme.button.height), (Rect(maxed), 96f), (Rect(noStaging), 96f), (Rect(unpowered), 96f),
            ];
            r.Panel = (RectTransform)popup.ContentContainer!;
            r.Above = 170f;
            r.Below = theme.panel.padding + 10f;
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
        LocalizedText label = Localized(body, name, key, role, color);
        Row(label, y, 80f);
        return label;
    }

    // A centred label whose row a stacked layout places.
    private static LocalizedText Localized(RectTransform body, string name, string key, TextRole role, Color color)
    {
        LocalizedText label = UiKit.LocalizedLabel(name, body, key, role, color);
        Across(label, 0f);
        label.Target!.Alignment = TextAnchor.MiddleCenter;
        return label;
    }

    // Across the parent's width, less a side margin and the inset on each side.
    private static void Across(Component component, float inset)
    {
        var rect = (RectTransform)component.Transform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(-40f - (2f * inset), 60f);
    }

    private static RectTransform Rect(Component component) => (RectTransform)component.Transform;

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
