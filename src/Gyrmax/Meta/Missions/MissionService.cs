using Zentrib.WembriTools.Runtime.Injection;
using Idle.Mission;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Keeps the level's mission chain and its save ("Missions"): at most three active missions, phase rewards on completion.</summary>
/// <remarks>The game defines no mission observer, so no mission ever becomes active; the chain and its save stand ready.</remarks>
[Singleton]
public sealed partial class MissionService : SaveService<MissionsState>
{
    private const int MaxActiveMissions = 3;

    [Inject] private MissionsModel _model = null!;
    [Inject] private SimulationModel _simulationModel = null!;
    [Inject] private RewardService _rewardService = null!;
    [Inject] private GameFlowModel _gameFlowModel = null!;

    private readonly List<AMissionObserver> _active = [];

    public override string SaveKey => "Missions";

    /// <summary>The active observers in activation order.</summary>
    public IReadOnlyList<AMissionObserver> ActiveMissions => _active;

    /// <summary>True once the level's missions are all done, and on a level without missions.</summary>
    public bool AllMissionsCompleted => _model.Data.nCompletedMissions >= (Kpi?.configs.Count ?? 0);

    // A level without mission tables simply has no missions: looked up without throwing.
    private MissionKPISettings? Kpi =>
        _simulationModel.Settings?.Data.TryGet<MissionKPISettings>(out var kpi) == true ? kpi : null;

    private MissionViewSettings? ViewSettings =>
        _simulationModel.Settings?.Data.TryGet<MissionViewSettings>(out var views) == true ? views : null;

    /// <summary>Switches saving on and writes the record.</summary>
    public new void ForceSave()
    {
        SetSaveEnabled(true);
        SaveData(_model.Data);
    }

    /// <summary>On a level change: drops every observer and starts the new level's chain from zero.</summary>
    public void Reset()
    {
        foreach (var observer in _active)
        {
            Detach(observer);
            observer.Kill();
        }
        _active.Clear();
        SetDataToModel(new MissionsState());
        SaveData(_model.Data);
        InitializeInternal();
    }

    public void RemoveMission(AMissionObserver observer)
    {
        if (!_active.Remove(observer))
        {
            return;
        }
        Detach(observer);
        observer.Kill();
        _model.MissionsChanged.Fire();
    }

    /// <summary>
    /// The phase and progress the mission timeline shows; false on a level without timelines, where
    /// there is nothing to show.
    /// </summary>
    public bool TryGetTimelineState(out int phase, out int progress, out RewardTimelineSettings? timeline)
    {
        var kpi = Kpi;
        if (kpi is not { HasTimelines: true })
        {
            (phase, progress, timeline) = (-1, 0, null);
            return false;
        }
        if (AllMissionsCompleted)
        {
            phase = kpi.rewardTimelines.Count - 1;
            timeline = kpi.GetRewardTimeline(phase);
            progress = timeline.TotalXp;
            return true;
        }
        var n = _model.Data.nCompletedMissions;
        phase = kpi.GetPhase(n);
        progress = kpi.GetProgressInPhase(n);
        timeline = kpi.GetRewardTimeline(phase);
        return true;
    }

    protected override void SetDataToModel(MissionsState data) => _model.SetData(data);

    protected override MissionsState GetDataFromModel() => _model.Data;

    protected override MissionsState GetDefaultData() => new();

    protected override void InitializeInternal()
    {
        var kpi = Kpi;
        var saved = _model.Data.ActiveMissions;
        if (saved.Count == 0)
        {
            AddNextMission();
            return;
        }
        var removed = false;
        foreach (var state in saved.ToArray())
        {
            if (kpi?.GetMissionConfig(state.id) is { } config)
            {
                Activate(config);
            }
            else
            {
                removed |= saved.RemoveAll(s => s.id == state.id) > 0;
            }
        }
        if (removed)
        {
            SaveData(_model.Data);
        }
        if (_active.Count == 0)
        {
            AddNextMission();
        }
    }
}
