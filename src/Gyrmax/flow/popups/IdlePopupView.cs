/*
 * Assembles the offline-earnings popup and gives its component every widget it has to fill or
 * lock. Create makes the popup shell first, lays the content out in its body, adds the two cinema
 * bands and assigns the popup's fields last. Nothing is computed here: the texts, the bar and the
 * rewards start blank or with initial values, and the popup component receives the references.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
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
        // Rows are placed by fractions of the body's height: time away above 0.86, rewards at
        // 0.62, bar at 0.4, count at 0.33, buttons up to 0.26. Moving or enlarging one row means
        // checking its neighbours.
        UiKit.Stretch(away, new Vector2(0f, 0.86f), Vector2.One);
        away.Target!.Alignment = TextAnchor.MiddleCenter;

        RewardView earned = RewardViewTemplate.Create(body);
        UiKit.Place(earned, new Vector2(0.28f, 0.62f), Vector2.Zero, RewardViewTemplate.Size);
        earned.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        RewardView doubled = RewardViewTemplate.Create(body);
        UiKit.Place(doubled, new Vector2(0.72f, 0.62f), Vector2.Zero, RewardViewTemplate.Size);
        doubled.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        Text multiplier = UiKit.Label("Multiplier", body, TextRole.Heading, "x2", theme.palette.gold, bold: true);
        // Shares the doubled reward's anchor and is shifted 110 right and 110 up, so it sits at
        // that reward's upper corner; move both anchors together.
        UiKit.Place(multiplier, new Vector2(0.72f, 0.62f), new Vector2(110f, 110f), new Vector2(140f, 70f));
        multiplier.Alignment = TextAnchor.MiddleCenter;

        Image track = Ui.CreateImage("Track", body, theme.palette.ground, ProceduralSprites.RoundedRect(12), ImageType.Sliced);
        UiKit.Place(track, new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(760f, 28f));
        Image fill = Ui.CreateImage("Fill", track.Transform, theme.palette.soft, ProceduralSprites.Square, ImageType.Filled);
        // Filled from the left by FillAmount, 0 to 1, so progress needs no resizing; the 4-unit
        // inset below leaves a rim of the track visible around it.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        UiKit.Stretch(fill, Vector2.Zero, Vector2.One, 4f);

        Text minables = UiKit.Label("Minables", body, TextRole.Small, "0", theme.palette.textDim);
        UiKit.Place(minables, new Vector2(0.5f, 0.33f), Vector2.Zero, new Vector2(760f, 40f));
        minables.Alignment = TextAnchor.MiddleCenter;

        // Both buttons share one parent so that this single object, listed in _lockedDuringIntro,
        // covers the two of them.
        RectTransform buttons = UiKit.Stretch(Ui.CreateElement("Buttons", body), Vector2.Zero, new Vector2(1f, 0.26f));
        Button claim = UiKit.SecondaryButton("Claim", buttons, "idle.claim");
        UiKit.Place(claim, new Vector2(0.25f, 0.5f), Vector2.Zero, new Vector2(360f, theme.button.height));
        Button rewarded = UiKit.PrimaryButton("Rewarded", buttons, "idle.rewarded");
        UiKit.Place(rewarded, new Vector2(0.75f, 0.5f), Vector2.Zero, new Vector2(360f, theme.button.height));

        // Parented to the popup itself, not to its body, so the bands are laid out against the
        // popup's whole area.
        CinemaBandsView bands = Bands(popup.Transform, theme);
        popup.idleReward = earned;
        popup.rewardedIdleReward = doubled;
        popup.progressBar = fill;
        popup._offlineTimeLabel = away;
        popup.multiplierLabel = multiplier;
        popup.minablesDestroyedLabel = minables;
        popup.cinemaBandsView = bands;
        popup._lockedDuringIntro = [buttons.SceneObject];
        popup.rewardedButton = rewarded;
        popup.claimButton = claim;
        return popup;
    }

    /// <summary>
    /// The root fills its parent, which lets each band anchor to an edge of the full area; the view
    /// gets the two rectangles to work on.
    /// </summary>
    private static CinemaBandsView Bands(Transform parent, UiTheme theme)
    {
        RectTransform root = UiKit.Fill(Ui.CreateElement("CinemaBands", parent));
        RectTransform top = Band(root, "Top", 1f, theme);
        RectTransform bottom = Band(root, "Bottom", 0f, theme);
        return root.SceneObject.AddComponent<CinemaBandsView>(v =>
        {
            v.topBand = top;
            v.bottomBand = bottom;
        });
    }

    /// <summary>
    /// The edge value is 1 for the top and 0 for the bottom, and serves as both anchor and pivot
    /// height. The band therefore lies just inside its edge: with 1 it reaches 160 down from the
    /// top, with 0 it reaches 160 up from the bottom.
    /// </summary>
    private static RectTransform Band(RectTransform root, string name, float edge, UiTheme theme)
    {
        Image band = Ui.CreateImage(name, root, theme.palette.ground);
        // The bands must not catch pointer input, or they would block whatever lies beneath them.
        band.RaycastTarget = false;
        var rect = (RectTransform)band.Transform;
        rect.AnchorMin = new Vector2(0f, edge);
        rect.AnchorMax = new Vector2(1f, edge);
        rect.Pivot = new Vector2(0.5f, edge);
        // A width of 0 is relative to the anchors, which span 0 to 1, so the band is exactly as
        // wide as its root.
        rect.SizeDelta = new Vector2(0f, 160f);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }
}
