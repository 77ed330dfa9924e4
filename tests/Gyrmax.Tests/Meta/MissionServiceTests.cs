/*
 * Runs the mission service on the economy fixture and checks what it loads, drops, saves and
 * reports. The constructor hands one KPI settings object to the simulation model, and tests fill
 * that same object before they call Initialize, which reads the level's missions and the save
 * file. Completed missions are then set directly on the model's record, since no observer exists
 * to raise the count.
 */
using Gyrmax.Tests.Economy;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Meta;

public sealed class MissionServiceTests : IDisposable
{
    /// <summary>
    /// Compared as a whole string, so renaming or reordering the saved properties fails the tests
    /// that use it.
    /// </summary>
    private const string FreshSave = """{"Missions":{"nCompletedMissions":0,"MissionsProgression":{},"ActiveMissions":[]}}""";

    private readonly EconomyFixture _fx = new();
    /// <summary>
    /// Shared with the level settings by reference: a test that sets configs or timelines here
    /// changes what the service will read.
    /// </summary>
    private readonly MissionKPISettings _kpi = new();

    public MissionServiceTests()
    {
        _fx.StartWaveOne();
        _fx.Get<SimulationModel>().SetSettings(new LevelMasterSettings { Data = new GameConfigData(_kpi, new MissionViewSettings()) });
    }

    public void Dispose() => _fx.Dispose();

    private MissionService Service => _fx.Get<MissionService>();

    private MissionsState Data => _fx.Get<MissionsModel>().Data;

    private static MissionConfig Mission(int id) => new(1, (int)MissionType.ClaimMoney, 10, null) { ID = id };

    [Fact]
    public void FreshInstall_WritesTheEmptyRecord_AndActivatesNothing()
    {
        _kpi.configs = [Mission(1), Mission(2)];
        _kpi.rewardTimelines = [MissionFrameworkTests.Timeline(2)];

        EconomyFixture.Completed(Service.Initialize());

        Assert.Equal(FreshSave, _fx.ReadSave("Missions"));
        Assert.Empty(Service.ActiveMissions);
        // Two missions are configured and none is completed, so the level is still open although
        // nothing is active.
        Assert.False(Service.AllMissionsCompleted);
    }

    [Fact]
    public void SavedMissionsTheLevelLacks_AreDroppedAndLogged()
    {
        _kpi.configs = [Mission(4)];
        _kpi.rewardTimelines = [MissionFrameworkTests.Timeline(1)];
        // The file has to be in place before Initialize, which loads it. Mission 4 is in the
        // level's configs and mission 9 is not, so only 9 is dropped.
        File.WriteAllText(Path.Combine(_fx.DataFolder, "Missions.data"),
            """{"Missions":{"nCompletedMissions":0,"MissionsProgression":{},"ActiveMissions":[{"id":4,"currentValue":{"m":1.5,"e":2}},{"id":9,"currentValue":{"m":0,"e":0}}]}}""");

        EconomyFixture.Completed(Service.Initialize());

        Assert.Contains(_fx.Log.Entries, e => e.Message == "Mission with id 9 not found.");
        Assert.Equal([4], Data.ActiveMissions.Select(m => m.id));
        // The saved pair is a mantissa and a power of ten: 1.5 with exponent 2 is 150. The next
        // check shows it is written back in the same form.
        Assert.Equal(150.0, (double)Data.ActiveMissions[0].currentValue);
        Assert.Contains("""{"id":4,"currentValue":{"m":1.5,"e":2}}""", _fx.ReadSave("Missions"), StringComparison.Ordinal);
        Assert.Empty(Service.ActiveMissions); // no observer exists for any mission
    }

    // A level without timelines has no phase to show: the timeline view stops instead of indexing timeline -1.
    [Fact]
    public void LevelWithoutMissionsOrTimelines_IsComplete_AndShowsNoTimeline()
    {
        EconomyFixture.Completed(Service.Initialize());

        // With no missions configured, zero completed already counts as all of them.
        Assert.True(Service.AllMissionsCompleted);
        Assert.False(Service.TryGetTimelineState(out var phase, out _, out var timeline));
        Assert.Equal(-1, phase);
        Assert.Null(timeline);
    }

    [Fact]
    public void LevelWithoutMissionTables_HasNoMissions()
    {
        // Replaces the constructor's settings with ones that have no mission data at all; the
        // service must treat this like an empty level.
        _fx.Get<SimulationModel>().SetSettings(new LevelMasterSettings());

        EconomyFixture.Completed(Service.Initialize());

        Assert.True(Service.AllMissionsCompleted);
        Assert.False(Service.TryGetTimelineState(out _, out _, out _));
    }

    [Theory]
    // completed missions, phase, progress shown
    [InlineData(1, 0, 1)]
    [InlineData(3, 1, 1)]
    [InlineData(5, 1, 3)] // all done: the last phase, full
    public void TimelineState_FollowsTheCompletedMissions(int completed, int phase, int progress)
    {
        _kpi.configs = [Mission(1), Mission(2), Mission(3), Mission(4), Mission(5)];
        // Phase 0 holds 2 missions and phase 1 holds 1 + 2 = 3. With 3 completed, 3 - 2 = 1 is
        // shown in phase 1; with 5, all 3 are.
        _kpi.rewardTimelines = [MissionFrameworkTests.Timeline(2), MissionFrameworkTests.Timeline(1, 2)];
        EconomyFixture.Completed(Service.Initialize());
        Data.nCompletedMissions = completed;

        Assert.True(Service.TryGetTimelineState(out var p, out var shown, out var timeline));

        Assert.Equal((phase, progress), (p, shown));
        Assert.Same(_kpi.rewardTimelines[phase], timeline);
    }

    [Fact]
    public void Reset_StartsTheNewLevelAtZero_AndSaves()
    {
        EconomyFixture.Completed(Service.Initialize());
        Data.nCompletedMissions = 4;

        Service.Reset();

        Assert.Equal(0, Data.nCompletedMissions);
        Assert.Equal(FreshSave, _fx.ReadSave("Missions"));
    }

    [Fact]
    public void ForceSave_SwitchesSavingBackOn()
    {
        EconomyFixture.Completed(Service.Initialize());
        // The change to 2 is made while saving is off, so finding it in the file shows that
        // ForceSave wrote it as well as turning the switch back on.
        Service.SetSaveEnabled(false);
        Data.nCompletedMissions = 2;

        Service.ForceSave();

        Assert.True(Service.IsSaveEnabled);
        Assert.Contains("\"nCompletedMissions\":2", _fx.ReadSave("Missions"), StringComparison.Ordinal);
    }
}
