using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Zentrib.WembriTools.Runtime.Effects;

#pragma warning disable CA1050, CA1051 // A scene component of the game's common code: global namespace, authored fields.

/// <summary>A two-state indicator shown by turning its object between two rotations; it shows and hides nothing.</summary>
public sealed class OnOffRotate : OnOffBehaviour
{
    /// <summary>Rotations closer than this, in degrees, count as reached.</summary>
    public const float ReachedDegrees = 0.01f;

    public Vector3 onRotation;
    public Vector3 offRotation;
    public float duration = 0.35f;
    public Ease ease = Ease.OutBack;

    private Tween _tween;

    /// <summary>The running rotation (not alive when none runs).</summary>
    public Tween Running => _tween;

    public override void Unlock() => RotateTo(onRotation);

    public override void Lock() => RotateTo(offRotation);

    private void RotateTo(Vector3 euler)
    {
        if (_tween.IsAlive)
        {
            _tween.Stop();
        }

        Quaternion wanted = Rotations.FromEulerDegrees(euler);
        Quaternion current = Transform.LocalRotation;
        if (MathF.Abs(Quaternion.Dot(current, wanted)) > Motion.SameRotationDot || Motion.Angle(current, wanted) < ReachedDegrees)
        {
            return;
        }

        _tween = Tween.LocalRotation(Transform, wanted, duration, ease);
    }
}
