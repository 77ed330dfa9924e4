/*
 * Checks how BoostService starts, replaces, ends and restores boosts, against a headless host with
 * 1 s frames. Start builds the service on a reset injector, and calling it again within a test
 * plays a restart, because the harness and its data folder stay the same. Time passes in three
 * ways: the harness clock jumps, the game clock gets an offset, or frames run, which also lets
 * saves and scheduled ends happen.
 */
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Board;

public sealed class BoostServiceTests : IDisposable
{
    private readonly GameHarness _harness = new(fixedDelta: 1f);

    public BoostServiceTests() => ToolkitState.Reset();

    public void Dispose()
    {
        ToolkitState.Reset();
        Injector.Instance.Reset();
        _harness.Dispose();
    }

    /// <summary>
    /// A second call drops the state held in memory, so what the new service knows of earlier
    /// boosts comes from the save file; run a frame before it if the latest activation must
    /// survive. Models fetched before the call are stale afterwards.
    /// </summary>
    private static BoostService Start()
    {
        Injector.Instance.Reset();
        // The multipliers differ from each other and from the idle value 1, so a result of 2 or 3
        // tells which boost was applied.
        Injector.Instance.Get<MetaSettingsModel>().SetData(new MetaConfigData(
            new GyrmaxRewardSettings { AdForSoftRewardedMultiplier = 1f, RevenueBoostMultiplier = 2f, RotationBoostMultiplier = 3f }));
        var service = Injector.Instance.Get<BoostService>();
        service.Initialize();
        return service;
    }

    [Fact]
    public void TimedActivation_ReplacesTheEndTime_AndEndsATheGameClocksEnd()
    {
        BoostService boosts = Start();
        Assert.False(boosts.IsBoostActive(BoostType.Revenue));
        Assert.Equal(1f, boosts.GetRevenueMultiplier());

        boosts.ActivateBoost(BoostType.Revenue, TimeSpan.FromMinutes(5));
        _harness.Clock.Advance(TimeSpan.FromMinutes(3));
        boosts.ActivateBoost(BoostType.Revenue, TimeSpan.FromMinutes(5));

        // Two minutes were left; the new end is five minutes from now, not seven.
        Assert.Equal(CustomDateTime.UtcNow + TimeSpan.FromMinutes(5), Injector.Instance.Get<BoostModel>().State.GetEntry(BoostType.Revenue)!.EndTime);
        Assert.Equal(2f, boosts.GetRevenueMultiplier());
        // Six minutes lies between the right end at five and a wrongly summed end at seven, so an
        // activation that added up the times would still be active here.
        CustomDateTime.SetOffset(TimeSpan.FromMinutes(6));
        Assert.False(boosts.IsBoostActive(BoostType.Revenue));
        Assert.Equal(1f, boosts.GetRevenueMultiplier());
    }

    [Fact]
    public void PermanentBoost_BecomesTimedAgainWhenATimedActivationFollows()
    {
        BoostService boosts = Start();
        boosts.ActivatePermanentBoost(BoostType.Rotation);
        _harness.Clock.Advance(TimeSpan.FromDays(400));
        Assert.Equal(3f, boosts.GetRotationSpeedMultiplier());

        boosts.ActivateBoost(BoostType.Rotation, TimeSpan.FromMinutes(5));
        // The clock lands exactly on the end time, which already counts as over.
        _harness.Clock.Advance(TimeSpan.FromMinutes(5));

        Assert.False(boosts.IsBoostActive(BoostType.Rotation));
        Assert.Equal(1f, boosts.GetRotationSpeedMultiplier());
    }

    [Fact]
    public void Boosts_SurviveARestart_WithActivityRecomputedFromTheSavedEnd()
    {
        BoostService boosts = Start();
        boosts.ActivateBoost(BoostType.Rotation, TimeSpan.FromMinutes(5));
        boosts.ActivatePermanentBoost(BoostType.Revenue);
        _harness.RunFrame();  // saves reach the file at the frame's end
        string path = Path.Combine(_harness.DataFolder, "BoostState.data");
        string text = File.ReadAllText(path);
        // Key 1 is the rotation boost and comes first because it was activated first; key 0 is the
        // permanent revenue boost.
        Assert.Contains("\"BoostState\":{\"Boosts\":{\"1\":{\"EndTime\":", text, StringComparison.Ordinal);
        Assert.Contains("\"0\":{\"EndTime\":", text, StringComparison.Ordinal);
        Assert.Contains("\"IsPermanent\":true,\"IsActive\":true", text, StringComparison.Ordinal);

        boosts = Start();
        Assert.True(boosts.IsBoostActive(BoostType.Rotation));
        Assert.True(boosts.IsBoostActive(BoostType.Revenue));

        // A saved "IsActive" of true is not believed once the end has passed.
        Assert.Contains("\"1\":{\"EndTime\":", File.ReadAllText(path), StringComparison.Ordinal);
        _harness.Clock.Advance(TimeSpan.FromMinutes(6));
        boosts = Start();
        Assert.False(boosts.IsBoostActive(BoostType.Rotation));
        Assert.True(boosts.IsBoostActive(BoostType.Revenue));
    }

    [Fact]
    public void BoostChanged_FiresOnActivation_AndAgainAtTheEndThroughTheScheduler_AlsoAfterARestart()
    {
        BoostService boosts = Start();
        boosts.ActivateBoost(BoostType.Revenue, TimeSpan.FromMinutes(1));
        _harness.RunFrame();
        boosts = Start();
        int changed = 0;
        // Subscribing after the restart reaches the new model and leaves the first activation out
        // of the count.
        Injector.Instance.Get<BoostModel>().BoostChanged.Subscribe(() => changed++);
        boosts.ActivateBoost(BoostType.Rotation, TimeSpan.FromMinutes(2));
        Assert.Equal(1, changed);

        // The revenue boost ends 60 s after the test began and the rotation boost at about 121 s.
        // This run stops near 76 s, past the first end only, and the next near 136 s, past both.
        _harness.RunFor(75f);
        Assert.Equal(2, changed);  // the revenue boost scheduled again when its record was loaded
        _harness.RunFor(60f);
        Assert.Equal(3, changed);
        Assert.Empty(LocalActionScheduler.Instance.ScheduledActions);
    }
}
