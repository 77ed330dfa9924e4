namespace Zentrib.Orvo.Runtime;

/// <summary>What a curtain does each frame.</summary>
public enum CurtainPhase
{
    /// <summary>Still.</summary>
    None = 0,
    Appear = 1,
    Idle = 2,
    Disappear = 3,
}
