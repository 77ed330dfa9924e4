namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>The phases of a homing flight.</summary>
public enum FollowTargetState
{
    Idle,
    Following,
    Finishing,
    Fallback,
}
