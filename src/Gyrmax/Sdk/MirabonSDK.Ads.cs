using Gyrmax.Engine;
using Quorlin.Mirabon.RemoteConfig;
using Quorlin.Mirabon.Segmentation;

namespace Quorlin.Mirabon;

// Interstitial capping and the show rules. The capping clock is the device's UTC clock, not the game
// clock with its debug offset; nothing persists the deadline.
public sealed partial class MirabonSDK
{
    private static DateTime _nextInterstitialAllowedAt = DateTime.MinValue;
    private static bool _interstitialEnabled = true;

    /// <summary>The earliest device UTC time at which an interstitial may show.</summary>
    public static DateTime NextInterstitialAllowedAt => _nextInterstitialAllowedAt;

    /// <summary>The player's interstitial switch; the game-side ad service restores and persists it.</summary>
    public static bool InterstitialEnabled
    {
        get => _interstitialEnabled;
        internal set => _interstitialEnabled = value;
    }

    /// <summary>Whether an interstitial may show now: switch, remote flag, capping deadline, then readiness.</summary>
    public static bool CanShowInterstitial()
    {
        if (!_interstitialEnabled)
            return false;
        if (!RemoteConfig.GetBool(RemoteConfigKeys.ShowInterstitial))
            return false;
        if (WallClock.UtcNow < _nextInterstitialAllowedAt)
            return false;
        // An empty slot has nothing to show.
        return Interstitial?.IsReady ?? false;
    }

    public static bool HasInterstitial() => CanShowInterstitial();

    /// <summary>Restarts the capping interval: the next interstitial waits the remote "capping" seconds from now.</summary>
    public static void ResetInterstitialCapping() =>
        _nextInterstitialAllowedAt = CappingDeadline(WallClock.UtcNow, RemoteConfig.GetFloat(RemoteConfigKeys.Capping));

    // The interval comes from outside the build: a value that is not a number or reaches past the calendar
    // must not throw out of the start-up or an ad break. Not a number counts as no interval; beyond the
    // calendar's ends the deadline stops at its first or last day.
    private static DateTime CappingDeadline(DateTime now, float seconds)
    {
        if (float.IsNaN(seconds))
        {
            Log.Warning("[MirabonSDK] Capping interval is not a number — using 0 s.");
            return now;
        }
        if (seconds >= (DateTime.MaxValue - now).TotalSeconds - 1)
            return DateTime.MaxValue;
        if (seconds <= -(now - DateTime.MinValue).TotalSeconds + 1)
            return DateTime.MinValue;
        return now.AddSeconds(seconds);
    }

    public static void SetInterstitialEnabled(bool enabled) => _interstitialEnabled = enabled;

    /// <summary>Shows an interstitial under the show rules; true when it was shown.</summary>
    public static async Task<bool> ShowInterstitial(string placement)
    {
        if (!CanShowInterstitial())
            return false;
        var shown = await Interstitial!.Show(placement);
        if (shown)
            ResetInterstitialCapping();
        return shown;
    }

    /// <summary>Shows a rewarded ad; true when the reward was earned. The bookkeeping after it never loses the reward.</summary>
    public static async Task<bool> ShowRewarded(string placement)
    {
        var rewarded = Rewarded;
        var earned = rewarded != null && await rewarded.ShowRewardedAd(placement);
        try
        {
            if (earned)
            {
                TrackAdRewardReceived(placement);
                UserSegmentationEngine.OnRewardedWatched();
            }
            ResetInterstitialCapping();
        }
#pragma warning disable CA1031 // the earned reward is still reported when bookkeeping fails
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Warning("[MirabonSDK] Post-reward tracking failed: " + e.Message);
        }
        return earned;
    }

    /// <summary>Shows the banner when the remote flag "show_banner" is on, else hides it.</summary>
    public static void ShowBanner(BannerPosition position)
    {
        var banner = Banner;
        if (banner == null)
            return;
        if (RemoteConfig.GetBool(RemoteConfigKeys.ShowBanner))
            banner.Show(position);
        else
            banner.Hide();
    }

    public static void HideBanner() => Banner?.Hide();

    /// <summary>Puts the capping clock and the switch back to their values at the start of a run.</summary>
    internal static void ResetAdStatics()
    {
        _nextInterstitialAllowedAt = DateTime.MinValue;
        _interstitialEnabled = true;
    }
}
