namespace Zentrib.Orvo.Runtime;

/// <summary>The longest absence an offline gain pays for.</summary>
public abstract class AIdleDurationProvider
{
    /// <summary>Minutes.</summary>
    public abstract float GetDuration();
}
