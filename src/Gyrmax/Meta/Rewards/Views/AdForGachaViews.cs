/*
 * Assembles the popup that trades an ad for a manager bag; the behaviour itself lives in
 * AdForGacha. Create makes the popup shell, stores the gacha popup and the track on it, then fills
 * the body. The button's click starts the claim, and the references set last let the popup switch
 * the button off and change its caption.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Builds the ad-for-bag popup: the manager bag on its glow, the pitch and the ad button.</summary>
public static class AdForGachaViews
{
    public static AdForGacha Create(Transform layer, DynamicEnum type, DynamicEnum gachaPopup, DynamicEnum track)
    {
        var theme = UiThemeService.Current;
        var palette = theme.palette;
        var popup = PopupViews.Create<AdForGacha>(layer, type, "adforgacha.title", new Vector2(920f, 940f), p =>
        {
            p.gachaPopup = gachaPopup;
            p.timedRewardKey = track;
        });
        var body = PopupViews.Body(popup);

        GachaPopupViews.GlowingBag(body, palette.premium.WithAlpha(0.16f), -190f, 400f, 320f);

        var pitch = UiKit.LocalizedLabel("Pitch", body, "adforgacha.body", TextRole.Body, palette.text);
        UiKit.Place(pitch, new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(760f, 120f));
        pitch.Target!.Alignment = TextAnchor.MiddleCenter;

        var watch = UiKit.PrimaryButton("Watch", body, "adforgacha.watch");
        UiKit.Place(watch, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(600f, theme.button.height));
        watch.OnClick.AddListener(popup.OnRewardedButtonClick);
        popup.adButton = watch;
        // Takes the first LocalizedText under the button, inactive ones included; with none, the
        // index throws. ShowInternal re-keys it for a free or paid offer.
        popup.adLabel = watch.SceneObject.GetComponentsInChildren<LocalizedText>(includeInactive: true)[0];
        return popup;
    }
}
