/*
 * Runs the timed rewards service on a game harness with a hand-moved clock and checks claims,
 * resets and saving. A test may first write a track file, then calls Start, which installs the
 * entries and initializes the service. From there it claims offers, moves the clock and lets the
 * harness run so the service can poll for a due reset. Results are read from the model, from the
 * lists of grants and claim events, and from the track file after a flush.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Meta;

public sealed class TimedRewardsServiceTests : IDisposable
{
    // The harness clock starts on 2026-01-05 at 12:00 UTC; the default schedule resets at midnight UTC.
    private const string NextMidnight = "2026-01-06T00:00:00+00:00";

    private readonly GameHarness _harness;
    private readonly List<string> _granted = [];
    private readonly List<DynamicEnum> _claimed = [];

    public TimedRewardsServiceTests()
    {
        _harness = new GameHarness();
    }

    public void Dispose()
    {
        _harness.Dispose();
    }

    /// <summary>
    /// Resolved from the injector at each use, so after an injector reset it yields the new service
    /// and not the one from before.
    /// </summary>
    private static TimedRewardsService Service => Injector.Instance.Get<TimedRewardsService>();

    private static TimedRewardsModel Model => Injector.Instance.Get<TimedRewardsModel>();

    /// <summary>
    /// Builds the daily track with one offer for each purchase, named by position: offer0, offer1
    /// and so on. These names are what the tests find in the grant list. Without a cron string the
    /// entry has no schedule of its own and the default midnight reset applies.
    /// </summary>
    private TimedRewardEntry Daily(bool saveImmediately, string? cron = null, params APurchase[] purchases) => new()
    {
        Key = TrackKeys.Daily,
        ResetSchedule = cron is null ? null : new CronString(cron),
        SaveImmediately = saveImmediately,
        Products = purchases.Select((p, i) => (AShopElementDataSettings)OfferFixture.Of(p, "offer" + i, _granted)).ToArray(),
    };

    private void Start(params TimedRewardEntry[] entries)
    {
        // The order matters: the entries must be set before Initialize reads them, and the handler
        // is attached first so that no claim event is missed.
        Injector.Instance.Get<MetaSettingsModel>().SetData(new MetaConfigData(new TimeRewardSettings { Entries = entries }));
        Model.Claimed += _claimed.Add;
        _harness.Await(Service.Initialize());
    }

    private JObject TrackFile(string name = "daily")
    {
        // Saves can still be waiting to be written, so they are flushed before the file is read.
        SaveFlush.FlushAll();
        using var reader = new JsonTextReader(new StringReader(File.ReadAllText(Path.Combine(_harness.DataFolder, name + ".data"))))
        {
            // Keeps date strings as text. Json.NET would otherwise turn next_reset_utc into a
            // date, and the comparisons with the exact saved string would no longer hold.
            DateParseHandling = DateParseHandling.None,
        };
        return JObject.Load(reader);
    }

    private bool Claim(DynamicEnum key) => _harness.Await(Service.TryClaimReward(key));

    /// <summary>
    /// The next reset is written in both cases, since a restart needs it to tell whether a period
    /// has passed. The progress record is in the file only when the track saves immediately.
    /// </summary>
    [Theory]
    [InlineData(false, """{"next_reset_utc":"2026-01-06T00:00:00+00:00"}""")]
    [InlineData(true, """{"daily":{"rewardIndex":0},"next_reset_utc":"2026-01-06T00:00:00+00:00"}""")]
    public void FirstStart_WritesTheNextReset_AndProgressOnlyWhenSavedImmediately(bool saveImmediately, string file)
    {
        Start(Daily(saveImmediately, null, new FreePurchase()));

        Assert.Equal(0, Model.GetRewardIndex(TrackKeys.Daily));
        Assert.Equal(file, TrackFile().ToString(Formatting.None));
        Assert.Equal(DateTimeOffset.Parse(NextMidnight, System.Globalization.CultureInfo.InvariantCulture), Service.GetNextResetTime(TrackKeys.Daily));
    }

    [Fact]
    public void Claims_GrantEachOfferOnceInOrder_ThenAnswerFalseWithoutPaying()
    {
        // The only paid offer stands between two free ones, so its run counter shows whether a
        // claim executed the wrong purchase or ran one again.
        var paid = new GatePurchase();
        Start(Daily(true, null, new FreePurchase(), paid, new FreePurchase()));

        Assert.True(Service.IsCurrentRewardFree(TrackKeys.Daily));
        Assert.True(Claim(TrackKeys.Daily));
        Assert.False(Service.IsCurrentRewardFree(TrackKeys.Daily));
        Assert.True(Claim(TrackKeys.Daily));
        Assert.True(Claim(TrackKeys.Daily));
        // All three offers are used up, so the fourth claim finds nothing to buy; the paid counter
        // stays at 1 and no fourth claim event is raised.
        Assert.False(Claim(TrackKeys.Daily));

        Assert.Equal(["offer0", "offer1", "offer2"], _granted);
        Assert.Equal(1, paid.Runs);
        Assert.Equal(3, _claimed.Count);
        Assert.False(Model.HasAnyReward(TrackKeys.Daily));
        Assert.False(Service.IsCurrentRewardFree(TrackKeys.Daily));
        // Progress is not capped at 1: the index is measured against the last offer's position, so
        // 3 / (3 - 1) = 1.5 once all three are claimed.
        Assert.Equal(1.5f, Model.GetProgress(TrackKeys.Daily));
        Assert.Equal(3, (int)TrackFile()["daily"]!["rewardIndex"]!);
        Assert.Equal(3, Injector.Instance.Get<RewardModel>().BundleQueue.Count); // queued for the reward popups
    }

    [Fact]
    public void UnpaidPurchase_LeavesTheTrackWhereItWas()
    {
        // The purchase finishes at once with false. The index, the grants and the claim event must
        // all depend on payment and not merely on the purchase having run.
        Start(Daily(true, null, new GatePurchase { AutoAnswer = false }));

        Assert.False(Claim(TrackKeys.Daily));

        Assert.Equal(0, Model.GetRewardIndex(TrackKeys.Daily));
        Assert.Empty(_granted);
        Assert.Empty(_claimed);
    }

    [Fact]
    public void ClaimWhileSavingIsOff_ChangesTheModelButNotTheFile()
    {
        Start(Daily(false, null, new FreePurchase(), new FreePurchase()));

        Assert.True(Claim(TrackKeys.Daily));
        Assert.Equal(1, Model.GetRewardIndex(TrackKeys.Daily));
        // TrackFile has flushed by now, so the missing property means the claim was never handed
        // to the store, not that it is still waiting.
        Assert.Null(TrackFile()["daily"]);

        // Turning saving on is enough to write the current index; no further claim is needed.
        Service.SetSaveEnabled(TrackKeys.Daily, true);
        Assert.Equal(1, (int)TrackFile()["daily"]!["rewardIndex"]!);
    }

    [Fact]
    public void StartAfterTheStoredResetPassed_StartsTheTrackOver()
    {
        // The stored reset lies twelve hours before the harness clock's noon start, so the saved
        // index 2 belongs to a period that is over and must not be restored.
        File.WriteAllText(Path.Combine(_harness.DataFolder, "daily.data"),
            """{"daily":{"rewardIndex":2},"next_reset_utc":"2026-01-05T00:00:00+00:00"}""");

        Start(Daily(true, null, new FreePurchase(), new FreePurchase(), new FreePurchase()));

        Assert.Equal(0, Model.GetRewardIndex(TrackKeys.Daily));
        Assert.Equal(NextMidnight, (string)TrackFile()["next_reset_utc"]!);
    }

    /// <summary>
    /// In the first case the index is text, so progress falls back to 0 with a warning. In the
    /// second only the reset time is unreadable: index 2 is kept, nothing is logged, and a new
    /// reset time is worked out.
    /// </summary>
    [Theory]
    [InlineData("""{"daily":{"rewardIndex":"two"},"next_reset_utc":"2026-01-06T00:00:00+00:00"}""", 0, true)]
    [InlineData("""{"daily":{"rewardIndex":2},"next_reset_utc":{"when":"soon"}}""", 2, false)]
    public void UnreadableProgress_IsAWarning_AndAnUnreadableNextReset_CountsAsMissingSilently(string file, int index, bool warned)
    {
        File.WriteAllText(Path.Combine(_harness.DataFolder, "daily.data"), file);

        Start(Daily(true, null, new FreePurchase(), new FreePurchase(), new FreePurchase()));

        Assert.Equal(index, Model.GetRewardIndex(TrackKeys.Daily));
        Assert.Equal(warned ? 1 : 0, _harness.Log.Count(LogLevel.Warning, "[TimedRewardsService]"));
        Assert.Equal(0, _harness.Log.Count(LogLevel.Error, "[TimedRewardsService]"));
        Assert.Equal(NextMidnight, (string)TrackFile()["next_reset_utc"]!);
    }

    [Fact]
    public void StoredResetStillAhead_KeepsTheIndex()
    {
        File.WriteAllText(Path.Combine(_harness.DataFolder, "daily.data"),
            """{"daily":{"rewardIndex":2},"next_reset_utc":"2026-01-06T00:00:00+00:00"}""");

        // The stored midnight is still twelve hours ahead, so the saved period is running and its
        // index is restored.
        Start(Daily(true, null, new FreePurchase(), new FreePurchase(), new FreePurchase()));

        Assert.Equal(2, Model.GetRewardIndex(TrackKeys.Daily));
    }

    [Fact]
    public void ScheduledReset_FiresAtTheCronTime_AndSchedulesTheNextOne()
    {
        Start(Daily(true, null, new FreePurchase(), new FreePurchase()));
        Assert.True(Claim(TrackKeys.Daily));

        // Noon plus 11.99 hours is 23:59:24, 36 seconds short of midnight. The run gives the
        // service time to poll, and that poll must leave the index at 1.
        _harness.Clock.Advance(TimeSpan.FromHours(11.99));
        _harness.RunFor(10.5);
        Assert.Equal(1, Model.GetRewardIndex(TrackKeys.Daily));

        // One more minute takes the clock past midnight, so the next poll resets the track and
        // stores the following midnight.
        _harness.Clock.Advance(TimeSpan.FromMinutes(1));
        _harness.RunFor(10.5);

        Assert.Equal(0, Model.GetRewardIndex(TrackKeys.Daily));
        Assert.Equal("2026-01-07T00:00:00+00:00", (string)TrackFile()["next_reset_utc"]!);
        Assert.Equal(0, (int)TrackFile()["daily"]!["rewardIndex"]!);
    }

    [Fact]
    public void ClockOffsetMovedPastTheReset_ResetsAtOnce_AndSchedulesFromTheMovedTime()
    {
        Start(Daily(true, null, new FreePurchase(), new FreePurchase()));
        Assert.True(Claim(TrackKeys.Daily));

        // No run follows this call, so the reset must come from the offset change itself and not
        // from a poll. The moved time is noon on the 6th, which makes midnight on the 7th the next
        // reset.
        CustomDateTime.SetOffset(TimeSpan.FromDays(1));

        Assert.Equal(0, Model.GetRewardIndex(TrackKeys.Daily));
        Assert.Equal("2026-01-07T00:00:00+00:00", (string)TrackFile()["next_reset_utc"]!);
    }

    [Fact]
    public void SecondClaimDuringAPurchase_AnswersFalse_AndBuysNothing()
    {
        // Null leaves the purchase open, so the second claim arrives while the first is still
        // waiting for payment.
        var gate = new GatePurchase { AutoAnswer = null };
        Start(Daily(true, null, gate, new FreePurchase()));

        var first = Service.TryClaimReward(TrackKeys.Daily);
        // This claim must answer at once. If it started the purchase again, the run counter would
        // reach 2 and the first claim's pending task would be replaced.
        Assert.False(Claim(TrackKeys.Daily));
        gate.Answer(true);

        Assert.True(_harness.Await(first));
        Assert.Equal(1, gate.Runs);
        Assert.Equal(["offer0"], _granted);
        Assert.Equal(1, Model.GetRewardIndex(TrackKeys.Daily));
    }

    [Fact]
    public void ResetDuringAPurchase_GrantsThePaidOffer_ButKeepsTheNewPeriodsFirstOffer()
    {
        var gate = new GatePurchase { AutoAnswer = null };
        Start(Daily(true, null, gate, new FreePurchase()));

        var claim = Service.TryClaimReward(TrackKeys.Daily);
        // Noon plus twelve hours is exactly midnight, so the reset falls between the start of the
        // claim and its payment.
        _harness.Clock.Advance(TimeSpan.FromHours(12));
        _harness.RunFor(10.5); // the midnight reset fires while the ad is still showing
        gate.Answer(true);

        Assert.True(_harness.Await(claim));
        Assert.Equal(["offer0"], _granted);
        // The player gets what was paid for, but the index stays at 0: moving it to 1 would use up
        // the new period's first offer with a payment from the old one.
        Assert.Equal(0, Model.GetRewardIndex(TrackKeys.Daily));
    }

    [Fact]
    public void ScheduleThatNeverComes_ResetsAtEveryPoll()
    {
        // The cron string asks for 30 February, a day that does not exist, so there is no next
        // time to wait for. The track then counts as due whenever the service polls, and the claim
        // made here is undone without the clock being moved to a reset.
        Start(Daily(true, "0 0 30 2 *", new FreePurchase(), new FreePurchase()));
        Assert.True(Claim(TrackKeys.Daily));

        _harness.RunFor(10.5);

        Assert.Equal(0, Model.GetRewardIndex(TrackKeys.Daily));
    }

    [Fact]
    public void Override_ReplacesTheOffers_AndStartsOver()
    {
        Start(Daily(true, null, new FreePurchase(), new FreePurchase()));
        Assert.True(Claim(TrackKeys.Daily));

        // After one claim the index was 1, which would lie past the end of a one-offer list, so
        // the override has to start over at 0.
        Service.SetEntryOverride(TrackKeys.Daily, [OfferFixture.Of(new FreePurchase(), "tutorial", _granted)]);

        Assert.Equal(0, Model.GetRewardIndex(TrackKeys.Daily));
        Assert.True(Claim(TrackKeys.Daily));
        Assert.Equal(["offer0", "tutorial"], _granted);
        // With one offer the last position is 0 and the usual division would fail, yet a claimed
        // single offer must report full progress.
        Assert.Equal(1f, Model.GetProgress(TrackKeys.Daily)); // a single offer
    }

    [Fact]
    public void RewardState_FollowsTheIndex_AndTellsFreeOffers()
    {
        Start(Daily(true, null, new FreePurchase(), new GatePurchase(), new FreePurchase()));
        Assert.True(Claim(TrackKeys.Daily));

        // With the index at 1, offer 0 is claimed, 1 is claimable and 2 is locked; a position
        // before the first offer has no state. A locked offer still tells whether it is free.
        Assert.Equal(RewardState.None, Model.GetRewardState(TrackKeys.Daily, -1).state);
        Assert.Equal(RewardState.Claimed, Model.GetRewardState(TrackKeys.Daily, 0).state);
        var current = Model.GetRewardState(TrackKeys.Daily, 1);
        Assert.Equal((RewardState.Claimable, false, 1), (current.state, current.isFree, current.index));
        var later = Model.GetRewardState(TrackKeys.Daily, 2);
        Assert.Equal((RewardState.Locked, true), (later.state, later.isFree));
        // This track was never started. Asking about it must give the empty answers and not throw.
        Assert.False(Model.HasAnyReward(TrackKeys.GachaDaily));
        Assert.Equal(0f, Model.GetProgress(TrackKeys.GachaDaily));
    }

    [Fact]
    public void RawData_ExportsAndImportsTheIndex_EvenWhileSavingIsOff()
    {
        Start(Daily(false, null, new FreePurchase(), new FreePurchase(), new FreePurchase()));

        // A raw import reaches the file although the track does not save immediately, unlike a
        // claim on the same track.
        Service.SetRawData(TrackKeys.Daily, new TimedRewardsData { rewardIndex = 2 });

        // The export holds only the progress record; the next reset time is left out of it.
        Assert.Equal("""{"daily":{"rewardIndex":2}}""", Service.GetRawData(TrackKeys.Daily));
        Assert.Equal(2, (int)TrackFile()["daily"]!["rewardIndex"]!);
        Assert.Equal(2, Model.GetRewardIndex(TrackKeys.Daily));

        Service.ClearData(TrackKeys.Daily);
        Assert.Equal(0, Model.GetRewardIndex(TrackKeys.Daily));
        // Clearing sets the index back but keeps the reset time, so the current period still ends
        // at the same midnight.
        Assert.Equal(NextMidnight, (string)TrackFile()["next_reset_utc"]!);
    }

    // The store keeps the track's live record once it was saved, and the next reset time is written whatever the
    // switch says: a reset that happens while saving is off reaches the file with it, so no period's reset is lost.
    [Fact]
    public void ResetWhileSavingIsOff_StillSurvivesARestart()
    {
        Start(Daily(true, null, new FreePurchase(), new FreePurchase(), new FreePurchase()));
        Assert.True(Claim(TrackKeys.Daily));
        Assert.True(Claim(TrackKeys.Daily));
        Service.SetSaveEnabled(TrackKeys.Daily, false);
        _harness.Clock.Advance(TimeSpan.FromHours(12));
        _harness.RunFor(10.5);
        Assert.Equal(0, Model.GetRewardIndex(TrackKeys.Daily));
        // The flush must come before the injector reset, so that the file holds the state the
        // second start will read.
        SaveFlush.FlushAll();

        // Acts as the restart: the second Start works with new services that know only what the
        // file says. Had the file kept index 2 beside the new reset time of the 7th, that index
        // would look current and be restored.
        Injector.Instance.Reset();
        Start(Daily(true, null, new FreePurchase(), new FreePurchase(), new FreePurchase()));

        Assert.Equal(0, Model.GetRewardIndex(TrackKeys.Daily));
        Assert.Equal("2026-01-07T00:00:00+00:00", (string)TrackFile()["next_reset_utc"]!);
    }
}
