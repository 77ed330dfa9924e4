using Gyrmax.Engine.Tweens;

using Zentrib.Orvo.Runtime;

namespace Zentrib.Common;

/// <summary>Plays the tween after everything placed so far.</summary>
[ContentType]
public sealed class ChainPositionStrategy : TweenPositionStrategy
{
    public override void Apply(Sequence sequence, Tween tween) => sequence.Chain(tween);
}
