/*
 * Builds the object tree of the offline-earnings popup and wires it to IdlePopup. Create lays out
 * the time label, the reward row, the progress bar, the broken-blocks count and the buttons, then
 * assigns the popup's fields; RewardSlot and Bands build the repeated parts. IdlePopup then drives
 * everything through those fields: it fills in texts and amounts, and switches whole groups on or
 * off depending on whether the catch-up has ended and whether anything was earned.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Layout;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The offline-earnings popup drawn in code: time away, the two rewards, the catch-up bar and the two buttons.</summary>
public static class IdlePopupView
{
    /// <summary>Builds the popup for <paramref name="type"/> under the popup layer.</summary>
    public static IdlePopup Create(RectTransform layer, DynamicEnum type)
    {
        UiTheme theme = UiThemeService.Current;
        IdlePopup popup = PopupViews.Create<IdlePopup>(layer, type, "idle.title", new Vector2(940f, 1000f));
        RectTransform body = PopupViews.Body(popup);

        LocalizedText away = UiKit.LocalizedLabel("Away", body, "idle.away", TextRole.Body, theme.palette.textDim);
        // The two integer parameters the popup fills: minutes away (capped) and the cap.
        away.StringReference.Add("0", new IntVariable()).Add("1", new IntVariable());
        UiKit.Stretch(away, new Vector2(0f, 0.86f), Vector2.One);
        away.Target!.Alignment = TextAnchor.MiddleCenter;

        // The rewards sit in a centred row, so that the earned one alone stands in the middle when the doubled one
        // is hidden (nothing was earned, there is nothing to double).
        RectTransform rewards = UiKit.Place(Ui.CreateElement("Rewards", body), new Vector2(0.5f, 0.66f), Vector2.Zero,
            new Vector2(760f, RewardViewTemplate.Size.Y * RewardScale));
        // The group only positions its children and leaves their sizes alone, so each slot must
        // carry its own size, as RewardSlot sets it.
        rewards.SceneObject.AddComponent<HorizontalLayoutGroup>(l =>
        {
            l.Spacing = 120f;
            l.ChildAlignment = TextAnchor.MiddleCenter;
            l.ChildControlWidth = false;
            l.ChildControlHeight = false;
        });
        RewardView earned = RewardSlot(rewards, "Earned");
        RewardView doubled = RewardSlot(rewards, "Doubled");
        // A child of the doubled reward, so it scales and disappears with it.
        // IdlePopup.ShowInternal replaces "x2" with the multiplier from IdleSettings.
        Text multiplier = UiKit.Label("Multiplier", doubled.Transform, TextRole.Heading, "x2", theme.palette.gold, bold: true);
        UiKit.Place(multiplier, Vector2.One, new Vector2(10f, 0f), new Vector2(110f, 60f));
        multiplier.Alignment = TextAnchor.MiddleCenter;

        LocalizedText nothing = UiKit.LocalizedLabel("NothingEarned", body, "idle.nothing", TextRole.Small, theme.palette.textDim);
        UiKit.Place(nothing, new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(760f, 80f));
        nothing.Target!.Alignment = TextAnchor.MiddleCenter;

        Image track = Ui.CreateImage("Track", body, theme.palette.ground, ProceduralSprites.RoundedRect(12), ImageType.Sliced);
        UiKit.Place(track, new Vector2(0.5f, 0.36f), Vector2.Zero, new Vector2(760f, 28f));
        // The Filled type is what makes FillAmount show as a bar growing from the left;
        // IdlePopup.Progress moves it from 0 to the share of the maximum time that was spent away.
        Image fill = Ui.CreateImage("Fill", track.Transform, theme.palette.soft, ProceduralSprites.Square, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        UiKit.Stretch(fill, Vector2.Zero, Vector2.One, 4f);

        // "Blocks broken  3": the caption ends just left of the centre, the count starts just right of it.
        LocalizedText caption = UiKit.LocalizedLabel("MinablesCaption", body, "idle.minables", TextRole.Small, theme.palette.textDim);
        // Centred at -195 and 380 wide, the caption spans -385 to -5 around the body's middle; the
        // count, centred at 70 and 120 wide, spans 10 to 130. That leaves a gap of 15, so widening
        // either one means shifting its offset by half the change.
        UiKit.Place(caption, new Vector2(0.5f, 0.3f), new Vector2(-195f, 0f), new Vector2(380f, 40f));
        caption.Target!.Alignment = TextAnchor.MiddleRight;
        Text minables = UiKit.Label("Minables", body, TextRole.Small, "0", theme.palette.text, bold: true);
        UiKit.Place(minables, new Vector2(0.5f, 0.3f), new Vector2(70f, 0f), new Vector2(120f, 40f));
        minables.Alignment = TextAnchor.MiddleLeft;

        RectTransform buttons = UiKit.Stretch(Ui.CreateElement("Buttons", body), Vector2.Zero, new Vector2(1f, 0.26f));
        // Sizes are left to the buttons here as well, which is why each gets an explicit SizeDelta
        // below. Being a centred row, it lets the claim button stand in the middle when the
        // rewarded one is hidden.
        buttons.SceneObject.AddComponent<HorizontalLayoutGroup>(l =>
        {
            l.Spacing = 60f;
            l.ChildAlignment = TextAnchor.MiddleCenter;
            l.ChildControlWidth = false;
            l.ChildControlHeight = false;
        });
        Button claim = UiKit.SecondaryButton("Claim", buttons, "idle.claim");
        ((RectTransform)claim.Transform).SizeDelta = new Vector2(360f, theme.button.height);
        Button rewarded = UiKit.PrimaryButton("Rewarded", buttons, "idle.rewarded");
        ((RectTransform)rewarded.Transform).SizeDelta = new Vector2(360f, theme.button.height);

        CinemaBandsView bands = Bands(popup.Transform, theme);
        popup.idleReward = earned;
        popup.rewardedIdleReward = doubled;
        popup.progressBar = fill;
        popup._offlineTimeLabel = away;
        popup.multiplierLabel = multiplier;
        popup.minablesDestroyedLabel = minables;
        popup.cinemaBandsView = bands;
        // Locks the container, not the single buttons, so this switch stays independent of the
        // earned one below: the rewarded button is visible only when the catch-up has ended and
        // something was earned.
        popup._lockedDuringIntro = [buttons.SceneObject];
        popup.rewardedButton = rewarded;
        popup.claimButton = claim;
        // The doubled reward is hidden through its slot, the tile's parent. Hiding just the tile
        // would leave an empty slot in the row and keep the earned reward off centre.
        popup.idleGenerated = [doubled.Transform.Parent!.SceneObject, rewarded.SceneObject];
        popup.noIdleGenerated = [nothing.SceneObject];
        return popup;
    }

    /// <summary>
    /// Used for the row's height, the slot's size and the tile's scale, which have to agree for the
    /// tiles to fit their slots.
    /// </summary>
    private const float RewardScale = 1.3f;

    private static RewardView RewardSlot(RectTransform row, string name)
    {
        // A scaled tile needs a slot of its drawn size, or the row would space it by its unscaled one.
        RectTransform slot = Ui.CreateElement(name, row);
        slot.SizeDelta = RewardViewTemplate.Size * RewardScale;
        RewardView view = RewardViewTemplate.Create(slot);
        // The tile keeps its unscaled size here because LocalScale enlarges it afterwards; using
        // the slot's size would apply the factor twice.
        UiKit.Place(view, new Vector2(0.5f, 0.5f), Vector2.Zero, RewardViewTemplate.Size);
        view.Transform.LocalScale = new Vector3(RewardScale, RewardScale, 1f);
        return view;
    }

    private static CinemaBandsView Bands(Transform parent, UiTheme theme)
    {
        RectTransform root = UiKit.Fill(Ui.CreateElement("CinemaBands", parent));
        RectTransform top = Band(root, "Top", 1f, theme);
        RectTransform bottom = Band(root, "Bottom", 0f, theme);
        // CinemaBandsView.Awake reads both bands' position and height, so they are fully laid out
        // before the component is added and have to be assigned before Awake runs.
        return root.SceneObject.AddComponent<CinemaBandsView>(v =>
        {
            v.topBand = top;
            v.bottomBand = bottom;
        });
    }

    /// <summary>
    /// Makes a band as wide as its parent and 160 high along one edge: 1 is the top, 0 the bottom.
    /// </summary>
    private static RectTransform Band(RectTransform root, string name, float edge, UiTheme theme)
    {
        Image band = Ui.CreateImage(name, root, theme.palette.ground);
        band.RaycastTarget = false;
        var rect = (RectTransform)band.Transform;
        rect.AnchorMin = new Vector2(0f, edge);
        rect.AnchorMax = new Vector2(1f, edge);
        // With pivot and anchors on the same edge, position zero puts the band flush inside the
        // screen. That is the shown position CinemaBandsView records, and shifting by the full
        // height takes the band just outside.
        rect.Pivot = new Vector2(0.5f, edge);
        rect.SizeDelta = new Vector2(0f, 160f);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }
}
