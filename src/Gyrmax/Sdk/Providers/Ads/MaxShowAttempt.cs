using Quorlin.Mirabon.Vendor;

namespace Quorlin.Mirabon.Ads;

/// <summary>
/// One show of a mediation ad: listens to the events of its own ad unit until the ad is hidden or fails
/// to display. The first answer wins; later events change nothing.
/// </summary>
internal sealed class MaxShowAttempt
{
    private readonly IMediationSdk _sdk;
    private readonly MediationAdFormat _format;
    private readonly string _adUnitId;
    private readonly bool _answerOnHidden;
    private readonly TaskCompletionSource<bool> _answer = new();

    /// <param name="answerOnHidden">The answer when the ad closes without an earlier one (interstitial: shown).</param>
    public MaxShowAttempt(IMediationSdk sdk, MediationAdFormat format, string adUnitId, bool answerOnHidden)
    {
        _sdk = sdk;
        _format = format;
        _adUnitId = adUnitId;
        _answerOnHidden = answerOnHidden;
        _sdk.AdHidden += OnHidden;
        _sdk.AdDisplayFailed += OnDisplayFailed;
        if (format == MediationAdFormat.Rewarded)
            _sdk.AdReceivedReward += OnReward;
    }

    public Task<bool> Answer => _answer.Task;

    private bool IsMine(MediationAdFormat format, string adUnitId) => format == _format && adUnitId == _adUnitId;

    private void OnReward(MediationAdFormat format, string adUnitId, MediationAdInfo adInfo)
    {
        if (IsMine(format, adUnitId))
            _answer.TrySetResult(true);
    }

    private void OnHidden(MediationAdFormat format, string adUnitId, MediationAdInfo adInfo)
    {
        if (!IsMine(format, adUnitId))
            return;
        End();
        _answer.TrySetResult(_answerOnHidden);
    }

    private void OnDisplayFailed(MediationAdFormat format, string adUnitId, MediationAdInfo adInfo)
    {
        if (!IsMine(format, adUnitId))
            return;
        End();
        _answer.TrySetResult(false);
    }

    private void End()
    {
        _sdk.AdHidden -= OnHidden;
        _sdk.AdDisplayFailed -= OnDisplayFailed;
        _sdk.AdReceivedReward -= OnReward;
        _sdk.LoadAd(_format, _adUnitId);
    }
}
