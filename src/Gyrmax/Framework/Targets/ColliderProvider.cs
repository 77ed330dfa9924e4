using System.Numerics;
using Gyrmax.Engine.Rendering;

namespace Zentrib.WembriTools.Runtime;

/// <summary>
/// The world bounds of a board object's mesh: the engine has no physics colliders, so the mesh the object is
/// drawn with stands for its collider.
/// </summary>
public sealed class ColliderProvider : ABoundsProvider
{
    public MeshRenderer? Collider { get; set; }

    public override Bounds? GetBounds()
    {
        if (Collider?.Mesh is not { } mesh || !Gyrmax.Engine.Component.IsAlive(Collider))
        {
            return null;
        }
        var m = Collider.Transform.LocalToWorldMatrix;
        Vector3 min = mesh.BoundsMin, max = mesh.BoundsMax;
        Bounds? box = null;
        for (var i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var world = Vector3.Transform(local, m);
            box = box is { } b ? b.Encapsulate(world) : new Bounds(world, Vector3.Zero);
        }
        return box;
    }
}
