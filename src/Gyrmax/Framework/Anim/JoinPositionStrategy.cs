using Gyrmax.Engine.Tweens;

using Zentrib.Orvo.Runtime;

namespace Zentrib.Common;

/// <summary>Plays the tween together with the previous item.</summary>
[ContentType]
public sealed class JoinPositionStrategy : TweenPositionStrategy
{
    public override void Apply(Sequence sequence, Tween tween) => sequence.Group(tween);
}
