/*
 * Moves its object from the pose stored in Awake to the target's pose, advancing only when
 * SetProgress is called, so it pauses when the calls stop.
 */
using System.Numerics;
using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>Slides an object to a goal during the frames its owner is powered, and leaves it there.</summary>
public sealed class LerpToTransform : Behaviour, IProgress
{
    private Vector3 _startPosition;
    private Quaternion _startRotation = Quaternion.Identity;
    private float _progress;

    public Transform? Target { get; set; }

    public int NTeeth { get; set; } = 64;

    public void SetProgress(float progress, int baseNTeeth, float direction)
    {
        if (Target is null)
        {
            return;
        }

        // Adds elapsed time and ignores the progress and direction passed in. With a base of 8
        // teeth and 64 here, each second adds 0.125, so the slide takes 8 seconds.
        _progress += GameTime.DeltaTime * baseNTeeth / NTeeth;
        float p = Math.Clamp(_progress, 0f, 1f);
        Transform.Position = Vector3.Lerp(_startPosition, Target.Position, p);
        Transform.Rotation = Quaternion.Slerp(_startRotation, Target.Rotation, p);
    }

    protected override void Awake()
    {
        _startPosition = Transform.Position;
        _startRotation = Transform.Rotation;
        _progress = 0f;
    }
}
