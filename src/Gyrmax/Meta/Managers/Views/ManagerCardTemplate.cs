/*
 * Builds the element tree of one manager card in code and returns the ManagerUIView that drives
 * it. Create makes the root panel and the view first, then adds layer after layer and registers
 * the parts in the view's lists and fields, which is how the view reaches them later. Sibling
 * order decides what covers what, so the order of the steps matters. Card size and colours come
 * from ManagerLook and the current theme, and StarBar supplies the row of stars for one tier. The
 * name, power and progress texts stay empty until the view is set up with a manager.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// Builds a manager card: a panel framed in its rarity's colour, the portrait, name and level, the star bar of its
/// tier, the passive power, and the card progress toward the next step; a dimmed portrait with a lock while not owned,
/// tags for an assigned or selected manager and a badge when it can be upgraded.
/// </summary>
public static class ManagerCardTemplate
{
    /// <summary>A card of the look's size under <paramref name="parent"/>, centred; place it afterwards.</summary>
    public static ManagerUIView Create(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var look = ManagerLook.Current;
        var theme = UiThemeService.Current;
        var palette = theme.palette;
        var root = UiKit.Panel("ManagerCard", parent, palette.raised);
        root.SizeDelta = new Vector2(look.cardWidth, look.cardHeight);
        var view = root.SceneObject.AddComponent<ManagerUIView>();
        // A tutorial can point at a manager's card.
        root.SceneObject.AddComponent<Zentrib.Tutorial.Runtime.Target>();
        root.SceneObject.AddComponent<Zentrib.Tutorial.Runtime.TargetTag>();

        // One frame per rarity; the face sits inside the frame.
        var face = UiKit.PanelFace(root);
        // Walking the enum gives a newly declared rarity its own frame without a change here.
        // ManagerLook clamps the colour index, so with three colours a fourth rarity would repeat
        // the last one.
        foreach (var rarity in Enum.GetValues<ManagerRarity>())
        {
            var frame = Ui.CreatePanel("Frame" + rarity, root, look.RarityColor(rarity), theme.panel.cornerRadius);
            UiKit.Fill(frame);
            frame.RaycastTarget = false;
            // The inner panel covers the frame except for 6 units on each side, and that strip is
            // the visible coloured border. Its smaller radius lets the inner corner follow the
            // outer one.
            var inner = Ui.CreatePanel("Inner", frame.Transform, palette.raised, theme.panel.cornerRadius - 4);
            UiKit.Stretch(inner, Vector2.Zero, Vector2.One, 6f);
            inner.RaycastTarget = false;
            var glow = Ui.CreateImage("Glow", inner.Transform, look.RarityColor(rarity).WithAlpha(0.22f), ProceduralSprites.RoundedRect(20), ImageType.Sliced);
            UiKit.Stretch(glow, new Vector2(0f, 0.45f), Vector2.One, 10f);
            glow.RaycastTarget = false;
            view.rarities.Add(new RarityTypeToView(rarity, frame.SceneObject));
        }

        // A brass panel just behind the face reads as a ring around the selected card.
        var selected = Ui.CreatePanel("Selected", root, palette.brass, theme.panel.cornerRadius + 8);
        // The negative inset pushes the panel 9 units past the card on each side, which is the
        // width of the ring.
        UiKit.Stretch(selected, Vector2.Zero, Vector2.One, -9f);
        selected.RaycastTarget = false;
        // Created after the frames, this panel would cover them; index 1 moves it beneath them.
        selected.Transform.SetSiblingIndex(1);
        view.selected.Add(selected.SceneObject);

        var portrait = Ui.CreateImage("Portrait", root, Color.White);
        UiKit.Place(portrait, new Vector2(0.5f, 1f), new Vector2(0f, -112f), new Vector2(180f, 180f));
        portrait.RaycastTarget = false;
        view.icons.Add(portrait);

        // The shade repeats the portrait's anchor, offset and size and is created after it, so it
        // dims exactly that area. Move or resize both together.
        var lockShade = Ui.CreateImage("LockShade", root, palette.ground.WithAlpha(0.7f), ProceduralSprites.Circle(128));
        UiKit.Place(lockShade, new Vector2(0.5f, 1f), new Vector2(0f, -112f), new Vector2(180f, 180f));
        lockShade.RaycastTarget = false;
        var lockIcon = UiKit.Icon("Lock", lockShade.Transform, "lock", palette.textDim);
        UiKit.Place(lockIcon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84f, 84f));
        view.locked.Add(lockShade.SceneObject);

        var name = UiKit.Label("Name", root, TextRole.Small, "", palette.text, bold: true);
        UiKit.Place(name, new Vector2(0.5f, 1f), new Vector2(0f, -228f), new Vector2(look.cardWidth - 24f, 40f));
        name.Alignment = TextAnchor.MiddleCenter;
        name.Wrap = false;
        // The view holds a list of name labels because a host can add its own: the information
        // popup appends its large heading to this same list.
        view.names.Add(name);

        // Owned only: level badge, stars and power.
        var owned = Ui.CreateElement("Owned", root);
        UiKit.Fill(owned);
        // The badge, star bars, power line and assigned tag are children of this element, so
        // switching this one object hides or shows them together.
        view.unlocked.Add(owned.SceneObject);

        var badge = Ui.CreateImage("LevelBadge", owned, palette.brass, ProceduralSprites.RoundedRect(24), ImageType.Sliced);
        UiKit.Place(badge, new Vector2(0f, 1f), new Vector2(58f, -30f), new Vector2(96f, 44f));
        badge.RaycastTarget = false;
        var level = UiKit.LocalizedLabel("Level", badge.Transform, "managers.level", TextRole.Small, palette.textOnBrass, bold: true);
        // The localized text takes the level through the argument named "0", so the variable has
        // to exist under that key before a number can be set.
        level.StringReference.Add("0", new IntVariable());
        UiKit.Fill(level);
        level.Target!.Alignment = TextAnchor.MiddleCenter;
        level.Target.Wrap = false;
        view.levels.Add(level);

        // The bars for the different tiers share one position and would overlap if shown together;
        // pairing each with its tier lets the view pick the right one.
        foreach (var tier in Enum.GetValues<StarTier>())
        {
            view.tierStarBars.Add(new StarTierToStarBar(tier, StarBar(owned, tier, look)));
        }

        // The names "Owned" and "Power" form a path that the information popup searches for to
        // hide this line. After a rename the search finds nothing, and the small line stays
        // visible there without an error.
        var power = Ui.CreateElement("Power", owned);
        UiKit.Place(power, new Vector2(0.5f, 0f), new Vector2(0f, 104f), new Vector2(look.cardWidth - 24f, 40f));
        var powerView = power.SceneObject.AddComponent<PowerUIView>();
        var value = UiKit.Label("Value", power, TextRole.Body, "", palette.gold, bold: true);
        UiKit.Fill(value);
        value.Alignment = TextAnchor.MiddleCenter;
        value.Wrap = false;
        powerView.valueLabel = value;
        powerView.showUpgradeDelta = false;
        view.powers = owned.SceneObject.AddComponent<PowerUIViews>(p => p.existingInstance = powerView);

        // Being under the owned element, this tag cannot appear on a card whose owned part is
        // hidden.
        var assigned = Ui.CreateImage("Assigned", owned, palette.soft, ProceduralSprites.RoundedRect(20), ImageType.Sliced);
        UiKit.Place(assigned, new Vector2(1f, 1f), new Vector2(-62f, -30f), new Vector2(108f, 40f));
        assigned.RaycastTarget = false;
        var assignedText = UiKit.LocalizedLabel("Text", assigned.Transform, "managers.assigned", TextRole.Small, palette.ground, bold: true);
        UiKit.Fill(assignedText);
        assignedText.Target!.FontSize = 22f;
        assignedText.Target.Alignment = TextAnchor.MiddleCenter;
        view.affected.Add(assigned.SceneObject);

        // Card progress toward the next step.
        var track = Ui.CreateImage("CardTrack", root, palette.ground, ProceduralSprites.RoundedRect(16), ImageType.Sliced);
        UiKit.Place(track, new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(look.cardWidth - 40f, 40f));
        track.RaycastTarget = false;
        var fill = Ui.CreateImage("CardFill", track.Transform, palette.premium, ProceduralSprites.Square, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        // Starting at zero keeps a new card from showing a full bar before its progress is known;
        // the amount is a fraction of the width from 0 to 1.
        fill.FillAmount = 0f;
        UiKit.Stretch(fill, Vector2.Zero, Vector2.One, 5f);
        fill.RaycastTarget = false;
        view.progressBar = fill;
        // Created after the fill under the same track, so the text stays readable on top of the
        // bar.
        var progress = UiKit.Label("CardProgress", track.Transform, TextRole.Small, "", palette.text, bold: true);
        UiKit.Fill(progress);
        progress.FontSize = 24f;
        progress.Alignment = TextAnchor.MiddleCenter;
        progress.Wrap = false;
        view.progressText = progress;

        var upgradable = Ui.CreateImage("Upgradable", root, palette.soft, ProceduralSprites.Circle(64));
        // Centred 24 units in from both edges with a size of 48, the badge sits exactly in the
        // card's top right corner.
        UiKit.Place(upgradable, new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(48f, 48f));
        upgradable.RaycastTarget = false;
        var arrow = UiKit.Label("Arrow", upgradable.Transform, TextRole.Small, "▲", palette.ground, bold: true);
        UiKit.Fill(arrow);
        arrow.Alignment = TextAnchor.MiddleCenter;
        view.upgradable.Add(upgradable.SceneObject);

        // The cards a bag just gave, on a dark pill inside the frame so the gold reads over the portrait.
        var gainPill = Ui.CreateImage("FragmentGainPill", root, palette.ground.WithAlpha(0.9f), ProceduralSprites.RoundedRect(24), ImageType.Sliced);
        UiKit.Place(gainPill, new Vector2(1f, 1f), new Vector2(-62f, -186f), new Vector2(96f, 52f));
        gainPill.RaycastTarget = false;
        var gain = UiKit.Label("FragmentGain", gainPill.Transform, TextRole.Body, "", palette.gold, bold: true);
        UiKit.Fill(gain);
        gain.Alignment = TextAnchor.MiddleCenter;
        gain.Wrap = false;
        view.fragmentGain.Add(gain);
        // The pill is registered apart from its text, since hiding the label alone would leave an
        // empty dark pill over the portrait.
        view.fragmentGainRoots.Add(gainPill.SceneObject);

        // The button sits on the face, so the frames, portrait, shade and tags laid over it turn
        // RaycastTarget off to let clicks through.
        var button = face.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(view.OnButtonClick);
        return view;
    }

    /// <summary>
    /// Builds five stars in order from left to right, so index 0 is the first star earned. The
    /// popup's unlock animation relies on this: with 3 stars it animates index 2.
    /// </summary>
    private static StarBarUI StarBar(Transform parent, StarTier tier, ManagerLook look)
    {
        var bar = Ui.CreateElement("Stars" + tier, parent);
        UiKit.Place(bar, new Vector2(0.5f, 0f), new Vector2(0f, 146f), new Vector2(5 * 44f, 40f));
        var stars = bar.SceneObject.AddComponent<StarBarUI>();
        for (var i = 0; i < 5; i++)
        {
            var slot = Ui.CreateElement("Star" + i, bar);
            // Slots are 44 units apart around the bar's centre: i = 0 gives -88, i = 2 gives 0 and
            // i = 4 gives 88.
            UiKit.Place(slot, new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 44f, 0f), new Vector2(40f, 40f));
            var off = UiKit.Icon("Off", slot, "star", look.starOff);
            UiKit.Fill(off);
            var on = UiKit.Icon("On", slot, "star", look.TierColor(tier));
            UiKit.Fill(on);
            // Both icons fill the same slot, with the lit one on top, and the indicator holds the
            // pair so that a star changes state without being rebuilt.
            var indicator = slot.SceneObject.AddComponent<OnOffBehaviour>();
            indicator.onObject = on.SceneObject;
            indicator.offObject = off.SceneObject;
            stars._stars.Add(indicator);
        }
        return stars;
    }
}
