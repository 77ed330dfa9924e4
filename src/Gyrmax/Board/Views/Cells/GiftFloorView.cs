using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;

namespace Quorlin.Gyrmax;

/// <summary>
/// A gift tile whose iris opens to let a box rise through. The iris is a ring of petals that slide outwards as
/// its weight goes from 0 (closed) to 100 (open).
/// </summary>
public sealed class GiftFloorView : CellObjectView
{
    private Tween _irisTween;

    /// <summary>The petals of the iris; each slides along its own local direction from the tile's centre.</summary>
    public IReadOnlyList<Transform> Petals { get; set; } = [];

    /// <summary>How far a petal slides out when the iris is fully open, world units.</summary>
    public float PetalTravel { get; set; } = 0.3f;

    public float IrisTweenDuration { get; set; } = 0.2f;

    public float BlockedAttemptOpenWeight { get; set; } = 40f;

    /// <summary>The iris weight, 0 closed to 100 open.</summary>
    public float IrisWeight { get; private set; }

    public Tween OpenIris() => TweenIris(100f);

    public Tween CloseIris() => TweenIris(0f);

    /// <summary>Half-opens the iris and closes it again, as a refused gift's knock.</summary>
    public void PlayBlockedAttempt()
    {
        if (Petals.Count == 0)
        {
            return;
        }

        TweenIris(BlockedAttemptOpenWeight).OnComplete(this, static view => view.TweenIris(0f));
    }

    /// <summary>Tweens the iris from its current weight to <paramref name="target"/>; nothing without petals.</summary>
    public Tween TweenIris(float target)
    {
        if (Petals.Count == 0)
        {
            return default;
        }

        _irisTween.Stop();
        _irisTween = Tween.Custom(this, IrisWeight, target, IrisTweenDuration, static (view, weight) => view.ApplyWeight(weight));
        return _irisTween;
    }

    /// <summary>Sets the weight at once.</summary>
    public void ApplyWeight(float weight)
    {
        IrisWeight = weight;
        float open = Math.Clamp(weight / 100f, 0f, 1f);
        for (int i = 0; i < Petals.Count; i++)
        {
            Transform petal = Petals[i];
            SlidePetal(petal, open);
        }
    }

    private void SlidePetal(Transform petal, float open)
    {
        // A petal's local rotation points its +z away from the centre; it slides along that and shrinks as it opens.
        System.Numerics.Vector3 outwards = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, petal.LocalRotation);
        petal.LocalPosition = outwards * (PetalTravel * open);
        petal.LocalScale = new System.Numerics.Vector3(1f - (0.6f * open), 1f, 1f - (0.6f * open));
    }
}
