using System.Numerics;

namespace Gyrmax.Engine.Rendering;

/// <summary>A camera's view as clip space, to skip meshes whose box lies wholly outside it.</summary>
internal readonly struct ViewVolume
{
    private readonly Matrix4x4 _viewProjection;

    public ViewVolume(Camera camera) => _viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;

    /// <summary>Whether any of the box from <paramref name="min"/> to <paramref name="max"/>, placed at <paramref name="world"/>, may show.</summary>
    public bool Overlaps(Vector3 min, Vector3 max, in Matrix4x4 world)
    {
        Matrix4x4 toClip = world * _viewProjection;
        // One bit per clip plane the corner is outside of; the box is out when every corner is outside one plane.
        int outsideAll = 0b111111;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            Vector4 c = Vector4.Transform(corner, toClip);
            int outside = (c.X < -c.W ? 1 : 0) | (c.X > c.W ? 2 : 0) | (c.Y < -c.W ? 4 : 0) | (c.Y > c.W ? 8 : 0)
                | (c.Z < 0f ? 16 : 0) | (c.Z > c.W ? 32 : 0);
            outsideAll &= outside;
            if (outsideAll == 0)
            {
                return true;
            }
        }

        return false;
    }
}
