/*
 * Lays out both faces of the cash popup in one body: the two rewards with their ad button, and a
 * text for when there is nothing to offer. Create builds all the parts once, then hands them to
 * AdForSoft, whose ShowInternal fills in the rewards and switches between the two groups. Offer
 * builds one captioned reward column and is used for both rewards.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Builds the ad-for-cash popup: the plain reward, the multiplied one with its ad button, and the decline button.</summary>
public static class AdForSoftViews
{
    public static AdForSoft Create(Transform layer, DynamicEnum type)
    {
        var theme = UiThemeService.Current;
        var palette = theme.palette;
        var popup = PopupViews.Create<AdForSoft>(layer, type, "adforsoft.title", new Vector2(920f, 980f));
        var body = PopupViews.Body(popup);

        var pitch = UiKit.LocalizedLabel("Pitch", body, "adforsoft.body", TextRole.Body, palette.text);
        UiKit.Place(pitch, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(780f, 110f));
        pitch.Target!.Alignment = TextAnchor.MiddleCenter;
        // Shares the area of the reward columns, so it must stay in noOfferParts: ShowInternal
        // activates one group and deactivates the other.
        var empty = UiKit.LocalizedLabel("Empty", body, "adforsoft.empty", TextRole.Body, palette.text);
        UiKit.Place(empty, new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(780f, 220f));
        empty.Target!.Alignment = TextAnchor.MiddleCenter;
        empty.Target.Wrap = true;

        var plain = Offer(body, "Plain", -210f, "adforsoft.plain", palette.textDim);
        var boosted = Offer(body, "Boosted", 210f, "adforsoft.boosted", palette.gold);
        // Sits at the rewards' height, midway between the columns at -210 and 210. It starts
        // blank; ShowInternal writes the multiplier text.
        var multiplier = UiKit.Label("Multiplier", body, TextRole.Title, "", palette.gold, bold: true);
        UiKit.Place(multiplier, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(160f, 90f));
        multiplier.Alignment = TextAnchor.MiddleCenter;

        var watch = UiKit.PrimaryButton("Watch", body, "adforsoft.watch");
        UiKit.Place(watch, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(600f, theme.button.height));
        watch.OnClick.AddListener(popup.OnRewardedButtonClick);
        var decline = UiKit.SecondaryButton("Decline", body, "adforsoft.decline");
        UiKit.Place(decline, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(600f, theme.button.height));
        // Declining needs no claim call here: hiding the popup runs HideInternal, which claims the
        // plain reward unless an ad was watched.
        decline.OnClick.AddListener(popup.Hide);

        popup.idleReward = plain;
        popup.rewardedIdleReward = boosted;
        popup.multiplierLabel = multiplier;
        popup.adButton = watch;
        popup.declineButton = decline;
        popup.declineLabel = UiKit.ButtonLabel(decline).SceneObject.GetComponent<LocalizedText>();
        popup.declineKey = "adforsoft.decline";
        popup.closeKey = "adforsoft.close";
        // The captions are looked up by the names Offer gives them, "Plain" or "Boosted" plus
        // "Caption"; renaming one side alone breaks the lookup. The decline button is in neither
        // group because it serves both, with its label switched between declineKey and closeKey.
        popup.offerParts = [pitch.SceneObject, plain.SceneObject, boosted.SceneObject, multiplier.SceneObject, watch.SceneObject,
            body.Find("PlainCaption")!.SceneObject, body.Find("BoostedCaption")!.SceneObject];
        popup.noOfferParts = [empty.SceneObject];
        return popup;
    }

    /// <summary>
    /// Returns the reward view alone, so a caller that needs the caption must find it by name under
    /// the body.
    /// </summary>
    private static RewardView Offer(RectTransform body, string name, float x, string caption, Color color)
    {
        var label = UiKit.LocalizedLabel(name + "Caption", body, caption, TextRole.Small, color, bold: true);
        UiKit.Place(label, new Vector2(0.5f, 1f), new Vector2(x, -160f), new Vector2(300f, 50f));
        label.Target!.Alignment = TextAnchor.MiddleCenter;
        var reward = RewardViewTemplate.Create(body);
        UiKit.Place(reward, new Vector2(0.5f, 1f), new Vector2(x, -330f), RewardViewTemplate.Size);
        reward.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        return reward;
    }
}
