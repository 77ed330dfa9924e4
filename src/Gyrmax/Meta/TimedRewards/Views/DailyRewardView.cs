using System.Globalization;
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Vexo;

/// <summary>
/// One offer card of a timed-reward track: its reward, its number, and the look of its state (claimed, claimable,
/// locked, or nothing left with the time to the next reset).
/// </summary>
public sealed class DailyRewardView : Behaviour
{
    public RewardView? rewardView;
    public List<Text> indexLabels = [];
    public Button? button;
    public SceneObject? buttonMarker;
    public List<SceneObject> rewardedMarkers = [];

    /// <summary>Inside the paid marker: the tag of a rewarded ad, shown when the offer has no price to name.</summary>
    public SceneObject? adTag;

    /// <summary>Inside the paid marker: the offer's price (a currency's glyph draws as its icon), shown when it has one.</summary>
    public Text? priceTag;
    public RectTransform? frame;
    public List<SceneObject> claimedMarkers = [];
    public List<SceneObject> claimableMarkers = [];
    public List<SceneObject> lockedMarkers = [];
    public List<SceneObject> allClaimedMarkers = [];

    /// <summary>The time to the next reset, shown when nothing is left; "h m s" counts down from the game clock.</summary>
    public Text? countdownUI;
    public float currentScale = 1f;
    public float notCurrentScale = 0.85f;

    private DateTimeOffset? _nextReset;

    public DailyRewardState State { get; private set; } = new();

    public event Action<DailyRewardView>? Clicked;

    public void ButtonClicked() => Clicked?.Invoke(this);

    public void SetData(ARewardData? reward)
    {
        rewardView?.SetData(reward);
        // The manager bag has no icon of the common set: it is painted by the gacha views.
        if (reward is GachaRewardData && rewardView?.icon is { } icon)
        {
            icon.Sprite = Quorlin.Gyrmax.GachaBagSprite.Get();
            icon.Enabled = true;
        }
    }

    /// <summary>Names how the offer is paid on its paid marker: its price, or the ad tag when <paramref name="price"/> is empty.</summary>
    public void SetPayment(string? price)
    {
        bool priced = !string.IsNullOrEmpty(price);
        adTag?.SetActive(!priced);
        if (priceTag is not null)
        {
            // The price label sits on its own pill, which covers the ad tag.
            (priceTag.Transform.Parent ?? priceTag.Transform).SceneObject.SetActive(priced);
            priceTag.Value = price ?? string.Empty;
        }
    }

    public void SetIndexLabel(string text)
    {
        foreach (var label in indexLabels)
        {
            label.Value = text;
        }
    }

    public void SetState(DailyRewardState state, DateTimeOffset? nextReset = null)
    {
        ArgumentNullException.ThrowIfNull(state);
        State = state;
        var none = state.state == RewardState.None;
        if (countdownUI is not null)
        {
            countdownUI.SceneObject.SetActive(none);
            _nextReset = none ? nextReset : null;
            WriteCountdown();
        }
        if (!none)
        {
            SetIndexLabel((state.index + 1).ToString(CultureInfo.InvariantCulture));
        }
        Show(rewardedMarkers, !none && !state.isFree);
        buttonMarker?.SetActive(state.state is RewardState.Locked or RewardState.Claimable);
        if (button is not null)
        {
            button.Interactable = state.state == RewardState.Claimable;
        }
        if (frame is not null)
        {
            var s = state.state == RewardState.Claimable ? currentScale : notCurrentScale;
            frame.LocalScale = new Vector3(s, s, s);
        }
        Show(claimedMarkers, state.state == RewardState.Claimed);
        Show(claimableMarkers, state.state == RewardState.Claimable);
        Show(lockedMarkers, state.state == RewardState.Locked);
        Show(allClaimedMarkers, none);
    }

    public Task ShowSelectAnimation()
    {
        if (frame is null)
        {
            return Task.CompletedTask;
        }
        frame.LocalScale = new Vector3(notCurrentScale, notCurrentScale, notCurrentScale);
        return Tween.LocalScale(frame, currentScale, 0.5f, Ease.OutBounce).AsTask();
    }

    public Task ShowUnlockAnimation()
    {
        var sequence = Sequence.Create();
        if (frame is not null)
        {
            sequence = sequence.Insert(0f, Tween.LocalScale(frame, notCurrentScale, 0.5f));
        }
        Show(claimableMarkers, false);
        foreach (var marker in claimedMarkers)
        {
            marker.SetActive(true);
            if (marker.GetComponent<CanvasGroup>() is { } group)
            {
                group.Alpha = 0f;
                sequence = sequence.Insert(0f, Tween.Alpha(group, 1f, 0.5f, Ease.OutBounce));
            }
        }
        foreach (var marker in lockedMarkers)
        {
            marker.SetActive(true);
            if (marker.GetComponent<CanvasGroup>() is { } group)
            {
                group.Alpha = 1f;
                sequence = sequence.Insert(0f, Tween.Alpha(group, 0f, 0.5f, Ease.OutBounce));
            }
        }
        sequence = sequence.Insert(0.25f, Tween.PunchScale(Transform, new Vector3(0.4f, 0.6f, 1f), 0.5f, 5f));
        return sequence.AsTask();
    }

    protected override void Update()
    {
        if (_nextReset is not null)
        {
            WriteCountdown();
        }
    }

    private void WriteCountdown()
    {
        if (countdownUI is null)
        {
            return;
        }
        if (_nextReset is not { } target)
        {
            countdownUI.Value = "";
            return;
        }
        var left = target - CustomDateTime.OffsetUtcNow;
        if (left < TimeSpan.Zero)
        {
            left = TimeSpan.Zero;
        }
        countdownUI.Value = string.Format(CultureInfo.InvariantCulture, "{0}h {1:00}m {2:00}s", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    private static void Show(List<SceneObject> objects, bool active)
    {
        foreach (var o in objects)
        {
            o.SetActive(active);
        }
    }
}
