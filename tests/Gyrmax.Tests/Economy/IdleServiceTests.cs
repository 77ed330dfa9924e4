/*
 * Checks how time away becomes coins, either through the idle popup or silently, and how the
 * full-storage reminder is scheduled. The constructor starts the inventory, the popup service and
 * then the idle service, and records each opened popup id in a list. Tests then shift the game
 * clock or switch screens and read the balance, the buffer and the popups. Each starts with the 5
 * coins of the default inventory.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Economy;

public sealed class IdleServiceTests : IDisposable
{
    private const int IdlePopupId = 8;
    private readonly EconomyFixture _fx;
    private readonly List<int> _popups = [];

    public IdleServiceTests()
    {
        var idle = new IdleSettings { IdlePopup = new DynamicEnum(IdlePopupId, null) };
        _fx = new EconomyFixture(idle);
        // The reward needs the fixture's currencies, so it is filled in after the fixture exists.
        // The bundle already holds this same settings object, and the entry is in place before the
        // idle service starts.
        idle.Rewards =
        [
            new IdleRewardEntry
            {
                reward = _fx.Coin(5),
                durationProvider = new ConstantIdleDurationProvider { duration = 120 },
                notificationId = "idle_full",
                notificationTitle = "Full",
            },
        ];
        _fx.StartWaveOne();
        _fx.StartPopups();
        _fx.Get<PopupModel>().PopupOpened.Subscribe(data => _popups.Add(data.popup));
        EconomyFixture.Completed(_fx.Get<IdleService>().Initialize());
    }

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The offset counts from the device clock, not from the previous call, so 60 and then 61
    /// minutes are one minute apart.
    /// </summary>
    private static void AwayFor(TimeSpan time) => CustomDateTime.SetOffset(time);

    [Fact]
    public void LongAbsence_OnTheStartScreen_QueuesTheGainForTheIdlePopupWithoutTheBuffer()
    {
        AwayFor(TimeSpan.FromHours(3));

        Assert.Equal([IdlePopupId], _popups);
        // Three hours are capped at 120 minutes: 5 + 5 × 120 = 605.
        Assert.Equal(new BigNumber(605, 0), _fx.Stored(EconomyFixture.CoinsId));
        Assert.True(_fx.Model.GetBuffer(EconomyFixture.CoinsId).IsZero);
        Assert.Equal(new BigNumber(600, 0), Assert.Single(_fx.Rewards.ConsumeFirstRewardBundle()).GetAmount());
        Assert.Equal(TimeSpan.FromHours(3), _fx.Get<IdleModel>().IdleDuration);
    }

    [Fact]
    public void ShortAbsence_IsPaidSilently()
    {
        AwayFor(TimeSpan.FromMinutes(4));

        Assert.Empty(_popups);
        Assert.Empty(_fx.Get<RewardModel>().BundleQueue);
        // Four minutes still pay 4 × 5 = 20 on top of the initial 5, only without a popup or a
        // queued bundle.
        Assert.Equal(new BigNumber(25, 0), _fx.Stored(EconomyFixture.CoinsId));
        Assert.True(_fx.Model.GetBuffer(EconomyFixture.CoinsId).IsZero);
    }

    [Fact]
    public void AbsenceSeenOnAnotherScreen_OpensThePopupOnTheSwitchToTheStartScreen()
    {
        _fx.Get<UIModel>().SetPrimaryScreen(3, 0f, false);
        AwayFor(TimeSpan.FromMinutes(60));
        Assert.Empty(_popups);
        // The gain is held back while screen 3 is showing; it reaches the balance on the switch to
        // screen 0.
        Assert.Equal(new BigNumber(5, 0), _fx.Stored(EconomyFixture.CoinsId));

        _fx.Get<UIModel>().SetPrimaryScreen(0, 0f, false);

        Assert.Equal([IdlePopupId], _popups);
        Assert.Equal(new BigNumber(305, 0), _fx.Stored(EconomyFixture.CoinsId));
    }

    [Fact]
    public void AbsenceStillWaiting_WhenComputedAgain_IsPaidSilentlyFirst()
    {
        _fx.Get<UIModel>().SetPrimaryScreen(3, 0f, false);
        AwayFor(TimeSpan.FromMinutes(60));

        // The second computation pays the waiting 60 minutes, 300 coins, without a popup. The one
        // extra minute does not show up in the balance, which stays at 305 after the switch.
        AwayFor(TimeSpan.FromMinutes(61));
        _fx.Get<UIModel>().SetPrimaryScreen(0, 0f, false);

        Assert.Empty(_popups);
        Assert.Equal(new BigNumber(305, 0), _fx.Stored(EconomyFixture.CoinsId));
        Assert.True(_fx.Model.GetBuffer(EconomyFixture.CoinsId).IsZero);
    }

    [Fact]
    public void Reminder_IsScheduledOnceForItsIdAtTheEndOfItsDuration()
    {
        _fx.Inventory.TryAddResource(EconomyFixture.CoinsId, 1);
        _fx.Inventory.TryAddResource(EconomyFixture.CoinsId, 1);

        var platform = Assert.IsType<DesktopNotificationPlatform>(_fx.Get<NotificationService>().Platform);
        // Two grants in a row must leave one pending reminder, not two.
        var reminder = Assert.Single(platform.Pending.Values);
        Assert.Equal("idle_full", reminder.id);
        Assert.Equal(EconomyFixture.Start.AddMinutes(120), reminder.fireTime);
    }
}
