/*
 * Builds the scene objects of the two gacha popups in code and hands the finished parts to the
 * popup objects, which run them afterwards. Each public method creates the popup shell through
 * PopupViews, fills its body and then sets the popup's public fields. The reveal stacks full-size
 * layers that start invisible under a single tap button, while the offer puts two alternative
 * texts in the same place above a claim button. The small private helpers keep captions and hints
 * at fixed heights, and the recap area is worked out from those same heights.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Builds the gacha reveal popup and the gacha offer popup.</summary>
public static class GachaPopupViews
{
    // The recap's cards start under the caption and end above the hint, each with a theme margin between.
    private const float CaptionHeight = 110f;
    private const float HintBottom = 30f;
    private const float HintHeight = 90f;

    /// <summary>
    /// Read again on each access, so a popup takes its measures and colours from the theme that is
    /// current while it is being built.
    /// </summary>
    private static UiTheme Theme => UiThemeService.Current;

    private static float RecapAbove => CaptionHeight + Theme.panel.padding;

    /// <summary>
    /// The hint covers 30 to 120 above the bottom edge, so with a padding of 20 the cards would end
    /// 140 above it.
    /// </summary>
    private static float RecapBelow => HintBottom + HintHeight + Theme.panel.padding;

    /// <summary>The reveal: four stacked layers (bag, other rewards, the card won, the recap) under one tap area.</summary>
    public static GachaPopup CreateGachaPopup(Transform layer, DynamicEnum type)
    {
        var palette = Theme.palette;
        var popup = PopupViews.Create<GachaPopup>(layer, type, "gacha.title", new Vector2(1000f, 1500f));
        var body = PopupViews.Body(popup);

        // Layers are created from back to front. They share the full body area, so which one is
        // seen depends on their alpha and not on their place.
        var bagLayer = Layer(body, "BagLayer");
        var bag = Ui.CreateImage("Bag", bagLayer.Transform, Color.White, GachaBagSprite.Get());
        UiKit.Place(bag, new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(520f, 520f));
        bag.RaycastTarget = false;
        Hint(bagLayer.Transform, "gacha.tap_open");

        var otherLayer = Layer(body, "OtherRewardsLayer");
        Caption(otherLayer.Transform, "gacha.you_got");
        var reward = RewardViewTemplate.Create(otherLayer.Transform);
        UiKit.Place(reward, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), RewardViewTemplate.Size);
        // Scaling enlarges the whole reward view, text and icon together, while its layout size
        // stays the template's own.
        reward.Transform.LocalScale = new Vector3(2.4f, 2.4f, 1f);
        Hint(otherLayer.Transform, "gacha.tap_continue");

        var openedLayer = Layer(body, "OpenedLayer");
        Caption(openedLayer.Transform, "gacha.new_manager");
        var card = ManagerCardTemplate.Create(openedLayer.Transform);
        UiKit.Place(card, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(ManagerLook.Current.cardWidth, ManagerLook.Current.cardHeight));
        Hint(openedLayer.Transform, "gacha.tap_continue");

        var recapLayer = Layer(body, "RecapLayer");
        Caption(recapLayer.Transform, "gacha.recap");
        var recap = Ui.CreateElement("RecapContent", recapLayer.Transform);
        recap.AnchorMin = Vector2.Zero;
        recap.AnchorMax = Vector2.One;
        // With the anchors stretched to the corners, the offsets are insets: positive from the
        // bottom edge and negative from the top edge.
        recap.OffsetMin = new Vector2(0f, RecapBelow);
        recap.OffsetMax = new Vector2(0f, -RecapAbove);
        Hint(recapLayer.Transform, "gacha.tap_collect");

        // On top of every layer, so the cards' own buttons never swallow the tap that moves the reveal on.
        var tap = Ui.CreateImage("TapArea", body, palette.panel.WithAlpha(0.004f));
        UiKit.Fill(tap);
        // This one button drives the whole reveal, so the popup itself must work out from its
        // current step what a tap means.
        tap.SceneObject.AddComponent<Button>().OnClick.AddListener(popup.OnClick);

        popup.gacha = (RectTransform)bag.Transform;
        popup.gachaCanvas = bagLayer;
        popup._otherRewardView = reward;
        popup.otherRewardsCanvas = otherLayer;
        popup.openedCanvas = openedLayer;
        popup.managerView = card;
        popup.recapCanvas = recapLayer;
        popup.recapContent = recap;
        // The recap content is left empty here. The popup gets the factory method itself, so cards
        // can be created once their number is known.
        popup.recapCardTemplate = ManagerCardTemplate.Create;
        // The height the recap needs besides its cards: the header, 110 + 30 + 90 = 230 for
        // caption and hint, and three paddings. A padding of 20 gives 290 plus the header. Any
        // change to the recap's insets flows in through RecapAbove and RecapBelow.
        popup.recapChromeHeight = PopupViews.HeaderHeight + Theme.panel.padding + RecapAbove + RecapBelow;
        return popup;
    }

    /// <summary>The offer of a timed gacha track: the bag, a line on the price and the button that claims it.</summary>
    public static GachaRewardedPopup CreateRewardedPopup(Transform layer, DynamicEnum type, DynamicEnum track)
    {
        var palette = Theme.palette;
        // The track key is set in the callback given to Create, because the popup's Render looks
        // up the track by this key as soon as the popup is shown. The title passed here is only a
        // start value, as Render picks the free or paid one.
        var popup = PopupViews.Create<GachaRewardedPopup>(layer, type, "gacha.offer.title", new Vector2(920f, 1060f),
            p => p.timedRewardKey = track);
        var body = PopupViews.Body(popup);

        // Centred 220 below the top, the 380 bag spans from 30 to 410 below it, clear of the texts
        // anchored to the bottom edge.
        GlowingBag(body, palette.brass.WithAlpha(0.14f), -220f, 460f, 380f);

        var available = UiKit.LocalizedLabel("Pitch", body, "gacha.offer.body", TextRole.Body, palette.text);
        UiKit.Place(available, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(760f, 150f));
        available.Target!.Alignment = TextAnchor.MiddleCenter;
        // Takes exactly the same rectangle as the pitch. The two don't overlap on screen because
        // Render activates one and deactivates the other.
        var soldOut = UiKit.LocalizedLabel("SoldOut", body, "gacha.offer.sold_out", TextRole.Body, palette.textDim, bold: true);
        UiKit.Place(soldOut, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(760f, 150f));
        soldOut.Target!.Alignment = TextAnchor.MiddleCenter;

        var watch = UiKit.PrimaryButton("Watch", body, "gacha.offer.watch");
        UiKit.Place(watch, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(600f, Theme.button.height));
        watch.OnClick.AddListener(popup.OnRewardedButtonClick);
        popup.claimButton = watch;
        // The caption is the first localized text under the button; inactive objects are searched
        // too, and a button without such a text would throw here.
        popup.claimLabel = watch.SceneObject.GetComponentsInChildren<LocalizedText>(includeInactive: true)[0];
        // Found by object name, since the pitch, the sold-out text and the button caption are
        // localized texts as well. First throws if no object is called "Title", so renaming it in
        // the popup shell breaks this method.
        popup.titleLabel = popup.SceneObject.GetComponentsInChildren<LocalizedText>(includeInactive: true).First(t => t.SceneObject.Name == "Title");
        popup.available = available.SceneObject;
        popup.soldOut = soldOut.SceneObject;
        return popup;
    }

    /// <summary>The bag on a soft halo, centred <paramref name="fromTop"/> below the top of <paramref name="body"/>; neither catches clicks.</summary>
    internal static void GlowingBag(RectTransform body, Color halo, float fromTop, float haloSize, float bagSize)
    {
        // The halo is created before the bag so that the bag is drawn over it.
        var glow = Ui.CreateImage("Glow", body, halo, ProceduralSprites.Circle(256));
        // The offset is used as it comes, with y pointing up, so callers pass a negative number to
        // move down from the top edge.
        UiKit.Place(glow, new Vector2(0.5f, 1f), new Vector2(0f, fromTop), new Vector2(haloSize, haloSize));
        glow.RaycastTarget = false;
        var bag = Ui.CreateImage("Bag", body, Color.White, GachaBagSprite.Get());
        UiKit.Place(bag, new Vector2(0.5f, 1f), new Vector2(0f, fromTop), new Vector2(bagSize, bagSize));
        bag.RaycastTarget = false;
    }

    /// <summary>
    /// Alpha starts at 0, so a new layer stays invisible until its canvas group is raised.
    /// </summary>
    private static CanvasGroup Layer(RectTransform body, string name)
    {
        var layer = UiKit.Fill(Ui.CreateElement(name, body));
        return layer.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
    }

    private static void Caption(Transform parent, string key)
    {
        var caption = UiKit.LocalizedLabel("Caption", parent, key, TextRole.Title, Theme.palette.gold, bold: true);
        var rect = (RectTransform)caption.Transform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        // A width of 0 is relative to the stretched anchors and means the full parent width. The
        // top pivot makes the band hang down from the edge, which RecapAbove relies on.
        rect.SizeDelta = new Vector2(0f, CaptionHeight);
        rect.AnchoredPosition = Vector2.Zero;
        caption.Target!.Alignment = TextAnchor.MiddleCenter;
    }

    private static void Hint(Transform parent, string key)
    {
        var hint = UiKit.LocalizedLabel("Hint", parent, key, TextRole.Body, Theme.palette.textDim, bold: true);
        var rect = (RectTransform)hint.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, HintHeight);
        // The bottom pivot puts the lower edge of the hint exactly at this height, which
        // RecapBelow counts on.
        rect.AnchoredPosition = new Vector2(0f, HintBottom);
        hint.Target!.Alignment = TextAnchor.MiddleCenter;
    }
}
