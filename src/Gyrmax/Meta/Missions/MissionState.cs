using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Saved progress of one active mission.</summary>
public sealed class MissionState
{
    /// <summary>The configuration's id.</summary>
    public int id;

    public BigNumber currentValue;

    public MissionState Clone() => new() { id = id, currentValue = currentValue };
}
