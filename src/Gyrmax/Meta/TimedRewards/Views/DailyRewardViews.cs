/*
 * Builds, in code, the element tree of an offer card and of the daily rewards page. CreateCard
 * makes the parts of one card and registers each with a DailyRewardView, whose SetState,
 * SetPayment and SetIndexLabel later switch and fill them. BuildPage lays out the page from the
 * top down, gives CreateCard to the DisplayDailyRewards row as its card factory, and calls it once
 * more itself for the bag's card. Components get their keys and references inside the AddComponent
 * callback, because their start-up methods already read them. Colours are read from the current
 * theme at build time only.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Vexo;

/// <summary>Builds the daily reward cards and the daily rewards screen.</summary>
public static class DailyRewardViews
{
    /// <summary>
    /// Has to stay below DisplayDailyRewards.cardStep: 200 by 250 in steps of 220 by 270 leaves a
    /// gap of 20 both ways.
    /// </summary>
    public static readonly Vector2 CardSize = new(200f, 250f);

    /// <summary>
    /// Read through the service on each access, so a card built later takes the theme that is
    /// current then.
    /// </summary>
    private static UiTheme Theme => UiThemeService.Current;

    /// <summary>An offer card: its day badge, the reward, and the marks of each state.</summary>
    private static readonly Vector2 BagBadgeSize = new(92f, 52f);

    /// <summary>
    /// The new card has no data and no state: the caller must place it and then call SetData,
    /// SetPayment and SetState, since markers of several states are still switched on together
    /// here.
    /// </summary>
    public static DailyRewardView CreateCard(Transform parent)
    {
        var palette = Theme.palette;
        var root = Ui.CreateElement("DailyReward", parent);
        root.SizeDelta = CardSize;
        var view = root.SceneObject.AddComponent<DailyRewardView>();

        // The frame is a child of the root on purpose: DailyRewardView scales the frame for the
        // current card, while the row's entrance scales the root, so the two never write the same
        // scale.
        var frame = UiKit.Panel("Frame", root, palette.raised);
        UiKit.Fill(frame);
        view.frame = frame;
        // A gold panel just behind the face reads as a ring around the current card.
        var glow = Ui.CreatePanel("ClaimableGlow", frame, palette.gold, Theme.panel.cornerRadius + 6);
        // The negative inset lets the panel reach 7 units past the frame on each side, which is
        // the visible width of the ring.
        UiKit.Stretch(glow, Vector2.Zero, Vector2.One, -7f);
        glow.RaycastTarget = false;
        // Index 1 puts the ring above only the child at index 0 and below the reward, badges and
        // pills that are added to the frame afterwards.
        glow.Transform.SetSiblingIndex(1);
        view.claimableMarkers.Add(glow.SceneObject);

        var reward = RewardViewTemplate.Create(frame);
        UiKit.Place(reward, new Vector2(0.5f, 0.5f), new Vector2(0f, 14f), RewardViewTemplate.Size);
        view.rewardView = reward;
        // The whole card is the button: the reward tile on it must not take the tap.
        foreach (var graphic in reward.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            // Hidden graphics are included in the search because one that is switched on later,
            // such as the icon in SetData, would otherwise catch the tap.
            graphic.RaycastTarget = false;
        }

        var badge = Ui.CreateImage("DayBadge", frame, palette.brass, ProceduralSprites.Circle(96));
        UiKit.Place(badge, new Vector2(0f, 1f), new Vector2(24f, -22f), new Vector2(52f, 52f));
        badge.RaycastTarget = false;
        var day = UiKit.Label("Day", badge.Transform, TextRole.Small, "1", palette.textOnBrass, bold: true);
        UiKit.Fill(day);
        day.Alignment = TextAnchor.MiddleCenter;
        // SetState writes the offer's index plus one here, so offer 0 reads "1"; the text given
        // above only stands until then.
        view.indexLabels.Add(day);

        // How a paid offer is paid, on its top-right corner: the ad tag, or over it the price with its currency's icon.
        var paid = Ui.CreateElement("Paid", frame);
        UiKit.Place(paid, new Vector2(1f, 1f), new Vector2(-58f, -28f), new Vector2(104f, 42f));
        // SetState shows this element for an offer that is not free, unless nothing is left on the
        // track; which of the two tags inside it is seen is up to SetPayment.
        view.rewardedMarkers.Add(paid.SceneObject);
        var ad = Ui.CreateImage("AdTag", paid, palette.premium, ProceduralSprites.RoundedRect(16), ImageType.Sliced);
        UiKit.Fill(ad);
        ad.RaycastTarget = false;
        var adText = UiKit.LocalizedLabel("Text", ad.Transform, "daily.ad", TextRole.Small, palette.ground, bold: true);
        UiKit.Fill(adText);
        adText.Target!.FontSize = 26f;
        adText.Target.Alignment = TextAnchor.MiddleCenter;
        view.adTag = ad.SceneObject;
        // The ad tag's pill in steel: ground is the page's own colour, and a blue pill would hide the gem's icon.
        var priceTag = Ui.CreateImage("PriceTag", paid, palette.steel, ProceduralSprites.RoundedRect(16), ImageType.Sliced);
        UiKit.Fill(priceTag);
        priceTag.RaycastTarget = false;
        // The label must remain a direct child of its pill: SetPayment finds the pill as the
        // label's parent, and with an element in between it would switch that one instead.
        var price = UiKit.Label("Price", priceTag.Transform, TextRole.Small, "", palette.text, bold: true);
        UiKit.Fill(price);
        price.FontSize = 26f;
        price.Alignment = TextAnchor.MiddleCenter;
        price.Wrap = false;
        view.priceTag = price;
        // Hidden until SetPayment gets a price, so that the ad tag is not covered by an empty
        // pill.
        priceTag.SceneObject.SetActive(false);

        // One pill serves two states: SetState shows it for Claimable and Locked, and the claim
        // text and the lock inside it are separate markers, of which only the matching one is on.
        var pill = Ui.CreateImage("ButtonMarker", frame, palette.ground, ProceduralSprites.RoundedRect(18), ImageType.Sliced);
        UiKit.Place(pill, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(CardSize.X - 30f, 42f));
        pill.RaycastTarget = false;
        view.buttonMarker = pill.SceneObject;
        var claim = UiKit.LocalizedLabel("Claim", pill.Transform, "daily.claim", TextRole.Small, palette.gold, bold: true);
        UiKit.Fill(claim);
        claim.Target!.FontSize = 24f;
        claim.Target.Alignment = TextAnchor.MiddleCenter;
        view.claimableMarkers.Add(claim.SceneObject);
        var locked = Ui.CreateElement("Locked", pill.Transform);
        UiKit.Fill(locked);
        // The group is what ShowUnlockAnimation fades; a marker without one would be switched on
        // but not faded.
        locked.SceneObject.AddComponent<CanvasGroup>();
        var lockIcon = UiKit.Icon("Lock", locked, "lock", palette.textDim);
        UiKit.Place(lockIcon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30f, 30f));
        view.lockedMarkers.Add(locked.SceneObject);

        var claimed = Ui.CreateElement("Claimed", frame);
        UiKit.Fill(claimed);
        // Faded in by ShowUnlockAnimation through this group, which also lets presses pass through
        // the cover.
        claimed.SceneObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        var shade = Ui.CreatePanel("Shade", claimed, palette.ground.WithAlpha(0.72f), Theme.panel.cornerRadius);
        UiKit.Fill(shade);
        shade.RaycastTarget = false;
        var tick = Ui.CreateImage("Tick", claimed, palette.soft, ProceduralSprites.Circle(96));
        UiKit.Place(tick, new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(90f, 90f));
        tick.RaycastTarget = false;
        var mark = UiKit.Label("Mark", tick.Transform, TextRole.Heading, "✓", palette.ground, bold: true);
        UiKit.Fill(mark);
        mark.Alignment = TextAnchor.MiddleCenter;
        view.claimedMarkers.Add(claimed.SceneObject);

        var soon = UiKit.LocalizedLabel("AllClaimed", frame, "daily.come_back", TextRole.Small, palette.textDim, bold: true);
        UiKit.Place(soon, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(CardSize.X - 20f, 44f));
        soon.Target!.FontSize = 22f;
        soon.Target.Alignment = TextAnchor.MiddleCenter;
        view.allClaimedMarkers.Add(soon.SceneObject);
        var countdown = UiKit.Label("Countdown", frame, TextRole.Small, "", palette.text, bold: true);
        // Takes the same spot as the claim pill. The two do not collide, as SetState shows the
        // countdown only when nothing is left and the pill only for Locked or Claimable.
        UiKit.Place(countdown, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(CardSize.X - 20f, 42f));
        countdown.FontSize = 24f;
        countdown.Alignment = TextAnchor.MiddleCenter;
        countdown.Wrap = false;
        view.countdownUI = countdown;

        var button = UiKit.PanelFace(frame).SceneObject.AddComponent<Button>();
        // The view raises Clicked in turn, so the card knows nothing about claiming; the row or
        // the bag component subscribes and decides. SetState makes the button interactable for
        // Claimable alone.
        button.OnClick.AddListener(view.ButtonClicked);
        view.button = button;
        return view;
    }

    /// <summary>The band the HUD's top bar covers at the top of every primary screen, canvas units.</summary>
    public const float TopBand = 200f;

    /// <summary>The column of the row and the bag card, centred on the page under its title.</summary>
    public static readonly Vector2 ColumnSize = new(1000f, 1100f);

    /// <summary>Adds the daily rewards screen to a primary screen's page (the footer's daily tab), its id set before it wakes.</summary>
    public static DailyRewardsScreen AddScreen(SceneObject page, DynamicEnum screen)
    {
        ArgumentNullException.ThrowIfNull(page);
        return page.AddComponent<DailyRewardsScreen>(s => s.PrimaryScreenType = screen);
    }

    /// <summary>The page: a title, the daily row with its progress, and under it the daily bag's card.</summary>
    public static void BuildPage(RectTransform page, DailyRewardsScreen screen, DynamicEnum dailyTrack, DynamicEnum bagTrack)
    {
        ArgumentNullException.ThrowIfNull(page);
        ArgumentNullException.ThrowIfNull(screen);
        var palette = Theme.palette;
        // The ground covers the whole page, also behind the top bar; only the content area below
        // is moved down by TopBand.
        UiKit.Fill(Ui.CreateImage("Ground", page, palette.ground));
        var area = UiKit.Fill(Ui.CreateElement("DailyRewards", page));
        area.OffsetMax = new Vector2(0f, -TopBand);

        UiKit.PageTitle(area, "daily.title");

        var body = Ui.CreateElement("Column", area);
        // Anchor and pivot at the top centre make the y offsets of the children count down from
        // the column's top edge, which lies 200 + 120 = 320 units below the top of the page.
        body.AnchorMin = body.AnchorMax = new Vector2(0.5f, 1f);
        body.Pivot = new Vector2(0.5f, 1f);
        body.SizeDelta = ColumnSize;
        body.AnchoredPosition = new Vector2(0f, -120f);

        var track = Ui.CreateImage("ProgressTrack", body, palette.raised, ProceduralSprites.RoundedRect(14), ImageType.Sliced);
        track.RaycastTarget = false;
        var t = (RectTransform)track.Transform;
        t.AnchorMin = new Vector2(0f, 1f);
        t.AnchorMax = Vector2.One;
        t.Pivot = new Vector2(0.5f, 1f);
        // The bar keeps 40 units free at each side and spans 8 to 36 below the top: 1000 - 80 =
        // 920 wide and 28 high, so a corner radius of 14 gives fully round ends.
        t.OffsetMin = new Vector2(40f, -36f);
        t.OffsetMax = new Vector2(-40f, -8f);
        var fill = Ui.CreateImage("ProgressFill", t, palette.gold, ProceduralSprites.Square, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        // Starts empty; DisplayDailyRewards.Render writes the track's progress here as a value
        // from 0 to 1.
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        UiKit.Stretch(fill, Vector2.Zero, Vector2.One, 5f);

        // When the row starts afresh, under its bar and beside the cards rather than on them.
        var resets = UiKit.Label("ResetsIn", body, TextRole.Small, "", palette.textDim, bold: true);
        UiKit.Place(resets, new Vector2(0.5f, 1f), new Vector2(0f, -78f), new Vector2(900f, 50f));
        resets.Alignment = TextAnchor.MiddleCenter;
        resets.Wrap = false;
        body.SceneObject.AddComponent<DailyResetLabel>(l =>
        {
            // Set in the callback because the label reads its reset time in OnEnable, by this key.
            l.timedRewardKey = dailyTrack;
            l.label = resets;
        });

        var cards = Ui.CreateElement("Cards", body);
        cards.AnchorMin = new Vector2(0f, 1f);
        cards.AnchorMax = Vector2.One;
        cards.Pivot = new Vector2(0.5f, 1f);
        // From 110 to 650 below the top is 540 units, exactly two rows of the 270 step. With four
        // columns that holds eight offers; a longer track needs a taller area, and everything
        // below it moved down.
        cards.OffsetMin = new Vector2(0f, -650f);
        cards.OffsetMax = new Vector2(0f, -110f);
        var done = UiKit.LocalizedLabel("AllDone", body, "daily.all_done", TextRole.Body, palette.soft, bold: true);
        UiKit.Place(done, new Vector2(0.5f, 1f), new Vector2(0f, -675f), new Vector2(800f, 60f));
        done.Target!.Alignment = TextAnchor.MiddleCenter;
        screen.row = body.SceneObject.AddComponent<DisplayDailyRewards>(d =>
        {
            d.timedRewardKey = dailyTrack;
            // The method itself is passed, and the row calls it once per offer in Start.
            d.dailyRewardPrefab = CreateCard;
            d.content = cards;
            d.progressBar = fill;
        });
        // Render switches this list on when the track has no reward left, so the "all done" text
        // belongs here and not in allClaimedMarkers.
        screen.row.notAllClaimedMarkers.Add(done.SceneObject);

        var divider = UiKit.Divider("Divider", body);
        UiKit.Place(divider, new Vector2(0.5f, 1f), new Vector2(0f, -725f), new Vector2(860f, 6f));
        var bagCaption = UiKit.LocalizedLabel("BagCaption", body, "daily.bag", TextRole.Body, palette.brass, bold: true);
        UiKit.Place(bagCaption, new Vector2(0.5f, 1f), new Vector2(0f, -775f), new Vector2(800f, 60f));
        bagCaption.Target!.Alignment = TextAnchor.MiddleCenter;
        var bag = CreateCard(body);
        UiKit.Place(bag, new Vector2(0.5f, 1f), new Vector2(0f, -945f), CardSize);
        // Its badge counts today's bags ("0/3"), wider than a day's number: a pill in place of the disc.
        var bagBadge = bag.indexLabels[0].Transform.Parent!.SceneObject.GetComponent<Image>()!;
        // The badge was reached as the parent of the first index label, so CreateCard must keep
        // that label directly inside its badge.
        bagBadge.Sprite = ProceduralSprites.RoundedRect(26);
        bagBadge.Type = ImageType.Sliced;
        // Half the width less 4 gives 92 / 2 - 4 = 42, against 24 for the narrower disc, so the
        // additional width extends into the card instead of over its left edge.
        UiKit.Place(bagBadge, new Vector2(0f, 1f), new Vector2(BagBadgeSize.X / 2f - 4f, -22f), BagBadgeSize);
        screen.bagCard = body.SceneObject.AddComponent<DisplayTimedRewardCard>(c =>
        {
            c.timedRewardKey = bagTrack;
            // Needed before the component is created: its OnCreated subscribes to the view's
            // clicks only if the view is already there.
            c.view = bag;
        });
    }
}
