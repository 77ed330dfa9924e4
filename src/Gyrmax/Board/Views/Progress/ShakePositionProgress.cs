/*
 * Offsets the target from the local position stored in Awake by three sine waves driven by the
 * turn count, so the same progress gives the same pose.
 */
using System.Numerics;
using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>Jiggles its target around its resting place as the chain turns.</summary>
public sealed class ShakePositionProgress : Behaviour, IProgress
{
    private const float TwoPi = 6.2831855f;
    private const float PhaseOffset = 2.0943952f;
    private Vector3 _basePosition;

    public Transform? Target { get; set; }

    public Vector3 Strength { get; set; } = new(0.1f, 0.1f, 0.1f);

    public float Frequency { get; set; } = 10f;

    public void SetProgress(float progress, int baseNTeeth, float direction)
    {
        if (Target is null)
        {
            return;
        }

        float phase = Frequency * progress * TwoPi;
        // The axes run a third of a cycle apart, so they do not peak together. At progress 0 the
        // offset is 0 on X and about 0.87 and -0.87 of the strength on Y and Z.
        Target.LocalPosition = _basePosition + new Vector3(
            MathF.Sin(phase) * Strength.X,
            MathF.Sin(phase + PhaseOffset) * Strength.Y,
            MathF.Sin(phase + (2f * PhaseOffset)) * Strength.Z);
    }

    /// <summary>
    /// The resting place is read once, so Target has to be set before this runs.
    /// </summary>
    protected override void Awake() => _basePosition = Target?.LocalPosition ?? Vector3.Zero;
}
