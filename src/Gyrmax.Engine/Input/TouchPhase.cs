namespace Gyrmax.Engine;

/// <summary>The stage of a touch this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
