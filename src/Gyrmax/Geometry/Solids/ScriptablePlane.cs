/*
 * Samples a two-parameter profile on a grid of vertices and joins neighbours into two triangles
 * per quad. Construct fills the vertices, the UVs and a cleared map of removed quads, and
 * QuadTriangles then turns that map into indices. Cutting a chunk marks quads in the same map and
 * calls QuadTriangles again, so triangles go while vertices keep their indices. Construct must run
 * before a cut, and again after a size change, because the map's length follows the grid.
 */
using System.Numerics;
using Zentrib.ParametricCurves.Runtime.Functions;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>A grid of rows and columns shaped by a two-parameter profile (the unit square of the XZ plane by default), with UVs.</summary>
public partial class ScriptablePlane : ScriptableMesh<ScriptablePlane>
{
    private int _nRow;
    private int _nColumn;
    private IParametricFunction? _profile;

    public ScriptablePlane(int nRow = 5, int nColumn = 5)
    {
        SetNRow(nRow);
        SetNColumn(nColumn);
    }

    public int NRow => _nRow;

    public int NColumn => _nColumn;

    public IParametricFunction? Profile => _profile;

    public ScriptablePlane SetNRow(int nRow)
    {
        ThrowParameterShouldBeAbove("nRow", nRow, 2);
        return Set(ref _nRow, nRow);
    }

    public ScriptablePlane SetNColumn(int nColumn)
    {
        ThrowParameterShouldBeAbove("nColumn", nColumn, 2);
        return Set(ref _nColumn, nColumn);
    }

    public ScriptablePlane SetProfile(IParametricFunction? profile) => Set(ref _profile, profile);

    public override void Construct()
    {
        _profile ??= new GridParametricFunction(1f, 1f);
        int nRow = _nRow, nColumn = _nColumn;
        var vertices = new Vector3[nRow * nColumn];
        var uv = new Vector2[vertices.Length];
        for (var j = 0; j < nRow; j++)
        {
            for (var k = 0; k < nColumn; k++)
            {
                // Dividing by the count less one puts the outer samples exactly on 0 and 1: five
                // columns give 0, 0.25, 0.5, 0.75 and 1.
                var u = k / (float)(nColumn - 1);
                var v = j / (float)(nRow - 1);
                vertices[(j * nColumn) + k] = ApplyTransform(_profile.GetValue([u, v]));
                uv[(j * nColumn) + k] = new Vector2(u, v);
            }
        }

        _vertices = vertices;
        _uv = uv;
        // A fresh map forgets earlier cuts, and it must be in place before QuadTriangles reads it.
        _removedQuads = new bool[(nRow - 1) * (nColumn - 1)];
        _triangles = QuadTriangles();
    }

    /// <summary>The triangles of every quad not cut out, in the construction's quad order.</summary>
    private int[] QuadTriangles()
    {
        int nRow = _nRow, nColumn = _nColumn;
        var kept = 0;
        foreach (var removed in _removedQuads)
        {
            kept += removed ? 0 : 1;
        }

        var triangles = new int[6 * kept];
        var t = 0;
        for (var j = 0; j < nRow - 1; j++)
        {
            for (var k = 0; k < nColumn - 1; k++)
            {
                // Quads have one column fewer than vertices, hence two strides: with 5 columns,
                // quad (1, 2) is entry 6 but its first corner is vertex 7.
                if (_removedQuads[(j * (nColumn - 1)) + k])
                {
                    continue;
                }

                var c = (j * nColumn) + k;
                // The two triangles run along their shared diagonal in opposite directions, which
                // makes both face the same way.
                t = TriangleList.Put(triangles, t, c + nColumn, c + 1, c);
                t = TriangleList.Put(triangles, t, c + 1, c + nColumn, c + nColumn + 1);
            }
        }

        return triangles;
    }
}
