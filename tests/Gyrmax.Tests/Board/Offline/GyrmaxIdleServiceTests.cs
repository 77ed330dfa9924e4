using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board;

public sealed class GyrmaxIdleServiceTests : IDisposable
{
    private const int IdlePopup = 7;
    private const int StartScreen = 0;

    private readonly GameHarness _harness = new();
    private readonly SimBoard _sim;
    private readonly GyrmaxIdleService _idle;

    public GyrmaxIdleServiceTests()
    {
        ToolkitState.Reset();

        // Reminders are set in device time: a zone nine hours ahead of the UTC clock, with no daylight saving.
        CustomDateTime.LocalZone = TimeZoneInfo.FindSystemTimeZoneById("Asia/Tokyo");
        _sim = SimBoard.Create("C0 R0");
        SimBoard.Get<UISettingsModel>().SetData(new UISettings
        {
            StartScreen = new DynamicEnum(StartScreen, null),
            AllPopup = new DynamicEnum(-1, null),
            LastPopup = new DynamicEnum(-2, null),
        });
        Startup.Now(typeof(PopupService));
        _idle = SimBoard.Get<GyrmaxIdleService>();
        _idle.Initialize();
    }

    public void Dispose()
    {
        _sim.Dispose();
        ToolkitState.Reset();
        _harness.Dispose();
    }

    private static double SimTime => SimBoard.Get<CogSimulationModel>().CurrentSimTime;
    private static CustomTimeSimulationService Skip => SimBoard.Get<CustomTimeSimulationService>();
    private static PopupModel Popups => SimBoard.Get<PopupModel>();

    private void AwayFor(double minutes) =>
        _sim.Inventory.Data.LastSaveTime = CustomDateTime.UtcNow - TimeSpan.FromMinutes(minutes);

    private static PopupData? IdlePopupShown()
    {
        foreach (PopupData popup in Popups.OpenedPopups)
        {
            if (popup.popup == IdlePopup)
            {
                return popup;
            }
        }

        return null;
    }

    // Away minutes, then what else is going on; the outcome: the catch-up skip's minutes (0: none),
    // the silent step's seconds (0: none) and the idle popup's strategy (null: not shown).
    [Theory]
    [InlineData(3d, "", 0, 180d, null)]                        // too short for the popup: one silent step
    [InlineData(600d, "", 120, 0d, AddStrategy.Queue)]          // capped at the longest idle entry, then the popup
    [InlineData(1.5d, "min 1", 1, 0d, AddStrategy.Queue)]       // whole minutes only: the 30 s left are dropped
    [InlineData(600d, "popup open", 0, 7200d, null)]
    [InlineData(600d, "tutorial", 0, 7200d, null)]
    [InlineData(600d, "popup blocked", 0, 7200d, null)]
    public void ComputeIdleTime_PlaysTheTimeAwayAsTheScreenAllows(
        double minutesAway, string situation, int skipMinutes, double silentSeconds, AddStrategy? popup)
    {
        switch (situation)
        {
            case "min 1": _sim.Idle.MinMinutesToShowPopup = 1f; break;
            case "popup open": Popups.RegisterPopup(new PopupData(3)); break;
            case "tutorial": SimBoard.Get<TutorialModel>().StartTutorial(new TutorialNamePair { Name = "test" }); break;
            case "popup blocked": Popups.SetPopupBlocked([IdlePopup]); break;
        }

        AwayFor(minutesAway);

        _idle.ComputeIdleTime();

        Assert.Equal(skipMinutes > 0, Skip.IsRunning);
        if (skipMinutes > 0)
        {
            Assert.Equal(skipMinutes * 60f, SimBoard.Get<CustomTimeSimulationModel>().TotalSkipSeconds);
        }

        Assert.Equal(silentSeconds, SimTime, 1);
        Assert.Equal(popup, IdlePopupShown()?.addStrategy);
        Assert.False(_idle.IsWaitingToShow);
    }

    // The level loads behind the curtain before the time away is measured, and an automated generator paying in
    // those frames stamps the inventory with the current time: that stamp must not swallow the time away.
    [Fact]
    public void AGainWhileTheLevelLoads_DoesNotEatTheTimeAwayReadAtLaunch()
    {
        AwayFor(600d);
        _idle.Initialize(); // as at launch: the inventory was read with its save time of ten hours ago
        Assert.True(SimBoard.Get<InventoryService>().TryAddResource(SimBoard.Premium, 3));
        Assert.True(CustomDateTime.UtcNow - _sim.Inventory.Data.LastSaveTime < TimeSpan.FromSeconds(1));

        _idle.ComputeIdleTime();

        Assert.True(Skip.IsRunning);
        Assert.Equal(120 * 60f, SimBoard.Get<CustomTimeSimulationModel>().TotalSkipSeconds);
        Assert.Equal(AddStrategy.Queue, IdlePopupShown()?.addStrategy);

        // Only the launch's measure reaches back to it: a later one (a clock change) counts from the last save.
        _idle.ComputeIdleTime();
        string measured = _harness.Log.Entries.Last(e => e.Message.StartsWith("ProcessCatchUp ", StringComparison.Ordinal)).Message;
        Assert.StartsWith("ProcessCatchUp 00:00:0", measured, StringComparison.Ordinal);
    }

    [Fact]
    public void AwayOnAnotherScreen_ThePopupWaitsForTheStartScreen_AndOpensClosingOthers()
    {
        SimBoard.Get<UIModel>().SetPrimaryScreen(2, 0f, false);
        AwayFor(600d);

        _idle.ComputeIdleTime();
        Assert.True(_idle.IsWaitingToShow);
        Assert.Null(IdlePopupShown());
        Assert.Equal(TimeSpan.FromMinutes(600), SimBoard.Get<IdleModel>().IdleDuration);

        SimBoard.Get<UIModel>().SetPrimaryScreen(StartScreen, 0f, false);
        _harness.RunFrame();

        Assert.False(_idle.IsWaitingToShow);
        Assert.Equal(AddStrategy.CloseOther, IdlePopupShown()?.addStrategy);
    }

    [Fact]
    public void SilentCatchUp_PaysAnAutomatedGeneratorOneOutput_AndDealsTheWholeTimesDamage()
    {
        _sim.SetCoins(SimBoard.Premium, 50);
        Assert.Equal(GeneratorAutomationPurchaseResult.Success, _sim.Service.TryPurchaseGeneratorAutomation(new Vector2Int(1, 0)));
        AwayFor(3d);

        _idle.ComputeIdleTime();

        Assert.Equal(new BigNumber(10, 0), _sim.Amount(SimBoard.Coin));
        Assert.False(_sim.GeneratorAt(1, 0).hasOutputReady);
    }

    [Fact]
    public void ClockOffsetChange_RunsTheComputationAgain_AndRemindersFireAfterTheirTimeLeft()
    {
        AwayFor(3d);
        CustomDateTime.SetOffset(TimeSpan.FromMinutes(60));

        Assert.True(Skip.IsRunning);
        Assert.Equal(63f * 60f, SimBoard.Get<CustomTimeSimulationModel>().TotalSkipSeconds);
        // 63 of the entry's 120 minutes are used up: its reminder fires in the 57 left, on the device clock.
        var platform = (DesktopNotificationPlatform)SimBoard.Get<NotificationService>().Platform;
        NotificationData reminder = Assert.Single(platform.Pending.Values, n => n.id == "idle");

        // The device clock reads 12:00 UTC, 21:00 in the device's zone.
        Assert.Equal(new DateTime(2026, 1, 5, 21, 57, 0), reminder.fireTime);
    }

    [Fact]
    public void InventoryChanges_RescheduleTheRemindersOncePerFrame()
    {
        _harness.RunFrame();
        int before = _harness.Log.Count(Gyrmax.Engine.LogLevel.Info, "[Notifications] Schedule 'idle'");

        for (int i = 0; i < 5; i++)
        {
            SimBoard.Get<InventoryService>().TryAddResource(SimBoard.Coin, 1);
        }

        Assert.Equal(before + 1, _harness.Log.Count(Gyrmax.Engine.LogLevel.Info, "[Notifications] Schedule 'idle'"));
        _harness.RunFrame();
        SimBoard.Get<InventoryService>().TryAddResource(SimBoard.Coin, 1);
        Assert.Equal(before + 2, _harness.Log.Count(Gyrmax.Engine.LogLevel.Info, "[Notifications] Schedule 'idle'"));
    }

    [Fact]
    public void InventoryChangeAfterTheIdleComputationInTheSameFrame_StillReschedulesFromTheChange()
    {
        _harness.AdvanceClockWithFrames = false;
        _harness.RunFrame();
        _sim.SetCoins(SimBoard.Premium, 50);
        // Buying automation changes the inventory earlier in this frame.
        Assert.Equal(GeneratorAutomationPurchaseResult.Success, _sim.Service.TryPurchaseGeneratorAutomation(new Vector2Int(1, 0)));
        AwayFor(3d);

        // The idle computation schedules the reminder 117 minutes out; its silent step then collects the
        // automated output, and that change counts the full 120 minutes from now again.
        _idle.ComputeIdleTime();

        Assert.Equal(new BigNumber(10, 0), _sim.Amount(SimBoard.Coin));
        var platform = (DesktopNotificationPlatform)SimBoard.Get<NotificationService>().Platform;
        NotificationData reminder = Assert.Single(platform.Pending.Values, n => n.id == "idle");
        Assert.Equal(new DateTime(2026, 1, 5, 23, 0, 0), reminder.fireTime);
    }
}
