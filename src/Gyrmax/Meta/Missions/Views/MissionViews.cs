/*
 * Assembles the missions popup and its cards entirely in code, then hands the created elements to
 * display components that drive them later. CreatePopup lays the body out from top to bottom,
 * adding the timeline component before the next-badge step that refers to it. It passes CreateCard
 * to the active-missions component as the factory for cards, so no card is built here directly.
 * The methods keep no state of their own; the shared constants keep the drawn layout and the sizes
 * given to the components in agreement.
 */
using System.Numerics;
using Brambul.Sort;
using Quorlin.Vexo;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Layout;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Builds the missions popup and its mission cards.</summary>
public static class MissionViews
{
    public static readonly Vector2 PopupSize = new(1000f, 1300f);
    /// <summary>
    /// The width also sizes the next-badge panel, and the height feeds both the list's initial size
    /// and the per-card height given to DisplayActiveMissions.
    /// </summary>
    public static readonly Vector2 CardSize = new(900f, 140f);

    // Where the list of cards starts under the body's top, and the banner that replaces it once every mission is done.
    private const float ListTop = 630f;
    /// <summary>
    /// Used by the layout group and by DisplayActiveMissions; the two must stay equal or the
    /// computed list height would not fit the cards as laid out.
    /// </summary>
    private const float CardSpacing = 20f;
    private const float DoneTop = 650f;
    private const float DoneHeight = 120f;

    /// <summary>
    /// Read anew on each access, so a view takes the theme current at the moment it is built.
    /// </summary>
    private static UiTheme Theme => UiThemeService.Current;

    /// <summary>
    /// The popup: the phase caption, the phase's timeline bar, the next badge's progress and reward, and under it the active missions (or word that every
    /// mission is done). A step paying one of <paramref name="rewardPopups"/>' kinds opens that popup.
    /// </summary>
    public static MissionsPopup CreatePopup(Transform layer, DynamicEnum type, IEnumerable<RewardPopupEntry> rewardPopups)
    {
        var palette = Theme.palette;
        var popup = PopupViews.Create<MissionsPopup>(layer, type, "missions.title", PopupSize);
        var body = PopupViews.Body(popup);

        var phase = UiKit.LocalizedLabel("Phase", body, "missions.phase", TextRole.Heading, palette.brass, bold: true);
        // Registers the argument named "0" with a starting value of 1, so the caption has a number
        // to format from the start.
        phase.StringReference.Add("0", new IntVariable(1));
        Top(phase, 0f, 64f);
        phase.Target!.Alignment = TextAnchor.MiddleCenter;
        var band = Ui.CreateElement("TimelineBand", body);
        Top(band, 70f, 270f);
        var bar = RewardsTimelineTemplate.Create(band, 60f, RewardsTimelineTemplate.CreateItem<MetaRewardView>);
        popup.timeline = body.SceneObject.AddComponent<DisplayMissionTimeline>(d =>
        {
            d.timelineView = bar;
            d.phaseLabel = phase;
            d.timelineObjects.Add(phase.SceneObject);
            // Copies the entries while the popup is being built; later changes to the caller's
            // sequence do not reach the timeline.
            d.rewardPopups.AddRange(rewardPopups);
        });

        var next = UiKit.Panel("NextBadge", body, palette.raised, shadow: false);
        // The position is the panel's centre: 435 down with a height of 170 spans 350 to 520,
        // between the timeline band ending at 340 and the divider at 545.
        UiKit.Place(next, new Vector2(0.5f, 1f), new Vector2(0f, -435f), new Vector2(CardSize.X, 170f));
        var nextStep = TimelineProgressTemplate.Create(next, "missions.next_badge",
            parent => TimelineProgressTemplate.CreateTile<MetaRewardView>(parent, "missions.needs"));
        popup.nextStep = nextStep;
        next.SceneObject.AddComponent<DisplayMissionNextStep>(d =>
        {
            // Needs popup.timeline to be assigned already, so this block must stay below the
            // creation of the timeline component.
            d.timeline = popup.timeline;
            d.progressView = nextStep;
        });
        // Joins the phase caption in the timeline's object list; it is added here because the
        // panel did not exist when the timeline was configured.
        popup.timeline.timelineObjects.Add(next.SceneObject);

        var divider = UiKit.Divider("Divider", body);
        UiKit.Place(divider, new Vector2(0.5f, 1f), new Vector2(0f, -545f), new Vector2(860f, 6f));
        var caption = UiKit.LocalizedLabel("ActiveCaption", body, "missions.active", TextRole.Body, palette.text, bold: true);
        Top(caption, 565f, 56f);
        caption.Target!.Alignment = TextAnchor.MiddleCenter;

        var list = Ui.CreateElement("Missions", body);
        // Initial room for three cards and the two gaps between them: 3 × 140 + 2 × 20 = 460, so
        // the list ends 1090 below the body's top.
        Top(list, ListTop, (CardSize.Y * 3f) + (CardSpacing * 2f));
        list.SceneObject.AddComponent<VerticalLayoutGroup>(l =>
        {
            l.Spacing = CardSpacing;
            l.ChildAlignment = TextAnchor.UpperCenter;
            // The group only positions the cards; their size stays the CardSize that CreateCard
            // sets on each root.
            l.ChildControlWidth = false;
            l.ChildControlHeight = false;
        });
        popup.missions = body.SceneObject.AddComponent<DisplayActiveMissions>(d =>
        {
            d.missionPrefab = CreateCard;
            d.container = list;
            d.panel = (RectTransform?)popup.ContentContainer;
            // The panel's height apart from the list itself: the header, the 630 above the list
            // and the theme's padding. Moving ListTop therefore changes this sum too.
            d.panelHeightAroundList = PopupViews.HeaderHeight + ListTop + Theme.panel.padding;
            // Height reserved when there are no cards: 650 + 120 - 630 = 140, which reaches
            // exactly to the banner's bottom edge at 770 and also covers the "none open" label,
            // which ends at 740.
            d.emptyListHeight = DoneTop + DoneHeight - ListTop;
            d.cardHeight = CardSize.Y;
            d.cardSpacing = CardSpacing;
        });

        // While missions remain the list stands (empty for now reads "none open"); once all are done, a banner does.
        var none = UiKit.LocalizedLabel("NoneOpen", body, "missions.none_open", TextRole.Body, palette.textDim);
        Top(none, 680f, 60f);
        none.Target!.Alignment = TextAnchor.MiddleCenter;
        var done = Ui.CreateImage("AllDone", body, palette.soft.WithAlpha(0.18f), ProceduralSprites.RoundedRect(24), ImageType.Sliced);
        done.RaycastTarget = false;
        // Converts the banner's top edge to its centre: 650 + 120 / 2 = 710 below the body's top.
        UiKit.Place(done, new Vector2(0.5f, 1f), new Vector2(0f, -DoneTop - (DoneHeight / 2f)), new Vector2(860f, DoneHeight));
        var doneText = UiKit.LocalizedLabel("Text", done.Transform, "missions.all_done", TextRole.Body, palette.soft, bold: true);
        UiKit.Fill(doneText);
        doneText.Target!.Alignment = TextAnchor.MiddleCenter;
        // The callback reads popup.missions when it runs, so it sees the cards present at that
        // moment. Banner and list are exact opposites; the "none open" label additionally needs an
        // empty card list, so it never overlaps the banner.
        body.SceneObject.AddComponent<ActionIfAllMissionFinished>(a => a.onChanged = allDone =>
        {
            done.SceneObject.SetActive(allDone);
            list.SceneObject.SetActive(!allDone);
            none.SceneObject.SetActive(!allDone && popup.missions.Cards.Count == 0);
        });
        return popup;
    }

    /// <summary>A mission card: what to do and how far it is, its reward on the right; a done mission invites a tap.</summary>
    public static MissionUIView CreateCard(Transform parent)
    {
        var palette = Theme.palette;
        var root = Ui.CreateElement("Mission", parent);
        root.SizeDelta = CardSize;
        // Sits on the root, so it covers the whole card, including the reward row and the collect
        // strip.
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        var card = UiKit.Panel("Card", root, palette.raised, shadow: false);
        UiKit.Fill(card);

        var description = UiKit.Label("Description", card, TextRole.Body, "", palette.text, bold: true);
        UiKit.Place(description, new Vector2(0f, 1f), new Vector2(330f, -40f), new Vector2(600f, 50f));
        description.Wrap = false;
        description.Alignment = TextAnchor.MiddleLeft;

        var progress = Ui.CreateElement("InProgress", card);
        UiKit.Fill(progress);
        // Centred at 250 with a width of 440, the track runs from 30 to 470; the progress label
        // starts at 480, leaving a gap of 10.
        var bar = UiKit.Place(UiKit.ProgressTrack(progress, palette.soft), new Vector2(0f, 0f), new Vector2(250f, 42f), new Vector2(440f, 28f));
        var label = UiKit.Label("Progress", progress, TextRole.Small, "", palette.textDim, bold: true);
        UiKit.Place(label, new Vector2(0f, 0f), new Vector2(560f, 42f), new Vector2(160f, 40f));
        label.Wrap = false;
        label.Alignment = TextAnchor.MiddleLeft;

        var collect = Ui.CreateImage("Collect", card, palette.soft, ProceduralSprites.RoundedRect(18), ImageType.Sliced);
        collect.RaycastTarget = false;
        // Same centre and width as the progress track, since the two occupy one strip and belong
        // to opposite states of the mission.
        UiKit.Place(collect, new Vector2(0f, 0f), new Vector2(250f, 42f), new Vector2(440f, 46f));
        var collectText = UiKit.LocalizedLabel("Text", collect.Transform, "missions.collect", TextRole.Small, palette.ground, bold: true);
        UiKit.Fill(collectText);
        collectText.Target!.Alignment = TextAnchor.MiddleCenter;

        var rewardsArea = Ui.CreateElement("Rewards", card);
        UiKit.Place(rewardsArea, new Vector2(1f, 0.5f), new Vector2(-110f, 0f), new Vector2(200f, 130f));
        var rewards = RewardViewTemplate.Row(rewardsArea);
        // Equal bounds leave a single permitted scale, so rewards keep the same size from card to
        // card.
        rewards.maxScale = 0.7f;
        rewards.minScale = 0.7f;

        var button = UiKit.PanelFace(card).SceneObject.AddComponent<Button>();
        // A tutorial can point at a mission's card.
        root.SceneObject.AddComponent<Zentrib.Tutorial.Runtime.Target>();
        root.SceneObject.AddComponent<Zentrib.Tutorial.Runtime.TargetTag>();
        var view = root.SceneObject.AddComponent<MissionUIView>(v =>
        {
            // The in-progress and done containers are handed over separately, letting the view
            // switch the strip between progress and the collect prompt.
            v.inProgressContainers.Add(progress.SceneObject);
            v.doneContainers.Add(collect.SceneObject);
            v.rewards = rewards;
            v.progressBar = bar;
            v.progressLabel = label;
            v.description = description;
            // The inner card is bumped, not the root, because the root is the element that the
            // list's layout group positions.
            v.bumpTarget = card;
            v.canvasGroup = group;
        });
        // Wired last because the listener is a method of the view, which must exist first.
        button.OnClick.AddListener(view.OnClick);
        return view;
    }

    /// <summary>
    /// Stretches a part across its parent's full width and pins it to the top edge. Offsets are
    /// negative because y grows upwards: top 565 and height 56 give a lower edge at -621 and an
    /// upper edge at -565.
    /// </summary>
    private static void Top<T>(T part, float top, float height) where T : Component
    {
        var rect = (RectTransform)part.Transform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.OffsetMin = new Vector2(0f, -top - height);
        rect.OffsetMax = new Vector2(0f, -top);
    }
}
