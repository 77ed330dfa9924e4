using System.Numerics;
using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>Turns a gear by the chain's turn count; a gear with more teeth than the base turns more slowly.</summary>
public sealed class RotateProgress : Behaviour, IProgress
{
    private Vector3? _localAxis;
    private Quaternion _baseRotation = Quaternion.Identity;

    public int NTeeth { get; set; } = 8;

    /// <summary>-1 turns against the chain.</summary>
    public int DirectionOverride { get; set; } = 1;

    public void SetProgress(float progress, int baseNTeeth, float direction)
    {
        if (!Enabled)
        {
            return;
        }

        if (_localAxis is null)
        {
            _baseRotation = Transform.LocalRotation;
            _localAxis = Vector3.Transform(Vector3.UnitY, _baseRotation);
        }

        float angle = baseNTeeth * progress / NTeeth * direction * DirectionOverride * 360f;
        Vector3 scale = Transform.LossyScale;
        if (scale.X * scale.Y * scale.Z < 0f)
        {
            angle = -angle;
        }

        // Clockwise seen from above is a negative turn about up.
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(_localAxis.Value, -angle * (MathF.PI / 180f)) * _baseRotation;
    }
}
