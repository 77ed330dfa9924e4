namespace Quorlin.Gyrmax;

/// <summary>Which mission cards a target provider takes: ready to collect, or able to progress.</summary>
public enum MissionNudgeState
{
    ReadyToCollect = 0,
    CanProgress = 1,
}
