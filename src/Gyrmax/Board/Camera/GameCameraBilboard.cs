/*
 * Points the object's +z axis from its own position to the game camera, leaving the rotation as it
 * is when switched off, without a camera or when the two coincide. Update passes a unit direction
 * to LookRotation, which relies on that length when it builds its basis.
 */
using System.Numerics;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Turns its object's forward axis towards the game camera every frame.</summary>
public sealed class GameCameraBilboard : InjectableBehaviour
{
    [Inject] private CamerasModel _camerasModel = null!;

    public bool OnUpdate { get; set; } = true;

    protected override void Update()
    {
        if (!OnUpdate || _camerasModel.GameCamera is not { } camera)
        {
            return;
        }

        Vector3 forward = camera.Transform.Position - Transform.Position;
        if (forward.LengthSquared() < 1e-12f)
        {
            return;
        }

        Transform.Rotation = LookRotation(Vector3.Normalize(forward), Vector3.UnitY);
    }

    /// <summary>The rotation that turns +z to <paramref name="forward"/> with <paramref name="up"/> as up.</summary>
    internal static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        Vector3 right = Vector3.Cross(up, forward);
        // The cross product vanishes when forward is parallel to up, as with a camera straight
        // overhead, and normalizing it would give NaN.
        if (right.LengthSquared() < 1e-12f)
        {
            right = Vector3.UnitX;
        }

        right = Vector3.Normalize(right);
        Vector3 trueUp = Vector3.Cross(forward, right);
        // System.Numerics multiplies row vectors, so the axes go in as rows: (0, 0, 1) comes out
        // as the third row, forward.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.CreateFromRotationMatrix(basis);
    }
}
