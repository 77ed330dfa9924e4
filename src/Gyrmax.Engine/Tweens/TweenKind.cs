namespace Gyrmax.Engine.Tweens;

internal enum TweenKind
{
    Value,
    Rotation,
    Punch,
    Delay,
    Callback,
    Sequence,
}
