/*
 * Pins when an interstitial may be shown and what rewarded ads do to that deadline, to tracking
 * and to segmentation. The clock is frozen and moved only by At, in seconds from a fixed noon, so
 * deadlines can be compared exactly. The harness starts a minute before noon with a 30 second
 * interval, which puts the first deadline at noon minus 30. Provider slots and throwing analytics
 * are set before Start, while remote flags and ad answers can change afterwards.
 */
using Gyrmax.Engine;
using Quorlin.Mirabon;
using Quorlin.Mirabon.Segmentation;

namespace Gyrmax.Tests.Sdk;

public sealed class InterstitialCappingTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly SdkHarness _sdk = new(startUtc: Noon.AddMinutes(-1));

    /// <summary>
    /// Await runs frames, and a clock moving with them would shift the exact deadlines.
    /// </summary>
    public InterstitialCappingTests() => _sdk.Game.AdvanceClockWithFrames = false;

    public void Dispose() => _sdk.Dispose();

    private void At(int seconds) => _sdk.Game.Clock.Set(Noon.AddSeconds(seconds));

    /// <summary>
    /// Counts shows that reached the provider, including those it answered with false.
    /// </summary>
    private int Shows => _sdk.Calls.Calls.Count(c => c.StartsWith("interstitial.show", StringComparison.Ordinal));

    [Fact]
    public void Capping_InterstitialThenRewarded_EachRestartsTheIntervalOnTheDeviceClock()
    {
        _sdk.Start();

        At(0);
        Assert.True(_sdk.Game.Await(MirabonSDK.ShowInterstitial("ad_break")));
        Assert.Equal(Noon.AddSeconds(30), MirabonSDK.NextInterstitialAllowedAt);

        // The rewarded ad counts even though it is not earned: 20 plus 30 moves the deadline from
        // 30 to 50. Second 49 is still blocked and second 50 is allowed, so the boundary is
        // inclusive.
        At(20);
        // The task stays open until Finish plays the end of the ad, so it can't be awaited before
        // that.
        var rewarded = MirabonSDK.ShowRewarded("boost");
        _sdk.Rewarded.Finish(earned: false);
        Assert.False(_sdk.Game.Await(rewarded));
        Assert.Equal(Noon.AddSeconds(50), MirabonSDK.NextInterstitialAllowedAt);

        At(49);
        Assert.False(MirabonSDK.CanShowInterstitial());
        At(50);
        Assert.True(MirabonSDK.CanShowInterstitial());
    }

    [Fact]
    public void Capping_IgnoresTheGameClockDebugOffset()
    {
        _sdk.Start();
        Zentrib.WembriTools.Runtime.CustomDateTime.Offset = TimeSpan.FromHours(1);
        try
        {
            // One second short of the deadline at -30. If the one hour offset counted, the
            // deadline would be long past and the answer true.
            At(-31);
            Assert.False(MirabonSDK.CanShowInterstitial());
        }
        finally
        {
            // The offset is static, so it is restored even when the assertion fails, or later
            // tests would run an hour ahead.
            Zentrib.WembriTools.Runtime.CustomDateTime.Offset = TimeSpan.Zero;
        }
    }

    // The interval is operator input: a value off the calendar once threw out of the start-up.
    [Theory]
    [InlineData(float.NaN, "now")]
    [InlineData(float.PositiveInfinity, "last day")]
    [InlineData(1e12f, "last day")]
    [InlineData(-1e12f, "first day")]
    public void Capping_RemoteIntervalOffTheCalendar_StartUpFinishesWithABoundedDeadline(float capping, string deadline)
    {
        // Set before the start so that "now" equals noon. NaN then acts as no wait, while 1e12
        // seconds, over 31,000 years, is beyond the last date and is clamped to DateTime.MaxValue.
        At(0);
        _sdk.Remote.Remote["capping"] = capping;

        _sdk.Start();

        var expected = deadline switch
        {
            "now" => Noon,
            "last day" => DateTime.MaxValue,
            _ => DateTime.MinValue,
        };
        Assert.Equal(expected, MirabonSDK.NextInterstitialAllowedAt);
        // This property is the last call of a start-up, so finding it at the end shows that the
        // start ran through.
        Assert.Equal("crash.property:can_use_debug=False", _sdk.Calls.Calls[^1]);
        Assert.Equal(deadline != "last day", MirabonSDK.CanShowInterstitial());
    }

    [Theory]
    [InlineData("remote flag off")]
    [InlineData("player switch off")]
    [InlineData("before the deadline")]
    [InlineData("no ad ready")]
    [InlineData("empty slot")]
    public void ShowInterstitial_GateClosed_AnswersFalseWithoutShowing(string gate)
    {
        _sdk.Start();
        // At noon the first deadline has passed and every other gate is open, so each case below
        // closes just one.
        At(0);
        switch (gate)
        {
            case "remote flag off": _sdk.Remote.Remote["show_interstitial"] = false; break;
            case "player switch off": MirabonSDK.SetInterstitialEnabled(false); break;
            case "before the deadline": At(-31); break;
            case "no ad ready": _sdk.Interstitial.Ready = false; break;
            default: _sdk.Settings.interstitialProvider = null; break;
        }

        Assert.False(MirabonSDK.HasInterstitial(), gate);
        Assert.False(_sdk.Game.Await(MirabonSDK.ShowInterstitial("ad_break")));
        Assert.Equal(0, Shows);
    }

    [Fact]
    public void ShowInterstitial_NotShown_LeavesTheCappingDeadline()
    {
        _sdk.Start();
        At(0);
        _sdk.Interstitial.Answer = false;

        Assert.False(_sdk.Game.Await(MirabonSDK.ShowInterstitial("ad_break")));

        Assert.Equal(1, Shows);
        // The deadline is still the one from the start, 11:59:00 plus 30 seconds. Only an ad that
        // was really shown restarts the interval.
        Assert.Equal(Noon.AddSeconds(-30), MirabonSDK.NextInterstitialAllowedAt);
    }

    [Fact]
    public void ShowRewarded_Earned_ReportsTheRewardAndCountsItForSegmentation()
    {
        _sdk.Start();

        var rewarded = MirabonSDK.ShowRewarded("idle_cash");
        _sdk.Rewarded.Finish(earned: true);

        Assert.True(_sdk.Game.Await(rewarded));
        Assert.Contains("a1.reward:idle_cash", _sdk.Calls.Calls);
        // Segmentation counts an earned reward once; the next test shows that an unearned one
        // leaves the count at zero.
        Assert.Equal(1, UserSegmentationEngine.Data!.nRewardedWatched);
    }

    [Fact]
    public void ShowRewarded_NotEarned_SendsNoRewardEvent()
    {
        _sdk.Start();

        var rewarded = MirabonSDK.ShowRewarded("idle_cash");
        _sdk.Rewarded.Finish(earned: false);

        Assert.False(_sdk.Game.Await(rewarded));
        Assert.DoesNotContain(_sdk.Calls.Calls, c => c.Contains(".reward:", StringComparison.Ordinal));
        Assert.Equal(0, UserSegmentationEngine.Data!.nRewardedWatched);
    }

    [Fact]
    public void ShowRewarded_BookkeepingThrows_StillAnswersTheEarnedReward()
    {
        // Analytics that throw stand for any failure in the tracking after a reward. The player's
        // reward must still be answered as true, with the failure logged as a warning.
        _sdk.Settings.analyticsProviders = [new RecordingAnalytics(_sdk.Calls, "a1", StartMode.Throws)];
        _sdk.Start();

        var rewarded = MirabonSDK.ShowRewarded("boost");
        _sdk.Rewarded.Finish(earned: true);

        Assert.True(_sdk.Game.Await(rewarded));
        Assert.True(_sdk.Game.Log.Contains(LogLevel.Warning, "[MirabonSDK] Post-reward tracking failed: a1 down"));
    }

    [Fact]
    public void ShowRewarded_EmptySlot_AnswersFalseAndRestartsCapping()
    {
        _sdk.Settings.rewardedProvider = null;
        _sdk.Start();
        At(0);

        Assert.False(_sdk.Game.Await(MirabonSDK.ShowRewarded("boost")));
        // With no rewarded provider nothing is shown, yet the deadline still moves to noon plus
        // 30.
        Assert.Equal(Noon.AddSeconds(30), MirabonSDK.NextInterstitialAllowedAt);
    }

    [Theory]
    [InlineData(false, "banner.hide")]
    [InlineData(true, "banner.show:TopCenter")]
    public void ShowBanner_FollowsTheRemoteFlag(bool shown, string call)
    {
        _sdk.Start();
        // Changed after the start, so the flag must be read when ShowBanner is called. When it is
        // off, the request turns into a hide.
        _sdk.Remote.Remote["show_banner"] = shown;

        MirabonSDK.ShowBanner(BannerPosition.TopCenter);

        Assert.Equal(call, _sdk.Calls.Calls[^1]);
    }
}
