using Gyrmax.Engine.Tweens;

namespace Zentrib.Common;

/// <summary>One entry of a recipe: a tweener and where it goes in the sequence.</summary>
public struct PositionToTweener
{
    public TweenPositionStrategy position;
    public ATweener tweener;

    /// <summary>Places the tweener's tween (with at least one cycle) into <paramref name="sequence"/>.</summary>
    public readonly void Apply(Sequence sequence) => position.Apply(sequence, tweener.GetTweenForSequence());
}
