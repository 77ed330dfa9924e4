/*
 * Builds the object tree of the unlock-reward popup and hands the parts that change to
 * DisplayLevelUp. Create makes the popup frame, lays out the generator, the two rewards and the
 * buttons in its body, then fills the popup's public fields. The texts and images set here are
 * only initial: DisplayLevelUp.ShowInternal overwrites them from the selected generator each time
 * it finds one with rewards.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The generator unlock-reward popup drawn in code: the generator, its reward and the multiplied reward, two buttons.</summary>
public static class DisplayLevelUpView
{
    /// <summary>Builds the popup for <paramref name="type"/> under the popup layer.</summary>
    public static DisplayLevelUp Create(RectTransform layer, DynamicEnum type)
    {
        UiTheme theme = UiThemeService.Current;
        DisplayLevelUp popup = PopupViews.Create<DisplayLevelUp>(layer, type, "levelup.title", new Vector2(920f, 1040f));
        RectTransform body = PopupViews.Body(popup);

        // The generator on a brass halo, its name under it.
        Image halo = Ui.CreateImage("Halo", body, theme.palette.gold.WithAlpha(0.25f), ProceduralSprites.Circle(128));
        halo.RaycastTarget = false;
        UiKit.Place(halo, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(210f, 210f));
        // Parented to the halo, so it stays centred on it. The "board" icon remains visible when
        // the generator's config yields no unlock image.
        Image generator = UiKit.Icon("Generator", halo.Transform, "board", Color.White);
        UiKit.Place(generator, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 150f));
        // ShowInternal swaps this key for the generator's own name key, and leaves the current one
        // when that name is empty.
        LocalizedText name = UiKit.LocalizedLabel("Name", body, "levelup.generator", TextRole.Heading, theme.palette.gold, bold: true);
        UiKit.Place(name, new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(800f, 64f));
        name.Target!.Alignment = TextAnchor.MiddleCenter;
        LocalizedText subtitle = UiKit.LocalizedLabel("Subtitle", body, "levelup.body", TextRole.Body, theme.palette.textDim);
        UiKit.Place(subtitle, new Vector2(0.5f, 1f), new Vector2(0f, -316f), new Vector2(840f, 50f));
        subtitle.Target!.Alignment = TextAnchor.MiddleCenter;

        // The plain reward is centred at 0.28 of the body's width and the multiplied one at 0.72,
        // equally far from the arrow at 0.5. The buttons below reuse both fractions, so each
        // stands under the reward it pays; move them together.
        RewardView normal = RewardViewTemplate.Create(body);
        UiKit.Place(normal, new Vector2(0.28f, 0.4f), Vector2.Zero, RewardViewTemplate.Size);
        normal.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        Text arrow = UiKit.Label("Arrow", body, TextRole.Title, "\u2192", theme.palette.textDim, bold: true);
        UiKit.Place(arrow, new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(120f, 90f));
        arrow.Alignment = TextAnchor.MiddleCenter;
        RewardView video = RewardViewTemplate.Create(body);
        UiKit.Place(video, new Vector2(0.72f, 0.4f), Vector2.Zero, RewardViewTemplate.Size);
        video.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        Image badge = Ui.CreateImage("MultiplierBadge", body, theme.palette.danger, ProceduralSprites.Circle(128));
        badge.RaycastTarget = false;
        UiKit.Place(badge, new Vector2(0.72f, 0.4f), new Vector2(100f, 110f), new Vector2(96f, 96f));
        // ShowInternal rewrites this text from rewardedMultiplier, so changing the multiplier
        // needs no change here.
        Text multiplier = UiKit.Label("Multiplier", badge.Transform, TextRole.Body, "x5", theme.palette.text, bold: true);
        UiKit.Fill(multiplier);
        multiplier.Alignment = TextAnchor.MiddleCenter;

        RectTransform buttons = UiKit.Stretch(Ui.CreateElement("Buttons", body), Vector2.Zero, new Vector2(1f, 0.2f));
        Button claim = UiKit.SecondaryButton("Claim", buttons, "popups.collect");
        UiKit.Place(claim, new Vector2(0.28f, 0.5f), Vector2.Zero, new Vector2(340f, theme.button.height));
        Button rewarded = UiKit.PrimaryButton("Rewarded", buttons, "levelup.rewarded");
        UiKit.Place(rewarded, new Vector2(0.72f, 0.5f), Vector2.Zero, new Vector2(340f, theme.button.height));

        // DisplayLevelUp null-checks each of these fields, so a forgotten assignment raises no
        // error: the part just stops updating.
        popup.generatorImage = generator;
        popup.generatorName = name;
        popup.rewardViewNormal = normal;
        popup.rewardeViewVideo = video;
        popup.multiplierLabel = multiplier;
        // DisplayLevelUp.OnCreated attaches the click handlers and skips a null button, so both
        // buttons have to be assigned before it runs.
        popup.rewardedButton = rewarded;
        popup.claimButton = claim;
        return popup;
    }
}
