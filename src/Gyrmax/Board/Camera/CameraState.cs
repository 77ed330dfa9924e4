namespace Quorlin.Gyrmax;

/// <summary>Who moves the board camera.</summary>
public enum CameraState
{
    /// <summary>Flying by tween.</summary>
    Void = 0,

    /// <summary>Player control; the initial state.</summary>
    FreeDrag = 1,

    FollowTarget = 2,
}
