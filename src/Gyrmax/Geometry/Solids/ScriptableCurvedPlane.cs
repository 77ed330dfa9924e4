/*
 * Bends a grid of rows and columns along a curve, evaluating a profile across each row. Construct
 * lets the base class build first, then replaces the vertices and texture coordinates and leaves
 * the triangles alone. The setters store a value and mark the mesh as changed; a null curve or
 * scale gets its default on construction.
 */
using System.Numerics;
using Zentrib.ParametricCurves.Runtime.Curves;
using Zentrib.ParametricCurves.Runtime.Functions;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>A plane's rows swept along a curve: row i sits in the curve's frame at i/(nRow − 1), scaled by the scale curve.</summary>
public sealed class ScriptableCurvedPlane : ScriptablePlane
{
    private AParametricCurve? _lengthCurve;
    private IParametricFunction? _scaleCurve;

    public ScriptableCurvedPlane(AParametricCurve? curve = null, IParametricFunction? profile = null, IParametricFunction? scaleCurve = null, int nRow = 5, int nColumn = 5)
        : base(nRow, nColumn)
    {
        _lengthCurve = curve;
        _scaleCurve = scaleCurve;
        SetProfile(profile);
    }

    public AParametricCurve? LengthCurve => _lengthCurve;

    public ScriptableCurvedPlane SetLengthCurve(AParametricCurve? curve)
    {
        _lengthCurve = curve;
        MarkChanged();
        return this;
    }

    public ScriptableCurvedPlane SetScaleCurve(IParametricFunction? scaleCurve)
    {
        _scaleCurve = scaleCurve;
        MarkChanged();
        return this;
    }

    public override void Construct()
    {
        // Has to run first: the profile is read as non-null afterwards although the constructor
        // accepts null, and no triangles are assigned here, so the base's indices must fit the
        // row-by-row layout written below.
        base.Construct();
        _lengthCurve ??= new SegmentCurve(Vector3.Zero, new Vector3(0f, 0f, 1f));
        _scaleCurve ??= new ConstantParametricFunction(Vector3.One);
        var profile = Profile!;
        int nRow = NRow, nColumn = NColumn;
        var vertices = new Vector3[nRow * nColumn];
        var uv = new Vector2[vertices.Length];
        for (var i = 0; i < nRow; i++)
        {
            // Five rows give 0, 0.25, 0.5, 0.75 and 1. A single row would divide 0 by 0, as a
            // single column would for u.
            var t = i / (float)(nRow - 1);
            var point = _lengthCurve.GetPoint(t);
            var rotation = _lengthCurve.GetRotation(t);
            var scale = _scaleCurve.GetValue([t]);
            for (var j = 0; j < nColumn; j++)
            {
                var u = j / (float)(nColumn - 1);
                var p = profile.GetValue([u, t]);
                vertices[(i * nColumn) + j] = ApplyTransform(point + Vector3.Transform(scale * p, rotation));
                uv[(i * nColumn) + j] = new Vector2(u, t);
            }
        }

        _vertices = vertices;
        _uv = uv;
    }
}
