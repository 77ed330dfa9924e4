using System.Numerics;
using Gyrmax.Engine;
using Zentrib.ParametricCurves.Runtime.Curves;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <remarks>
/// Blocks are kept inside the grid: a size is cut to the grid and a start moved back so the block ends on the last
/// row or column. Cut quads are remembered by their place in the construction's layout, so repeated cuts stay right.
/// </remarks>
public partial class ScriptablePlane
{
    private bool[] _removedQuads = [];

    /// <summary>Cuts out the block given by fractions of the plane and returns its border vertex indices.</summary>
    public List<int> RemoveChunkAndGetIndexes(float widthPercent, float heightPercent, float widthPositionPercent, float heightPositionPercent)
    {
        var block = Resolve(new PlaneChunkIn(widthPercent, heightPercent, widthPositionPercent, heightPositionPercent));
        MarkQuads(block);
        _triangles = QuadTriangles();
        return Ring(block);
    }

    /// <summary>As <see cref="RemoveChunkAndGetIndexes"/> from the chunk's fractions, with the border positions and their mean.</summary>
    public PlaneChunkOut RemoveChunk(PlaneChunkIn chunk)
    {
        var indices = RemoveChunkAndGetIndexes(chunk.widthPercent, chunk.heightPercent, chunk.widthPositionPercent, chunk.heightPositionPercent);
        return Output(indices);
    }

    /// <summary>Cuts out every chunk at once (vertex counts where given, fractions otherwise); one output per chunk, in order.</summary>
    public List<PlaneChunkOut> RemoveChunks(IReadOnlyList<PlaneChunkIn> chunksIn)
    {
        ArgumentNullException.ThrowIfNull(chunksIn);
        RequireConstructed();
        var red = new Color(1f, 0f, 0f);
        var outputs = new List<PlaneChunkOut>(chunksIn.Count);
        foreach (var chunk in chunksIn)
        {
            var block = Resolve(chunk);
            var first = GridIndex(block, 0, 0);
            for (var c = 0; c + 1 < block.W; c++)
            {
                DebugUtility.DrawLine(_vertices![GridIndex(block, 0, c)], _vertices[GridIndex(block, 0, c + 1)], red, 10f);
            }

            DebugUtility.DrawLine(_vertices![first], _vertices[GridIndex(block, block.H - 1, block.W - 1)], red, 10f);
            outputs.Add(Output(Ring(block)));
            MarkQuads(block);
        }

        _triangles = QuadTriangles();
        return outputs;
    }

    /// <summary>The border of a radius-by-radius patch, treating the columns as a closed loop, with its centroid and facing; the mesh is unchanged.</summary>
    public List<Vector3> GetChunkStartVerticesPosAndDirection(out Vector3 pos, out Vector3 direction, int radius, float lengthPercent, float circlePercent)
    {
        RequireConstructed();
        radius = Math.Clamp(radius, 2, Math.Min(_nRow, _nColumn));
        var startRow = (int)(CurveMath.Clamp01(lengthPercent) * (_nRow - radius));
        var columnOffset = (int)((_nColumn * circlePercent) - (radius / 2)).PositiveModulo(_nColumn);
        var ring = new List<Vector3>((4 * radius) - 4);
        foreach (var (r, c) in RingCells(radius, radius))
        {
            ring.Add(_vertices![((startRow + r) * _nColumn) + ((columnOffset + c) % _nColumn)]);
        }

        pos = ring.GetCentroid();
        var q = ring.Count / 4;
        var u = CurveMath.SafeNormalize(ring[q] - ring[0]);
        var w = CurveMath.SafeNormalize(ring[q] - ring[2 * q]);
        direction = -CurveMath.SafeNormalize(Vector3.Cross(u, w));
        return ring;
    }

    /// <summary>The block's size and start in vertices, kept inside the grid.</summary>
    private (int W, int H, int Sx, int Sy) Resolve(PlaneChunkIn chunk)
    {
        RequireConstructed();
        var w = chunk.width != -1 ? chunk.width : Math.Max((int)(chunk.widthPercent * _nColumn), 2);
        var h = chunk.height != -1 ? chunk.height : Math.Max((int)(chunk.heightPercent * _nRow), 2);
        w = Math.Clamp(w, 2, _nColumn);
        h = Math.Clamp(h, 2, _nRow);
        var sx = chunk.startX != -1 ? chunk.startX : (int)(CurveMath.Clamp01(chunk.widthPositionPercent) * (_nColumn - CeilHalf(w) - 1));
        var sy = chunk.startY != -1 ? chunk.startY : (int)(CurveMath.Clamp01(chunk.heightPositionPercent) * (_nRow - CeilHalf(h) - 1));
        return (w, h, Math.Clamp(sx, 0, _nColumn - w), Math.Clamp(sy, 0, _nRow - h));
    }

    private static int CeilHalf(int value) => (value + 1) / 2;

    private int GridIndex((int W, int H, int Sx, int Sy) block, int r, int c) => ((block.Sy + r) * _nColumn) + block.Sx + c;

    private void MarkQuads((int W, int H, int Sx, int Sy) block)
    {
        for (var row = block.Sy; row <= block.Sy + block.H - 2; row++)
        {
            for (var column = block.Sx; column <= block.Sx + block.W - 2; column++)
            {
                _removedQuads[(row * (_nColumn - 1)) + column] = true;
            }
        }
    }

    private List<int> Ring((int W, int H, int Sx, int Sy) block)
    {
        var indices = new List<int>((2 * block.W) + (2 * block.H) - 4);
        foreach (var (r, c) in RingCells(block.W, block.H))
        {
            indices.Add(GridIndex(block, r, c));
        }

        return indices;
    }

    /// <summary>Row 0 left to right, the last column down, the last row right to left, the first column up.</summary>
    private static IEnumerable<(int Row, int Column)> RingCells(int w, int h)
    {
        for (var c = 0; c < w; c++)
        {
            yield return (0, c);
        }

        for (var r = 1; r <= h - 2; r++)
        {
            yield return (r, w - 1);
        }

        for (var c = w - 1; c >= 0; c--)
        {
            yield return (h - 1, c);
        }

        for (var r = h - 2; r >= 1; r--)
        {
            yield return (r, 0);
        }
    }

    private PlaneChunkOut Output(List<int> indices)
    {
        var positions = new List<Vector3>(indices.Count);
        foreach (var index in indices)
        {
            positions.Add(_vertices![index]);
        }

        return new PlaneChunkOut(positions, indices, positions.GetCentroid());
    }

    private void RequireConstructed()
    {
        if (_vertices is null || _removedQuads.Length != (_nRow - 1) * (_nColumn - 1))
        {
            throw new InvalidOperationException("Chunks are cut from a constructed plane: call Construct first, and again after changing its size.");
        }
    }
}
