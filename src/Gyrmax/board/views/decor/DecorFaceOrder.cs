using System.Numerics;
using Gyrmax.Engine.Rendering;

namespace Quorlin.Gyrmax;

/// <summary>
/// Rearranges a merged dressing mesh so it costs less to fill: faces whose normals point straight down are dropped (the board
/// camera always looks down on the bench, so they are never drawn), and the rest run from the highest to the lowest,
/// so planks, kerbs and props fill the depth buffer before the bed under them and the hidden parts of the bed fail the
/// depth test instead of being shaded and then painted over. Depth decides what shows, so the picture stays the same.
/// </summary>
public static class DecorFaceOrder
{
    // A face whose corners all point steeper than this looks away from any view from above (cos of about 8 degrees).
    private const float DownwardLimit = -0.99f;

    /// <summary>The triangles of <paramref name="mesh"/> kept and sorted by height in place; the vertices are untouched.</summary>
    public static void Arrange(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        Vector3[] positions = mesh.Positions;
        int[] indices = mesh.Indices;
        Vector3[]? normals = mesh.Normals;
        var kept = new List<(float Top, int Order, int A, int B, int C)>(indices.Length / 3);
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            Vector3 pa = positions[a], pb = positions[b], pc = positions[c];
            if (normals is not null && normals[a].Y < DownwardLimit && normals[b].Y < DownwardLimit && normals[c].Y < DownwardLimit)
            {
                continue;
            }

            kept.Add((MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y)), t, a, b, c));
        }

        // Ties keep their merged order, so each part's own triangles stay together.
        kept.Sort(static (x, y) => x.Top != y.Top ? y.Top.CompareTo(x.Top) : x.Order.CompareTo(y.Order));
        var arranged = new int[kept.Count * 3];
        for (int i = 0; i < kept.Count; i++)
        {
            arranged[i * 3] = kept[i].A;
            arranged[(i * 3) + 1] = kept[i].B;
            arranged[(i * 3) + 2] = kept[i].C;
        }

        mesh.Indices = arranged;
    }
}
