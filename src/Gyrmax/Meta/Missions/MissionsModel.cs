/*
 * Holds the current mission record and the signals through which the mission service tells views
 * about changes.
 */
using Idle.Mission;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Signals;

namespace Quorlin.Gyrmax;

/// <summary>The saved mission record and the mission signals.</summary>
[Singleton]
public sealed class MissionsModel
{
    public Signal<AMissionObserver> MissionProgressChanged { get; } = new();
    public Signal<AMissionObserver> MissionReadyToCollect { get; } = new();
    public Signal<AMissionObserver> MissionCompleted { get; } = new();
    public Signal MissionsChanged { get; } = new();

    public MissionsState Data { get; private set; } = new();

    public void SetData(MissionsState data)
    {
        // Replaced before the signal fires, so subscribers read the new record; null throws and
        // leaves the old one.
        Data = data ?? throw new ArgumentNullException(nameof(data));
        MissionsChanged.Fire();
    }
}
