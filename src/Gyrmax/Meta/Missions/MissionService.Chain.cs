/*
 * Moves the mission chain along: picks the next configurations, starts their observers and reacts
 * to their events. Each progress event writes the observer's state into the save. A completion
 * removes the mission, queues any timeline reward, advances the count and then refills the active
 * list. The next index comes from the completed count plus the active count, so both must be up to
 * date before AddNextMission runs.
 */
using Idle.Mission;

namespace Quorlin.Gyrmax;

public sealed partial class MissionService
{
    /// <summary>Activates missions up to the next timeline step, at most three at once.</summary>
    private void AddNextMission()
    {
        var kpi = Kpi;
        if (kpi == null || kpi.configs.Count == 0 || !kpi.HasTimelines)
        {
            return;
        }
        var n = _model.Data.nCompletedMissions;
        var phase = kpi.GetPhase(n);
        var progress = kpi.GetProgressInPhase(n);
        var timeline = kpi.GetRewardTimeline(phase);
        // With progress 4 and the next step at 6, two missions are wanted; if one is already
        // active, one is missing.
        var wanted = Math.Min(MaxActiveMissions, timeline.GetXpFromLevel(timeline.GetLevelFromXp(progress)) - progress);
        var missing = Math.Max(0, wanted - _active.Count);
        // Skips the missions done and those already active: progress 4, a phase offset of 10 and
        // one active give index 15.
        var start = progress + kpi.GetPhaseOffset(phase) + _active.Count;
        for (var i = start; missing > 0 && i < kpi.configs.Count; i++, missing--)
        {
            Activate(kpi.configs[i]);
        }
    }

    private void Activate(MissionConfig config)
    {
        var view = ViewSettings?.GetMissionConfig(config.Type) ?? new MissionViewConfig();
        if (MissionObserverFactory.Create(config, view) is { } observer)
        {
            StartObserver(observer);
        }
    }

    /// <summary>Starts an observer from its saved state (or zero), wires the service to it and lists it as active.</summary>
    internal void StartObserver(AMissionObserver observer)
    {
        var id = observer.Config.ID;
        var saved = _model.Data.ActiveMissions.Find(s => s.id == id) ?? new MissionState { id = id };
        // Wired and listed before Start, because Start raises OnProgressChanged and that first
        // event already saves the state.
        observer.OnProgressChanged += OnProgressChanged;
        observer.OnReadyToCollect += OnReadyToCollect;
        observer.OnCompleted += OnCompleted;
        _active.Add(observer);
        observer.Start(saved);
    }

    private void Detach(AMissionObserver observer)
    {
        observer.OnProgressChanged -= OnProgressChanged;
        observer.OnReadyToCollect -= OnReadyToCollect;
        observer.OnCompleted -= OnCompleted;
    }

    private void OnProgressChanged(AMissionObserver observer)
    {
        // GetState returns a clone, so the saved list never shares the observer's live state.
        var state = observer.GetState();
        var saved = _model.Data.ActiveMissions;
        var index = saved.FindIndex(s => s.id == state.id);
        if (index >= 0)
        {
            saved[index] = state;
        }
        else
        {
            saved.Add(state);
        }
        SaveData(_model.Data);
        _model.MissionProgressChanged.Fire(observer);
    }

    private void OnReadyToCollect(AMissionObserver observer) => _model.MissionReadyToCollect.Fire(observer);

    private void OnCompleted(AMissionObserver observer)
    {
        // The game is not ready while the completion and its reward settle (no tutorial, nudge or ad break meanwhile).
        _gameFlowModel.SetGameReady(false);
        _active.Remove(observer);
        Detach(observer);
        _model.Data.ActiveMissions.RemoveAll(s => s.id == observer.Config.ID);
        // Must come before the count goes up, as it looks one mission ahead. In a first phase of 5
        // missions with 4 done, it checks step 5 of that phase; counted first, it would already
        // read the next phase.
        GrantTimelineRewardIfDue();
        _model.Data.nCompletedMissions++;
        SaveData(_model.Data);
        _model.MissionCompleted.Fire(observer);
        _model.MissionsChanged.Fire();
        // The completed count rose by one and the active count fell by one, so the next index
        // carries on where it was: 4 done and 3 active give 7, as do 5 and 2.
        AddNextMission();
        _gameFlowModel.SetGameReady(true);
    }

    /// <summary>Queues the phase step's bundle for the reward popups when this completion reaches it.</summary>
    private void GrantTimelineRewardIfDue()
    {
        var kpi = Kpi;
        if (kpi is not { HasTimelines: true })
        {
            return;
        }
        var n = _model.Data.nCompletedMissions;
        var timeline = kpi.GetRewardTimeline(kpi.GetPhase(n));
        if (timeline.TryGetBundle(kpi.GetProgressInPhase(n) + 1, out var bundle) && bundle != null)
        {
            _rewardService.AddRewardBundle(bundle, 1f, false, 0);
        }
    }
}
