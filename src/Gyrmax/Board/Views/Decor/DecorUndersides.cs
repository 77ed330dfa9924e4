using System.Numerics;
using Gyrmax.Engine.Rendering;

namespace Quorlin.Gyrmax;

/// <summary>
/// Drops the faces of a merged dressing mesh whose normals point straight down: the board camera always looks down on
/// the bench, so they are culled every frame and only cost vertex work. The other faces keep their merged order, so
/// faces that share a plane still resolve their depth ties as before and the picture stays the same.
/// </summary>
public static class DecorUndersides
{
    // A face whose corners all point steeper than this looks away from any view from above (cos of about 8 degrees).
    private const float DownwardLimit = -0.99f;

    /// <summary>The triangles of <paramref name="mesh"/> without its undersides; the vertices are untouched.</summary>
    public static void Drop(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        int[] indices = mesh.Indices;
        if (mesh.Normals is not { } normals)
        {
            return;
        }

        // Counted first, so the kept corners go straight into an array of their size.
        int keptTriangles = 0;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            keptTriangles += IsUnderside(normals, indices, t) ? 0 : 1;
        }

        if (keptTriangles * 3 == indices.Length)
        {
            return;
        }

        var kept = new int[keptTriangles * 3];
        int at = 0;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            if (!IsUnderside(normals, indices, t))
            {
                kept[at++] = indices[t];
                kept[at++] = indices[t + 1];
                kept[at++] = indices[t + 2];
            }
        }

        mesh.Indices = kept;
    }

    private static bool IsUnderside(Vector3[] normals, int[] indices, int t) =>
        normals[indices[t]].Y < DownwardLimit && normals[indices[t + 1]].Y < DownwardLimit && normals[indices[t + 2]].Y < DownwardLimit;
}
