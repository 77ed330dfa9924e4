/*
 * Compares the mission service's all-completed answer with revert and hands the result to three
 * optional callbacks, once from Start and again on each MissionsChanged event between creation and
 * destruction.
 */
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1050 // Scene views of the game live in the global namespace.

/// <summary>Tells the scene whether every mission of the level is done (or, reverted, whether some remain).</summary>
public sealed class ActionIfAllMissionFinished : InjectableBehaviour
{
    [Inject] private MissionsModel _missionsModel = null!;
    [Inject] private MissionService _missionService = null!;

    public bool revert;
    public Action<bool>? onChanged;
    public Action? onEnabled;
    public Action? onDisabled;

    /// <summary>
    /// Keeps no previous value, so the callbacks run again even when the result has not changed;
    /// handlers must tolerate repeats.
    /// </summary>
    public void Render()
    {
        // The inequality negates the answer when revert is set: all missions done with revert true
        // gives false, so onDisabled runs.
        var value = _missionService.AllMissionsCompleted != revert;
        onChanged?.Invoke(value);
        if (value)
        {
            onEnabled?.Invoke();
        }
        else
        {
            onDisabled?.Invoke();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _missionsModel.MissionsChanged.Subscribe(Render);
    }

    protected override void Start() => Render();

    protected override void OnDestroy() => _missionsModel.MissionsChanged.Unsubscribe(Render);
}
