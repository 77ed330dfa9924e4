using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Gyrmax.Tests.Board;

/// <summary>Coming back to an automated mill in the real game: the idle popup, its tally, and the time away paid once.</summary>
public sealed class IdleJourneyTests : IDisposable
{
    private readonly IdleWorkshop _game = new(drawOnlyShots: true);

    public void Dispose() => _game.Dispose();

    private static T Get<T>() where T : class => IdleWorkshop.Get<T>();

    private static int MinutesShown(IdlePopup popup) =>
        int.Parse(System.Text.RegularExpressions.Regex.Match(popup._offlineTimeLabel!.Target!.Value, @"\d+").Value, System.Globalization.CultureInfo.InvariantCulture);

    private void CollectAndPlay(IdlePopup popup, double seconds)
    {
        _game.Harness.RunUntil(() => !Get<CustomTimeSimulationService>().IsRunning, 1800);
        _game.Harness.RunFor(1);
        popup.claimButton!.OnClick.Invoke();
        _game.Harness.RunUntil(() => Get<GameFlowModel>().GameReady, 600);
        _game.Harness.RunFor(seconds);
    }

    // The tally went on counting the mill's income after the catch-up (1032 at its end, 1051.2 later): the ad's
    // doubling would have paid that later income twice.
    [Fact]
    public void TheTally_StopsWhereTheCatchUpStops()
    {
        _game.AutomateTheMill();
        _game.ComeBackAfter(TimeSpan.FromMinutes(100));
        IdlePopup popup = Assert.IsType<IdlePopup>(IdleWorkshop.OpenIdlePopup);
        _game.Harness.RunUntil(() => !Get<CustomTimeSimulationService>().IsRunning, 1800);
        BigNumber atTheEnd = popup.Tallied;
        Assert.True(atTheEnd > BigNumber.Zero);

        _game.Harness.RunFor(30);

        Assert.True(popup.IsDisplayed);
        Assert.Equal(atTheEnd, popup.Tallied);
        Assert.Equal(atTheEnd, popup.idleReward!.Data!.GetAmount());
    }

    // The catch-up collects the mill every frame: each payout flew its own bills and stacked its own "+N" label
    // (about a hundred bills and sixty labels at once) over the popup that tallies them.
    [Fact]
    public void TheCatchUp_FliesAFewGatheredBills_AndStacksNoAmountLabels()
    {
        _game.AutomateTheMill();
        _game.ComeBackAfter(TimeSpan.FromMinutes(100));
        IdlePopup popup = Assert.IsType<IdlePopup>(IdleWorkshop.OpenIdlePopup);
        ShowCurrencyGain flights = SceneObject.FindObjectOfType<ShowCurrencyGain>()!;
        int spawned = 0;
        flights.onCurrencySpawn.AddListener(() => spawned++);
        int payouts = 0;
        bool caughtUp = false;
        BigNumber paidSinceCatchUp = BigNumber.Zero;
        Get<CurrencyGainModel>().CurrencyGainedStarted += gains =>
        {
            if (!caughtUp)
            {
                payouts += gains.Length;
                return;
            }

            foreach (CurrencyGainData gain in gains)
            {
                paidSinceCatchUp += gain.gain.amount;
            }
        };
        int mostLabels = 0;
        while (Get<CustomTimeSimulationService>().IsRunning)
        {
            _game.Harness.RunFrame();
            mostLabels = Math.Max(mostLabels, SceneObject.FindObjectsOfType<AmountFeedback>().Count);
        }

        caughtUp = true;
        _game.Harness.RunFor(3);

        Assert.True(payouts > 100, $"{payouts} payouts");
        Assert.Equal(0, mostLabels);
        Assert.InRange(spawned, 1, payouts / 10);
        // Every payout of the catch-up reached the counter: the automated mill goes on paying, so what is still in
        // the air is at most what it paid since.
        double notShown = -IdleWorkshop.Inventory.GetBuffer(IdleWorkshop.Cash.Id).ToDouble();
        Assert.InRange(notShown, -1e-6, paidSinceCatchUp.ToDouble() + 1e-6);
        Assert.True(popup.Tallied > BigNumber.Zero);
    }

    // Time away was measured from the inventory's last grant only: with nothing granted since (no automated
    // generator here; the weapons and the generators' cycles still ran), the next launch measured the same absence
    // again and showed "ran 120 min" ten minutes later.
    [Fact]
    public void TheTimeAway_IsPlayedOutOnce_EvenWhenNothingIsGranted()
    {
        _game.ComeBackAfter(TimeSpan.FromMinutes(180));
        IdlePopup popup = Assert.IsType<IdlePopup>(IdleWorkshop.OpenIdlePopup);
        Assert.Equal(120, MinutesShown(popup));
        _game.Harness.AdvanceClockWithFrames = false;
        CollectAndPlay(popup, 40);
        _game.ComeBackAfter(TimeSpan.FromMinutes(10));

        popup = Assert.IsType<IdlePopup>(IdleWorkshop.OpenIdlePopup);
        Assert.Equal(10, MinutesShown(popup));
    }

    // The reminder that the workshop is full was scheduled with the key of its title, not the title.
    [Fact]
    public void TheIdleReminder_IsTitledInThePlayersLanguage()
    {
        _game.AutomateTheMill();
        var platform = (DesktopNotificationPlatform)Get<NotificationService>().Platform;
        NotificationData reminder = Assert.Single(platform.Pending.Values, n => n.id == "idle_full");

        Assert.Equal(Localization.Current.GetString("notifications.idle.title"), reminder.title);
        Assert.Equal(Localization.Current.GetString("notifications.idle.body"), reminder.body);
        Assert.NotEqual("notifications.idle.title", reminder.title);
        Assert.Contains(_game.Harness.Log.Entries, e => e.Message.Contains("Schedule 'idle_full'", StringComparison.Ordinal)
            && e.Message.Contains(reminder.title, StringComparison.Ordinal));
    }

    // Launches as "day hh:mm shown" (day relative to the set-up's at 12:00, shown: the minutes the idle popup says, or "-"
    // for none), then the calendar's streak at the end. The clock turned back rewrote the save stamp and the
    // calendar to the earlier time, and the clock set right again paid the capped absence a second time.
    public static readonly TheoryData<string, int> ClockMoves = new()
    {
        { "0 14:30 120, -1 14:40 -, 0 14:50 20", 0 },
        { "0 14:30 120, 0 14:50 20", 0 },
        { "0 14:30 120, -30 09:00 -, -1 23:00 -, 0 15:00 30", 0 },
        { "0 14:30 120, -1 14:40 -, 1 14:40 120, 1 15:00 20", 1 },
    };

    [Theory]
    [MemberData(nameof(ClockMoves))]
    public void AClockMovedBackAndForward_NeverPaysTheSameTimeAwayTwice(string launches, int streak)
    {
        DateTime setUp = _game.Harness.Clock.UtcNow;
        _game.AutomateTheMill();
        foreach (string launch in launches.Split(", "))
        {
            string[] parts = launch.Split(' ');
            DateTime at = setUp.Date.AddDays(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture))
                + TimeSpan.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            _game.Harness.Clock.Set(at);
            _game.Harness.Restart();
            _game.Harness.RunUntil(() => IdleWorkshop.OpenIdlePopup is not null || Get<Zentrib.Orvo.Runtime.Sample.StartUpModel>().IsReady, 900);
            IdlePopup? popup = IdleWorkshop.OpenIdlePopup;
            if (parts[2] == "-")
            {
                Assert.True(popup is null, $"{launch}: an idle popup for {(popup is null ? 0 : MinutesShown(popup))} min");
                _game.Harness.RunFor(20);
                continue;
            }

            Assert.True(popup is not null, $"{launch}: no idle popup");
            int shown = int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture);
            Assert.InRange(MinutesShown(popup!), shown - 1, shown);
            CollectAndPlay(popup!, 20);
        }

        Assert.Equal(streak, Get<CalendarModel>().Data.streak);
    }
}
