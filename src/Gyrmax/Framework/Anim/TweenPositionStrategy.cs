using Gyrmax.Engine.Tweens;

namespace Zentrib.Common;

/// <summary>Where a recipe places a tween in its sequence.</summary>
public abstract class TweenPositionStrategy
{
    public abstract void Apply(Sequence sequence, Tween tween);
}
