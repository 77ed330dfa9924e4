/*
 * Assembles the boost row from the layout content file and the current theme, giving each
 * configured boost one slot that holds two faces. The offer's click goes to BoostRewardedView,
 * which shows the ad and activates the boost. The boost model's change event then drives both
 * faces independently: BoostRewardedView switches the offer object off or on, while BoostView
 * slides the running panel between its slot and a marker beyond the left edge. Nothing here is
 * updated after building; the attached components carry the behaviour, so the order in which
 * objects are placed and wired matters.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// Builds the HUD's boost row: per boost, a round offer button (a rewarded ad starts the boost) that gives way, while
/// the boost runs, to a panel sliding in from the left edge with the time left.
/// </summary>
public static class BoostHudBuilder
{
    public static RectTransform Build(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // The layout's fields are marked as required, so a content file that omits one is rejected
        // on loading instead of giving a row with zero sizes.
        BoostHudLayout layout = ContentLoader.ForApplication().Load<BoostHudLayout>(BoostHudLayout.File);
        UiTheme theme = UiThemeService.Current;
        RectTransform row = UiKit.Fill(Ui.CreateElement("BoostOffers", parent));
        // Like the meta buttons, the row belongs to the board; the first level keeps its tutorial uncluttered.
        CanvasGroup group = row.SceneObject.AddComponent<CanvasGroup>();
        row.SceneObject.AddComponent<ShowOnStartScreen>(s => s.group = group);
        row.SceneObject.AddComponent<SetActiveOnLevel>(s => s.Level = layout.fromLevel);
        for (int i = 0; i < layout.boosts.Length; i++)
        {
            // Left edge of the slot: with margin 20, slot width 260 and spacing 10, the slots
            // start at 20, 290 and 560.
            float x = layout.margin + (i * (layout.slotWidth + layout.spacing));
            BuildSlot(row, layout, layout.boosts[i], x, theme);
        }

        return row;
    }

    private static void BuildSlot(RectTransform row, BoostHudLayout layout, BoostHudEntry entry, float x, UiTheme theme)
    {
        // Vertical centre of the slot, measured down from the row's top edge, hence negative: top
        // 300 and button size 96 give -348. The retracted marker reuses it, which keeps the slide
        // purely horizontal.
        float y = -layout.top - (layout.buttonSize / 2f);
        RectTransform slot = UiKit.Place(Ui.CreateElement("Boost" + entry.boost, row), new Vector2(0f, 1f), new Vector2(x + (layout.slotWidth / 2f), y),
            new Vector2(layout.slotWidth, layout.buttonSize));

        // The offer: one brass pill, the whole of it pressable, that says what a watched ad gives: the boost's icon,
        // its caption ("x2 Speed") and, under it, the ad mark with the boost's length.
        RectTransform offer = UiKit.Place(Ui.CreateElement("Offer", slot), new Vector2(0f, 0.5f), new Vector2(layout.slotWidth / 2f, 0f),
            new Vector2(layout.slotWidth, layout.buttonSize));
        // A corner radius of half the height rounds the ends fully; the cast drops any half unit.
        Image face = Ui.CreatePanel("Watch", offer, theme.palette.brass, (int)(layout.buttonSize / 2f));
        UiKit.Fill((RectTransform)face.Transform);
        Button button = face.SceneObject.AddComponent<Button>();
        face.SceneObject.AddComponent<ButtonFeedback>(f =>
        {
            f.Face = face;
            f.RestColor = face.Color;
        });
        // Leaves 8 units free above, below and to the left of the disc. A button size of 96 gives
        // a disc of 80, centred 48 from the pill's left edge.
        float disc = layout.buttonSize - 16f;
        Image iconDisc = Ui.CreateImage("IconDisc", face.Transform, theme.palette.raised, ProceduralSprites.Circle(128));
        iconDisc.RaycastTarget = false;
        UiKit.Place(iconDisc, new Vector2(0f, 0.5f), new Vector2(8f + (disc / 2f), 0f), new Vector2(disc, disc));
        Image glyph = UiKit.Icon("Icon", iconDisc.Transform, entry.icon, entry.icon == "cash" ? Color.White : theme.palette.gold);
        UiKit.Stretch(glyph, new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.8f));
        // Text starts 14 units past the disc and stops 12 short of the pill's right end. With a
        // disc of 80 and a slot of 260, textLeft is 102 and offerText is 146, so the text spans
        // 102 to 248.
        float textLeft = 16f + disc + 6f;
        float offerText = layout.slotWidth - textLeft - 12f;
        LocalizedText caption = UiKit.LocalizedLabel("Caption", face.Transform, entry.label, TextRole.Small, theme.palette.textOnBrass, bold: true);
        UiKit.Place(caption, new Vector2(0f, 0.5f), new Vector2(textLeft + (offerText / 2f), 18f), new Vector2(offerText, 36f));
        caption.Target!.Alignment = TextAnchor.MiddleLeft;
        caption.Target.FontSize = layout.captionSize;
        caption.Target.Wrap = false;
        caption.Target.RaycastTarget = false;
        Image ad = UiKit.Icon("AdTag", face.Transform, "ad", theme.palette.textOnBrass);
        // The ad mark fills the first 28 units of the lower line; the length text begins 34 in,
        // leaving a gap of 6, and gives up the same 34 in width so that it ends level with the
        // caption.
        UiKit.Place(ad, new Vector2(0f, 0.5f), new Vector2(textLeft + 14f, -18f), new Vector2(28f, 28f));
        LocalizedText minutes = UiKit.LocalizedLabel("Minutes", face.Transform, "hud.boost.minutes", TextRole.Small, theme.palette.textOnBrass, bold: false);
        UiKit.Place(minutes, new Vector2(0f, 0.5f), new Vector2(textLeft + 34f + ((offerText - 34f) / 2f), -18f), new Vector2(offerText - 34f, 32f));
        minutes.Target!.Alignment = TextAnchor.MiddleLeft;
        minutes.Target.FontSize = layout.captionSize;
        minutes.Target.Wrap = false;
        minutes.Target.RaycastTarget = false;
        // The view reads boostType and maxDurationText in OnCreated, so they are set in this
        // callback rather than after AddComponent returns. It sits on the very object it
        // deactivates, which works because it stays subscribed to the boost model until OnDestroy;
        // tying the subscription to enabling would leave a hidden offer unable to come back.
        BoostRewardedView offerView = offer.SceneObject.AddComponent<BoostRewardedView>(v =>
        {
            v.boostType = entry.boost;
            v.maxDurationText = minutes;
            v.boostEnabled = () => offer.SceneObject.SetActive(false);
            v.boostDisabled = () => offer.SceneObject.SetActive(true);
        });
        button.OnClick.AddListener(offerView.OnClick);

        // The running boost: a panel with the icon, "x2" and the time left over a bar, parked off the left edge.
        RectTransform start = UiKit.Place(Ui.CreateElement("Retracted", row), new Vector2(0f, 1f), new Vector2(-layout.slotWidth, y), Vector2.One);
        // The panel is a child of the slot, while its retracted marker hangs on the row, so moving
        // the panel does not move the marker. With centres at -slotWidth, the retracted panel's
        // right edge lies half a slot width outside the screen's left edge.
        RectTransform panel = UiKit.Panel("Running", slot, theme.palette.raised);
        UiKit.Fill(panel);
        Image icon = UiKit.Icon("Icon", panel, entry.icon, theme.palette.gold);
        UiKit.Place(icon, new Vector2(0f, 0.5f), new Vector2(layout.buttonSize * 0.45f, 6f), new Vector2(layout.buttonSize * 0.55f, layout.buttonSize * 0.55f));
        Text factor = UiKit.Label("Factor", icon.Transform, TextRole.Small, "x2", theme.palette.text, bold: true);
        UiKit.Place(factor, new Vector2(1f, 0f), new Vector2(4f, -2f), new Vector2(44f, 30f));
        factor.FontSize = 22f;
        Text left = UiKit.Label("TimeLeft", panel, TextRole.Small, string.Empty, theme.palette.text, bold: true);
        // The time and its bar share the width left beside a square of buttonSize for the icon,
        // less an 8 unit right margin: 260 - 96 - 8 = 156, centred 86 in from the right edge.
        float textWidth = layout.slotWidth - layout.buttonSize - 8f;
        UiKit.Place(left, new Vector2(1f, 0.5f), new Vector2(-8f - (textWidth / 2f), 8f), new Vector2(textWidth, 44f));
        left.FontSize = 28f;
        left.Alignment = TextAnchor.MiddleCenter;
        Image track = Ui.CreateImage("Track", panel, theme.palette.ground, ProceduralSprites.RoundedRect(8), ImageType.Sliced);
        track.RaycastTarget = false;
        UiKit.Place(track, new Vector2(1f, 0f), new Vector2(-8f - (textWidth / 2f), 16f), new Vector2(textWidth, 10f));
        Image fill = Ui.CreateImage("Fill", track.Transform, theme.palette.gold, ProceduralSprites.Square, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;
        UiKit.Stretch(fill, Vector2.Zero, Vector2.One, 2f);
        ProgressBar bar = track.SceneObject.AddComponent<ProgressBar>(b => b.progressController = new ImageProgressController { image = fill });
        // Created before DisplayBoostedCountdown, which needs the reference and ties this label
        // and bar to the entry's boost.
        CountdownUI countdown = panel.SceneObject.AddComponent<CountdownUI>(c =>
        {
            c.Label = left;
            c.Bar = bar;
        });
        panel.SceneObject.AddComponent<DisplayBoostedCountdown>(d =>
        {
            d._countdown = countdown;
            d.boostType = entry.boost;
        });
        // Must come after the panel has been filled into its slot, because BoostView takes the
        // panel's position at creation as its shown place. It only moves the panel and never
        // deactivates it, so the marker has to lie fully off screen.
        panel.SceneObject.AddComponent<BoostView>(v =>
        {
            v.boostType = entry.boost;
            v.startPoint = start;
        });
    }
}
