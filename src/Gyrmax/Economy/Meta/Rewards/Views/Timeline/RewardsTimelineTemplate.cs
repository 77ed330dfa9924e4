/*
 * Builds a horizontal reward timeline and the badges that stand on it. Create makes the track, a
 * frame for the badges laid over its fill and a marker with a text tag, then hands them to a
 * RewardsTimelineView together with the function that makes a badge. CreateItem is the default for
 * that function and layers one badge from circles, where the order of creation decides what covers
 * what. Positions, texts and lock states are not set here; they are left to the views.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Orvo.Runtime;

namespace Brambul.Sort;

/// <summary>The reward timeline bar drawn in code: a gold fill in a dark track, round step badges on it, and a progress tag above the current step.</summary>
public static class RewardsTimelineTemplate
{
    /// <summary>The step badge's diameter, canvas units.</summary>
    public const float ItemSize = 124f;

    /// <summary>The track's height.</summary>
    public const float TrackHeight = 30f;

    /// <summary>
    /// Looked up for each build, so a bar or badge takes the colours of the theme current when it
    /// is made.
    /// </summary>
    private static UiTheme Theme => UiThemeService.Current;

    /// <summary>A bar across <paramref name="parent"/>'s width, <paramref name="inset"/> in from each side, centred at its middle height.</summary>
    public static RewardsTimelineView Create(RectTransform parent, float inset, Func<Transform, TimelineRewardView>? item = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var palette = Theme.palette;
        var root = Ui.CreateElement("Timeline", parent);
        UiKit.Fill(root);

        var bar = UiKit.ProgressTrack(root, palette.gold, radius: 14, inset: 5f);
        var track = (RectTransform)bar.Transform;
        // Replaces the track's placement with a full-width strip; the items frame below is a child
        // of the track and follows its size.
        Span(track, inset, TrackHeight);

        // The items' frame spans the fill, so the bar's positions can be used as they are.
        var items = Ui.CreateElement("Items", track);
        // The 5 here must stay equal to the inset given to ProgressTrack above. If one changes
        // alone, the badges no longer line up with the ends of the fill.
        UiKit.Stretch(items, Vector2.Zero, Vector2.One, 5f);

        var marker = Ui.CreateElement("SectionMarker", items);
        // With no size the marker is a bare point, so moving it along the frame carries tag and
        // stem with it at fixed offsets.
        marker.SizeDelta = Vector2.Zero;
        var tag = Ui.CreateImage("Tag", marker, palette.brass, ProceduralSprites.RoundedRect(18), ImageType.Sliced);
        tag.RaycastTarget = false;
        UiKit.Place(tag, new Vector2(0.5f, 0.5f), new Vector2(0f, 66f), new Vector2(112f, 50f));
        var stem = Ui.CreateImage("Stem", marker, palette.brass, ProceduralSprites.Square);
        stem.RaycastTarget = false;
        // The stem covers heights 30 ± 13, from 17 to 43, and the tag 66 ± 25, from 41 to 91. The
        // overlap of 2 joins them without a gap, and the stem starts 2 above the track's upper
        // edge at 15.
        UiKit.Place(stem, new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(6f, 26f));
        var text = UiKit.Label("Text", tag.Transform, TextRole.Small, "", palette.textOnBrass, bold: true);
        UiKit.Fill(text);
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;

        return root.SceneObject.AddComponent<RewardsTimelineView>(v =>
        {
            v.progressBar = bar;
            v.container = items;
            v.uniform = true;
            // A caller that needs another reward drawing passes its own function; otherwise badges
            // use the plain RewardView.
            v.rewardPrefab = item ?? CreateItem<RewardView>;
            v.sectionProgressIndicator = marker;
            v.sectionProgressText = text;
        });
    }

    /// <summary>
    /// A step badge: a steel ring while locked, gold once reached, the reward's icon inside and its amount under it;
    /// <typeparamref name="TView"/> draws the reward.
    /// </summary>
    public static TimelineRewardView CreateItem<TView>(Transform parent) where TView : RewardView, new()
    {
        var palette = Theme.palette;
        var circle = ProceduralSprites.Circle(128);
        // The root circle itself is the steel ring of the locked look. The other layers are its
        // children, so the badge moves as one.
        var root = Ui.CreateImage("Step", parent, palette.steel, circle);
        root.RaycastTarget = false;
        root.RectTransform.SizeDelta = new Vector2(ItemSize, ItemSize);

        var unlocked = Ui.CreateElement("Unlocked", root.Transform);
        UiKit.Fill(unlocked);
        var unlockedGroup = unlocked.SceneObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        // The gold circle is as large as the root and hides the steel when shown. It has to come
        // before the face, which then covers all but its edge.
        var gold = Ui.CreateImage("Ring", unlocked, palette.gold, circle);
        gold.RaycastTarget = false;
        UiKit.Fill(gold);

        var face = Ui.CreateImage("Face", root.Transform, palette.raised, circle);
        face.RaycastTarget = false;
        // An inset of 10 on each side leaves a ring 10 wide around a face of 124 - 20 = 104, in
        // which the icon of 72 fits.
        UiKit.Stretch(face, Vector2.Zero, Vector2.One, 10f);
        var icon = UiKit.Icon("Icon", root.Transform, "cash");
        UiKit.Place(icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72f, 72f));
        var amount = UiKit.Label("Amount", root.Transform, TextRole.Small, "", palette.text, bold: true);
        // Hangs below the badge: centred 26 under its lower edge and 40 high, it spans 6 to 46
        // beneath it. The width of 124 + 40 = 164 gives longer amounts room past the circle.
        UiKit.Place(amount, new Vector2(0.5f, 0f), new Vector2(0f, -26f), new Vector2(ItemSize + 40f, 40f));
        amount.Alignment = TextAnchor.MiddleCenter;
        amount.Wrap = false;
        // One reward view serves both states, since icon and amount stay the same and the layers
        // around them change.
        var reward = root.SceneObject.AddComponent<TView>(r =>
        {
            r.icon = icon;
            r.amountLabel = amount;
            r.amountOptions = [new AddString { value = "x", Position = AmountOptionPosition.Prefix }];
        });

        var locked = Ui.CreateElement("Locked", root.Transform);
        UiKit.Fill(locked);
        var lockedGroup = locked.SceneObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        // Created after face and icon so that it dims both. Its inset equals the face's, which
        // leaves the steel ring at full colour.
        var shade = Ui.CreateImage("Shade", locked, palette.ground.WithAlpha(0.55f), circle);
        shade.RaycastTarget = false;
        UiKit.Stretch(shade, Vector2.Zero, Vector2.One, 10f);
        var lockBadge = Ui.CreateImage("LockBadge", locked, palette.steel, circle);
        lockBadge.RaycastTarget = false;
        UiKit.Place(lockBadge, Vector2.One, new Vector2(-14f, -14f), new Vector2(46f, 46f));
        var lockIcon = UiKit.Icon("Lock", lockBadge.Transform, "lock", palette.ground);
        UiKit.Stretch(lockIcon, Vector2.Zero, Vector2.One, 10f);

        var tick = Ui.CreateImage("TickBadge", root.Transform, palette.soft, circle);
        tick.RaycastTarget = false;
        // Same corner and size as the lock badge, so one takes the other's place when the state
        // changes.
        UiKit.Place(tick, Vector2.One, new Vector2(-14f, -14f), new Vector2(46f, 46f));
        var mark = UiKit.Label("Mark", tick.Transform, TextRole.Small, "✓", palette.ground, bold: true);
        UiKit.Fill(mark);
        mark.Alignment = TextAnchor.MiddleCenter;

        return root.SceneObject.AddComponent<TimelineRewardView>(v =>
        {
            v.reward = reward;
            v.lockedCanvasGroup = lockedGroup;
            v.unlockedCanvasGroup = unlockedGroup;
            v.lockeds.Add(locked.SceneObject);
            v.unlockeds.Add(unlocked.SceneObject);
            // The tick is listed on its own because it is not a child of the unlocked element:
            // that element lies beneath the face, while the tick must be drawn above it. For the
            // same reason the unlocked canvas group does not affect the tick's opacity.
            v.unlockeds.Add(tick.SceneObject);
        });
    }

    /// <summary>
    /// Stretches a rectangle across its parent at middle height. With the anchors on the left and
    /// right edges, the offsets are distances from those edges: in a parent 1000 wide, an inset of
    /// 60 and a height of 30 give a strip from 60 to 940, reaching 15 above and below the middle.
    /// </summary>
    private static void Span(RectTransform rect, float inset, float height)
    {
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(1f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.OffsetMin = new Vector2(inset, -height / 2f);
        rect.OffsetMax = new Vector2(-inset, height / 2f);
    }
}
