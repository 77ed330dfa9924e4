/*
 * Drives the rating offer through experience gains, the level hook and a direct review request,
 * and reads the outcome from the service, the popup model, the stored prefs or the log. The
 * constructor clears static state, builds the harness, fills in the settings and then resolves and
 * initializes the service, in that order. The injector and AppRating are static, so Dispose resets
 * them again for the next test.
 */
using System.Globalization;
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework;

public sealed class RateServiceTests : IDisposable
{
    private const int Xp = 7;
    private const int RatePopup = 30;

    private readonly GameHarness _harness;
    private readonly RateService _rate;
    private readonly PopupModel _popups;
    private readonly InventoryModel _inventory;

    public RateServiceTests()
    {
        Injector.Instance.Reset();
        CustomDateTime.Reset();
        AppRating.Reset();
        _harness = new GameHarness();
        Injector.Instance.Get<MetaSettingsModel>().Settings = new MetaConfigData(
            new XpSettings { XpType = new DynamicEnum(Xp, null) }, new RateSettings(new DynamicEnum(RatePopup, null)));
        PopupTestSetup.Start();
        _popups = Injector.Instance.Get<PopupModel>();
        _inventory = Injector.Instance.Get<InventoryModel>();
        _rate = Injector.Instance.Get<RateService>();
        // A constructor cannot await, so the service has to finish initializing synchronously
        // before a test body runs.
        Assert.True(_rate.Initialize().IsCompletedSuccessfully);
    }

    public void Dispose()
    {
        _harness.Dispose();
        AppRating.Reset();
        Injector.Instance.Reset();
    }

    /// <summary>
    /// Stores the total before firing, so that a handler reading the inventory sees the new value.
    /// The fired amount stays 1 whatever the total is, so the tests steer the offer by the total.
    /// </summary>
    private void GainXp(int total)
    {
        _inventory.Data.Resources[Xp] = total;
        _inventory.ResourceChanged.Fire(Xp, 1);
    }

    /// <summary>
    /// Closes the offer through the service so that the popup model is empty again; a popup left
    /// open would spoil the later IsPopupOpen checks.
    /// </summary>
    private static void ClosePopup() => Injector.Instance.Get<PopupService>().RequestPopupClose(RatePopup);

    [Fact]
    public void ExperienceBelowTheTrigger_OffersNothing()
    {
        GainXp(49);
        Assert.False(_rate.IsPendingResponse);
        Assert.False(_popups.IsPopupOpen);
    }

    [Fact]
    public void FirstGainAtFifty_QueuesTheRatePopupWithOneSecondDelay()
    {
        // Popup 5 takes the screen first, which keeps the offer in the queue, where its strategy
        // and delay can be read.
        new PopupService().RequestPopupOpen(new PopupData(5, AddStrategy.Top));
        GainXp(50);
        Assert.True(_rate.IsPendingResponse);
        var queued = Assert.Single(_popups.QueuedPopups);
        Assert.Equal((RatePopup, AddStrategy.Queue, 1f), (queued.popup, queued.addStrategy, queued.delay));

        // Pending: further gains do not ask again.
        GainXp(60);
        Assert.Single(_popups.QueuedPopups);
    }

    [Fact]
    public void Decline_WaitsThreeDaysOfGameClock_AndThreeDeclinesEndIt()
    {
        for (var decline = 1; decline <= 3; decline++)
        {
            // Totals of 51, 52 and 53 are all past the trigger of 50, so a missing offer can be
            // blamed on the decline rules alone.
            GainXp(50 + decline);
            Assert.True(_popups.IsPopupOpened(RatePopup), $"offer {decline}");
            _rate.NotifyDeclined();
            ClosePopup();
            Assert.Equal(decline, _rate.DeclineCount);

            // After 2.9 days a gain must still be ignored; the further 0.2 makes 3.1 days, which
            // lets the next round offer again.
            _harness.Clock.Advance(TimeSpan.FromDays(2.9));
            GainXp(60);
            Assert.False(_popups.IsPopupOpen);
            _harness.Clock.Advance(TimeSpan.FromDays(0.2));
        }

        // The wait after the third decline is already over at 3.1 days, so it is the count of
        // three that blocks this offer.
        GainXp(100);
        Assert.False(_rate.CanReAsk());
        Assert.False(_popups.IsPopupOpen);

        // The level-change hook makes none of those checks.
        _rate.OnLevelUp();
        Assert.True(_popups.IsPopupOpened(RatePopup));
    }

    [Theory]
    [InlineData("soon")]
    [InlineData("-5")]
    [InlineData("4000000000000000000")] // a long beyond the last date-time
    public void UnreadableLastDecline_CountsAsNone(string stored)
    {
        // A decline made just now would hold back the next offer, so CanReAsk answering true shows
        // that the overwritten text was dropped.
        _rate.NotifyDeclined();
        StoredPrefs.SetString(RateService.LastDeclinedAtKey, stored);
        Assert.Null(_rate.LastDeclinedAt);
        Assert.True(_rate.CanReAsk());
    }

    [Fact]
    public void LastDecline_IsStoredAsUtcTicks()
    {
        _rate.NotifyDeclined();
        var ticks = long.Parse(StoredPrefs.GetString(RateService.LastDeclinedAtKey), CultureInfo.InvariantCulture);
        Assert.Equal(CustomDateTime.UtcNow.Ticks, ticks);
        Assert.Equal(DateTimeKind.Utc, _rate.LastDeclinedAt!.Value.Kind);
    }

    [Fact]
    public void Accepting_StopsExperienceOffers_ButTheLevelHookStillOffers()
    {
        Assert.True(_harness.Await(_rate.RequestReview()));
        Assert.True(_rate.HasAccepted);
        Assert.True(_harness.Log.Contains(LogLevel.Info, "Requesting App Rating"));
        Assert.True(_harness.Log.Contains(LogLevel.Info, "Rating result: True"));

        GainXp(80);
        Assert.False(_popups.IsPopupOpen);
        _rate.OnLevelUp();
        Assert.True(_popups.IsPopupOpened(RatePopup));
    }

    [Theory]
    [InlineData("ReviewUnavailable", "NoError", "Failed to request review flow: ReviewUnavailable")]
    [InlineData("NoError", "PlayStoreNotFound", "Failed to launch review flow: PlayStoreNotFound")]
    public void FailingReviewFlow_AnswersFalseAndLogsTheStep(string requestError, string launchError, string line)
    {
        // The first row fails at the request step; the second passes it with NoError and fails at
        // the launch, so each log line names its own step.
        AppRating.ReviewManager = new LoggingReviewFlow { RequestError = requestError, LaunchError = launchError };
        Assert.False(_harness.Await(_rate.RequestReview()));
        Assert.True(_harness.Log.Contains(line));
        Assert.True(_harness.Log.Contains("Rating result: False"));
    }
}
