/*
 * Assembles the manager collection page and two popups from UiKit pieces, hands the created parts
 * to the component that runs each one and connects the clicks. The collection takes two steps:
 * AddCollectionScreen creates the component with its ids, then BuildCollectionPage receives that
 * component and fills in its fields. CreateInformation and CreateAssignment each embed a card from
 * ManagerCardTemplate and return the finished popup. Column and Row place blocks by their distance
 * from the top in fixed canvas units, so changing one block's height means checking the blocks
 * below it.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Builds the manager collection, the manager information popup and the assignment popup.</summary>
public static class ManagerPopupViews
{
    /// <summary>
    /// Read again on each access, so a page built after a theme change uses the new theme.
    /// </summary>
    private static UiTheme Theme => UiThemeService.Current;

    /// <summary>The band the HUD's top bar covers at the top of every primary screen, canvas units.</summary>
    public const float TopBand = 200f;

    /// <summary>
    /// Adds the collection screen to a primary screen's page (the footer's managers tab), its id set before it wakes.
    /// </summary>
    public static CollectionScreen AddCollectionScreen(SceneObject page, DynamicEnum screen, int infoPopup)
    {
        ArgumentNullException.ThrowIfNull(page);
        return page.AddComponent<CollectionScreen>(c =>
        {
            c.PrimaryScreenType = screen;
            c._managerInfoPopup = infoPopup;
        });
    }

    /// <summary>
    /// The collection page: a title with a button to the bag offer <paramref name="bagPopup"/>, the counts under it and
    /// a scrolling page of owned and missing cards.
    /// </summary>
    public static void BuildCollectionPage(RectTransform page, CollectionScreen screen, DynamicEnum bagPopup)
    {
        ArgumentNullException.ThrowIfNull(page);
        ArgumentNullException.ThrowIfNull(screen);
        var palette = Theme.palette;
        // The ground fills the page itself, not the body, so the band behind the top bar is
        // painted too.
        UiKit.Fill(Ui.CreateImage("Ground", page, palette.ground));
        var body = UiKit.Fill(Ui.CreateElement("Collection", page));
        // Positions below are measured from the body's top, which this offset puts under the top
        // bar.
        body.OffsetMax = new Vector2(0f, -TopBand);
        HudBuilder.CapToColumn(body);

        UiKit.PageTitle(body, "managers.title");
        var getBag = UiKit.PrimaryButton("GetBag", body, "managers.get_bag");
        // Half of the 260 width is 130, so subtracting it with the padding leaves the button's
        // right edge one padding away from the body's edge. With a padding of 24 the centre lies
        // at -154 and the edge at -24.
        UiKit.Place(getBag, Vector2.One, new Vector2(-Theme.panel.padding - 130f, -50f), new Vector2(260f, 76f));
        var request = getBag.SceneObject.AddComponent<RequestPopupOpen>(r => r.popup = bagPopup);
        getBag.OnClick.AddListener(request.RequestPopup);

        var counts = UiKit.Panel("Counts", body, palette.raised, shadow: false);
        counts.AnchorMin = new Vector2(0f, 1f);
        counts.AnchorMax = new Vector2(1f, 1f);
        counts.Pivot = new Vector2(0.5f, 1f);
        // With anchors at both sides the width is relative to the parent, so minus two paddings
        // leaves one free on each side. The panel covers 110 to 190 below the body's top.
        counts.SizeDelta = new Vector2(-2f * Theme.panel.padding, 80f);
        counts.AnchoredPosition = new Vector2(0f, -110f);
        var found = CountLabel(counts, "Found", "managers.found", palette.soft, 0f);
        var notFound = CountLabel(counts, "NotFound", "managers.not_found", palette.textDim, 0.5f);

        // The image is almost invisible but still a graphic, so a drag that starts in a gap
        // between cards can reach the scroll view.
        var viewport = Ui.CreateImage("Viewport", body, palette.ground.WithAlpha(0.01f));
        var v = (RectTransform)viewport.Transform;
        v.AnchorMin = Vector2.Zero;
        v.AnchorMax = Vector2.One;
        v.OffsetMin = Vector2.Zero;
        // The list starts 200 below the body's top, 10 units under the counts panel; the two
        // values must move together.
        v.OffsetMax = new Vector2(0f, -200f);
        viewport.SceneObject.AddComponent<RectMask>();
        var content = Ui.CreateElement("Content", v);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        // Pinned to the top with its pivot there, the content grows downwards. Its height starts
        // at zero, and there is nothing to scroll until the height is set to fit the cards.
        content.SizeDelta = new Vector2(-2f * Theme.panel.padding, 0f);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Viewport = v;
            s.Horizontal = false;
            s.MovementType = MovementType.Clamped;
        });
        DisplayScrollFocus.AddTo(viewport.SceneObject);

        // These headings, the hint and the two containers are handed over without a position,
        // because where each one goes depends on how many cards stand above it.
        screen.ownedHeading = Heading(content, "OwnedHeading", "managers.owned_heading");
        screen.ownedEmptyHint = Hint(content, "OwnedEmpty", "managers.owned_empty");
        screen.ownedContainer = Ui.CreateElement("Owned", content);
        screen.notOwnedHeading = Heading(content, "MissingHeading", "managers.missing_heading");
        screen.notOwnedContainer = Ui.CreateElement("NotOwned", content);
        screen.scrollRect = scroll;
        screen.found = found;
        screen.notFound = notFound;
        // The two counts look like the halves of a switch, so each answers: it scrolls the list to its section.
        found.Target!.RaycastTarget = true;
        notFound.Target!.RaycastTarget = true;
        // The button sits on the label's own object, so it gets clicks only because the text was
        // made a raycast target just above.
        found.SceneObject.AddComponent<Button>().OnClick.AddListener(screen.ScrollToOwned);
        notFound.SceneObject.AddComponent<Button>().OnClick.AddListener(screen.ScrollToMissing);
    }

    /// <summary>The information popup: the card on the left, story, power and automation on the right, the upgrade buttons below.</summary>
    public static ManagerInformationPopup CreateInformation(Transform layer, DynamicEnum type, int shopScreen)
    {
        var palette = Theme.palette;
        // The shop screen id is set in the callback. A negative id makes GoToShop just close the
        // popup without switching screens.
        var popup = PopupViews.Create<ManagerInformationPopup>(layer, type, "managers.info.title", new Vector2(1000f, 940f),
            p => p._shopScreen = shopScreen);
        var body = PopupViews.Body(popup);

        var card = ManagerCardTemplate.Create(body);
        // The centre lies 170 from the left and Column starts at 360, so a card wider than 380
        // would run under the text: 170 + 190 = 360.
        UiKit.Place(card, new Vector2(0f, 1f), new Vector2(170f, -220f), ManagerCardSize());

        var name = UiKit.Label("Name", body, TextRole.Heading, "", palette.text, bold: true);
        // The blocks on the right are stacked by hand: name 0 to 70, story 80 to 230, power 250 to
        // 400, required level 410 to 460.
        Column(name, 0f, 70f);
        name.Alignment = TextAnchor.MiddleLeft;
        // Joins the card's own small label in the list, so the card's view can fill both with the
        // same name.
        card.names.Add(name);

        var story = UiKit.Label("Story", body, TextRole.Small, "", palette.textDim);
        Column(story, 80f, 150f);
        story.Alignment = TextAnchor.UpperLeft;
        card.descriptions.Add(story);

        // The power line, with the next level's value.
        var powerPanel = UiKit.Panel("PowerPanel", body, palette.raised, shadow: false);
        Column(powerPanel, 250f, 150f);
        var powerView = powerPanel.SceneObject.AddComponent<PowerUIView>();
        var icon = UiKit.Icon("Icon", powerPanel, "cash");
        UiKit.Place(icon, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(80f, 80f));
        powerView.icon = icon;
        var value = UiKit.Label("Value", powerPanel, TextRole.Heading, "", palette.gold, bold: true);
        UiKit.Place(value, new Vector2(0f, 0.5f), new Vector2(200f, 20f), new Vector2(140f, 60f));
        value.Alignment = TextAnchor.MiddleLeft;
        powerView.valueLabel = value;
        var next = UiKit.Label("Next", powerPanel, TextRole.Body, "", palette.soft, bold: true);
        UiKit.Place(next, new Vector2(1f, 0.5f), new Vector2(-100f, 20f), new Vector2(180f, 60f));
        next.Alignment = TextAnchor.MiddleRight;
        powerView.nextValueLabel = next;
        var description = UiKit.Label("Description", powerPanel, TextRole.Small, "", palette.text);
        UiKit.Place(description, new Vector2(0f, 0.5f), new Vector2(300f, -38f), new Vector2(420f, 44f));
        description.Alignment = TextAnchor.MiddleLeft;
        description.Wrap = false;
        powerView.descriptionLabel = description;
        var powers = powerPanel.SceneObject.AddComponent<PowerUIViews>(p => p.existingInstance = powerView);
        // The card brings its own small power line. It is hidden and the view's powers are pointed
        // at the large panel instead; without the second step the view would keep filling the
        // hidden line.
        var small = card.Transform.Find("Owned/Power");
        small?.SceneObject.SetActive(false);
        card.powers = powers;

        var required = UiKit.LocalizedLabel("Required", body, "managers.info.required", TextRole.Small, palette.textDim, bold: true);
        required.StringReference.Add("0", new IntVariable());
        Column(required, 410f, 50f);
        required.Target!.Alignment = TextAnchor.MiddleLeft;
        card.requiredLevels.Add(required);

        // Level-up, promote and get share one spot at the bottom, and the popup's Refresh chooses
        // between them: get when the manager is not owned, promote when a palier blocks the next
        // level, level-up otherwise.
        popup._levelUpView = UpgradeButton(body, "LevelUp", "managers.info.level_up", UpgradeType.Level, "medals");
        popup._crossPalierView = UpgradeButton(body, "Promote", "managers.info.cross", UpgradeType.Palier, "managers");
        var get = UiKit.PrimaryButton("Get", body, "managers.info.get");
        // Same position and size as in UpgradeButton, so the button does not jump when the popup
        // swaps one for another.
        UiKit.Place(get, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(600f, Theme.button.height));
        get.OnClick.AddListener(popup.GoToShop);
        popup._getButton = get.SceneObject;

        var feedback = Ui.CreateElement("UpgradeFeedback", body);
        // Centred on the same point as the card, so the message appears over it.
        UiKit.Place(feedback, new Vector2(0f, 1f), new Vector2(170f, -220f), new Vector2(320f, 120f));
        // Alpha zero keeps the message unseen until the popup's PlayFeedback sets it to 1 and
        // fades it out again.
        var group = feedback.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        // The group stays active while faded out, so without this it could swallow clicks meant
        // for the card beneath.
        group.BlocksRaycasts = false;
        var upgraded = UiKit.LocalizedLabel("Text", feedback, "managers.info.upgraded", TextRole.Heading, palette.gold, bold: true);
        UiKit.Stretch(upgraded, new Vector2(0f, 0.5f), Vector2.One);
        upgraded.Target!.Alignment = TextAnchor.MiddleCenter;
        var delta = UiKit.Label("Delta", feedback, TextRole.Body, "", palette.soft, bold: true);
        // The gain has the lower half to itself, so the message above keeps its place when the
        // popup leaves this text empty.
        UiKit.Stretch(delta, Vector2.Zero, new Vector2(1f, 0.5f));
        delta.Alignment = TextAnchor.MiddleCenter;
        popup.managerUpgradeFeedback = group;
        popup.powerDeltaText = delta;
        popup._managerView = card;
        return popup;
    }

    /// <summary>The assignment popup: the generator's name and current manager, then its owned candidates.</summary>
    public static ManagerAssignmentPopup CreateAssignment(Transform layer, DynamicEnum type, int infoPopup)
    {
        var palette = Theme.palette;
        var popup = PopupViews.Create<ManagerAssignmentPopup>(layer, type, "managers.assign.title", new Vector2(1040f, 1400f),
            p => p.managerInfoPopup = infoPopup);
        var body = PopupViews.Body(popup);

        var generator = UiKit.Label("Generator", body, TextRole.Heading, "", palette.brass, bold: true);
        Row(generator, 0f, 70f);
        generator.Alignment = TextAnchor.MiddleCenter;
        popup.generatorText = generator;

        var current = ManagerCardTemplate.Create(body);
        // Centred 290 below the top, between the name row ending at 70 and the divider at 510, so
        // a card up to 440 high fits: 290 - 220 = 70 and 290 + 220 = 510.
        UiKit.Place(current, new Vector2(0.5f, 1f), new Vector2(0f, -290f), ManagerCardSize());
        popup._managerView = current;
        popup.managerAssigned.Add(current.SceneObject);

        var none = UiKit.Panel("NoManager", body, palette.raised, shadow: false);
        UiKit.Place(none, new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(700f, 200f));
        var noneText = UiKit.LocalizedLabel("Text", none, "managers.assign.none", TextRole.Body, palette.textDim, bold: true);
        UiKit.Stretch(noneText, Vector2.Zero, Vector2.One, 20f);
        noneText.Target!.Alignment = TextAnchor.MiddleCenter;
        // The panel takes the card's place, and the separate lists let the popup show one and hide
        // the other.
        popup.noManagerAssigned.Add(none.SceneObject);

        var divider = UiKit.Divider("Divider", body);
        Row(divider, 510f, 6f);
        var caption = UiKit.LocalizedLabel("Caption", body, "managers.assign.candidates", TextRole.Body, palette.text, bold: true);
        Row(caption, 530f, 60f);
        caption.Target!.Alignment = TextAnchor.MiddleCenter;

        var candidates = Ui.CreateElement("Candidates", body);
        candidates.AnchorMin = new Vector2(0f, 0f);
        candidates.AnchorMax = new Vector2(1f, 1f);
        candidates.OffsetMin = Vector2.Zero;
        // The top edge is fixed 20 units under the caption, which ends at 590, while the bottom
        // follows the body, so a taller popup gives the candidates more room.
        candidates.OffsetMax = new Vector2(0f, -610f);
        popup.candidatesContainer = candidates;

        var empty = UiKit.LocalizedLabel("NoCandidates", body, "managers.assign.empty", TextRole.Body, palette.textDim);
        Row(empty, 660f, 120f);
        empty.Target!.Alignment = TextAnchor.MiddleCenter;
        // The hint is a sibling of the container and lies over its area, so it can be switched
        // without touching the cards inside.
        popup.noCandidates = empty.SceneObject;
        return popup;
    }

    /// <summary>
    /// Placing a card also sets its size, so this has to return the same values the template used
    /// or the card would be resized.
    /// </summary>
    private static Vector2 ManagerCardSize() => new(ManagerLook.Current.cardWidth, ManagerLook.Current.cardHeight);

    /// <summary>
    /// Fills half of the parent's width from the fraction left: 0 gives the left half, 0.5 the
    /// right. The argument "0" is a string variable, so the count must be set as text.
    /// </summary>
    private static LocalizedText CountLabel(RectTransform parent, string name, string key, Color color, float left)
    {
        var label = UiKit.LocalizedLabel(name, parent, key, TextRole.Body, color, bold: true);
        label.StringReference.Add("0", new StringVariable());
        UiKit.Stretch(label, new Vector2(left, 0f), new Vector2(left + 0.5f, 1f));
        label.Target!.Alignment = TextAnchor.MiddleCenter;
        return label;
    }

    private static RectTransform Heading(RectTransform parent, string name, string key)
    {
        var label = UiKit.LocalizedLabel(name, parent, key, TextRole.Body, Theme.palette.brass, bold: true);
        label.Target!.Alignment = TextAnchor.MiddleLeft;
        return (RectTransform)label.Transform;
    }

    private static RectTransform Hint(RectTransform parent, string name, string key)
    {
        var label = UiKit.LocalizedLabel(name, parent, key, TextRole.Small, Theme.palette.textDim);
        label.Target!.Alignment = TextAnchor.MiddleLeft;
        return (RectTransform)label.Transform;
    }

    /// <summary>
    /// Builds a button with its caption in the left half and the cost in the right, then ties it to
    /// a view for the given upgrade type. The caller stores the returned view.
    /// </summary>
    private static UpgradeManagerView UpgradeButton(RectTransform body, string name, string key, UpgradeType type, string icon)
    {
        var palette = Theme.palette;
        var button = UiKit.PrimaryButton(name, body, key);
        UiKit.Place(button, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(600f, Theme.button.height));
        var label = button.Transform.Find("Label");
        // If the button has no child of that name the caption is left as it is; otherwise its
        // right edge moves to the middle to make room for the cost.
        if (label is RectTransform l)
        {
            l.AnchorMax = new Vector2(0.5f, 1f);
        }
        var glyph = UiKit.Icon("CostIcon", button.Transform, icon);
        UiKit.Place(glyph, new Vector2(0.5f, 0.5f), new Vector2(60f, 0f), new Vector2(64f, 64f));
        var cost = UiKit.Label("Cost", button.Transform, TextRole.Body, "", palette.textOnBrass, bold: true);
        // The icon is centred 60 right of the middle and is 64 wide, so it ends at 92; the cost's
        // left offset of 100 leaves a gap of 8.
        UiKit.Stretch(cost, new Vector2(0.5f, 0f), Vector2.One);
        ((RectTransform)cost.Transform).OffsetMin = new Vector2(100f, 0f);
        cost.Alignment = TextAnchor.MiddleLeft;
        cost.Wrap = false;
        // Type, button and cost label are assigned in the callback, so the view has them before
        // the click handler is attached.
        var view = button.SceneObject.AddComponent<UpgradeManagerView>(v =>
        {
            v._type = type;
            v._button = button;
            v._costText = cost;
        });
        button.OnClick.AddListener(view.OnButtonClicked);
        return view;
    }

    /// <summary>
    /// Stretches a block from 360 units to the body's right edge, beside the card. Y grows upwards,
    /// so distances from the top are negated: top 80 and height 150 give offsets of -80 and -230.
    /// </summary>
    private static void Column(Component component, float top, float height)
    {
        var rect = (RectTransform)component.Transform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.OffsetMin = new Vector2(360f, -top - height);
        rect.OffsetMax = new Vector2(0f, -top);
    }

    /// <summary>
    /// Spans the parent's full width, since a zero size delta between side anchors adds nothing.
    /// With the pivot at the top, top 530 and height 60 cover 530 to 590.
    /// </summary>
    private static void Row(Component component, float top, float height)
    {
        var rect = (RectTransform)component.Transform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, height);
        rect.AnchoredPosition = new Vector2(0f, -top);
    }
}
