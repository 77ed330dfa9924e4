/*
 * Finds the rim of a triangle mesh from its indices alone, and sorts vertices into rim and
 * interior. Neighbours with the same winding run their shared edge in opposite directions, so an
 * edge without its reverse lies on the rim. GetInternalIndices builds on GetExternalIndices, which
 * builds on GetExternalEdges. Vertices at equal positions but with different indices count as
 * separate, so unwelded triangles are all rim.
 */
namespace Zentrib.ScriptableMesh.Runtime.Settings;

public static partial class MeshTools
{
    /// <summary>The boundary edges: directed edges no triangle runs the other way, each once, in order of first appearance.</summary>
    public static List<(int From, int To)> GetExternalEdges(IReadOnlyList<int> triangles)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        var all = new List<(int From, int To)>(triangles.Count);
        // Filled completely before any edge is tested, because the reverse of an edge may come
        // from a later triangle. For triangles 0,1,2 and 2,1,3 the edges (1,2) and (2,1) cancel,
        // leaving (0,1), (2,0), (1,3), (3,2).
        var present = new HashSet<(int, int)>();
        for (var i = 0; i + 2 < triangles.Count; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            foreach (var edge in (ReadOnlySpan<(int, int)>)[(a, b), (b, c), (c, a)])
            {
                all.Add(edge);
                present.Add(edge);
            }
        }

        var result = new List<(int From, int To)>();
        var emitted = new HashSet<(int, int)>();
        foreach (var edge in all)
        {
            if (!present.Contains((edge.To, edge.From)) && emitted.Add(edge))
            {
                result.Add(edge);
            }
        }

        return result;
    }

    /// <summary>The distinct vertices of the boundary edges, in order of first appearance.</summary>
    public static List<int> GetExternalIndices(IReadOnlyList<int> triangles)
    {
        var result = new List<int>();
        var seen = new HashSet<int>();
        foreach (var (from, to) in GetExternalEdges(triangles))
        {
            if (seen.Add(from))
            {
                result.Add(from);
            }

            if (seen.Add(to))
            {
                result.Add(to);
            }
        }

        return result;
    }

    /// <summary>The vertices 0 … count − 1, ascending, that are not on the boundary.</summary>
    public static List<int> GetInternalIndices(IReadOnlyList<System.Numerics.Vector3> vertices, IReadOnlyList<int> triangles)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        var external = new HashSet<int>(GetExternalIndices(triangles));
        var result = new List<int>();
        for (var i = 0; i < vertices.Count; i++)
        {
            // A vertex that no triangle uses also lands here as internal.
            if (!external.Contains(i))
            {
                result.Add(i);
            }
        }

        return result;
    }
}
