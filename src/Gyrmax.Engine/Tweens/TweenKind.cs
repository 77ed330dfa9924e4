namespace Gyrmax.Engine.Tweens;

/// <summary>
/// Selects how a core is evaluated; Delay writes nothing itself.
/// </summary>
internal enum TweenKind
{
    Value,
    Rotation,
    Punch,
    Shake,
    Delay,
    Callback,
    Sequence,
}
