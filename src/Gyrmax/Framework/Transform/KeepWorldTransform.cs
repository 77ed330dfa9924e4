using System.Numerics;
using Gyrmax.Engine;

#pragma warning disable CA1050, CA1051 // A scene component of the game's common code: global namespace, authored fields.

/// <summary>Keeps an object fixed in the world while its parent moves: every frame, after the frame's animations.</summary>
public sealed class KeepWorldTransform : Behaviour
{
    public bool useRotation;
    public bool usePosition;
    public bool useScale;

    /// <summary>World rotation, in Euler degrees.</summary>
    public Vector3 rotation;

    /// <summary>World position.</summary>
    public Vector3 position;

    /// <summary>Local scale.</summary>
    public Vector3 scale = Vector3.One;

    // After the updates and the tweens, so a parent moved this frame is already where it ends up.
    protected override void LateUpdate()
    {
        if (useRotation)
        {
            Transform.Rotation = Rotations.FromEulerDegrees(rotation);
        }

        if (usePosition)
        {
            Transform.Position = position;
        }

        if (useScale)
        {
            Transform.LocalScale = scale;
        }
    }
}
