using Gyrmax.Engine.Tweens;

using Zentrib.Orvo.Runtime;

namespace Zentrib.Common;

/// <summary>Plays the tween from <see cref="time"/> seconds into the sequence.</summary>
[ContentType]
public sealed class InsertPositionStrategy : TweenPositionStrategy
{
    public float time;

    public override void Apply(Sequence sequence, Tween tween) => sequence.Insert(time, tween);
}
