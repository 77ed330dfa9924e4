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

        var kept = new List<int>(indices.Length);
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            if (normals[a].Y < DownwardLimit && normals[b].Y < DownwardLimit && normals[c].Y < DownwardLimit)
            {
                continue;
            }

            kept.Add(a);
            kept.Add(b);
            kept.Add(c);
        }

        mesh.Indices = [.. kept];
    }
}
