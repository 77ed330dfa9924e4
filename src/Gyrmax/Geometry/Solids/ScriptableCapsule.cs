/*
 * Assembles a capsule from three separate meshes: an open ScriptableCurvedFrustum swept along a
 * straight segment, and half a ScriptableSphere at each end. The setters record parameters, and
 * Construct turns them into one merged mesh whose arrays it copies into _vertices and _triangles.
 * Each part receives _transformMatrix itself, so the merged positions are already transformed and
 * must not go through the matrix again.
 */
using System.Numerics;
using Gyrmax.Engine;
using Zentrib.ParametricCurves.Runtime.Curves;
using Zentrib.ParametricCurves.Runtime.Functions;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>A straight tube between two points, scaled from one end to the other, with a hemisphere at each end (not welded to it).</summary>
public sealed class ScriptableCapsule : ScriptableMesh<ScriptableCapsule>
{
    private int _nCircleDivision;
    private int _nDivisionToSkip;
    private int _nLengthDivision;
    private int _nExtremityDivision;
    private Vector3 _startScale;
    private Vector3 _startPosition;
    private Vector3 _endScale;
    private Vector3 _endPosition;

    public ScriptableCapsule(
        Vector3 startPosition,
        Vector3 endPosition,
        Vector3 startScale,
        Vector3 endScale,
        int nCircleDivision = 12,
        int nLengthDivision = 2,
        int nExtremityDivision = 4,
        int nDivisionToSkip = 0)
    {
        _startPosition = startPosition;
        _endPosition = endPosition;
        _startScale = startScale;
        _endScale = endScale;
        SetNCircleDivision(nCircleDivision);
        SetNLengthDivision(nLengthDivision);
        SetNExtremityDivision(nExtremityDivision);
        SetNDivisionToSkip(nDivisionToSkip);
    }

    public ScriptableCapsule SetNCircleDivision(int value)
    {
        ThrowParameterShouldBeAbove("nCircleDivision", value, 3);
        return Set(ref _nCircleDivision, value);
    }

    /// <summary>
    /// Two rings are the least that work, because the frustum divides by nLengthDivision − 1 to
    /// place them.
    /// </summary>
    public ScriptableCapsule SetNLengthDivision(int value)
    {
        ThrowParameterShouldBeAbove("nLengthDivision", value, 2);
        return Set(ref _nLengthDivision, value);
    }

    public ScriptableCapsule SetNExtremityDivision(int value)
    {
        ThrowParameterShouldBeAbove("nExtremityDivision", value, 2);
        return Set(ref _nExtremityDivision, value);
    }

    public ScriptableCapsule SetNDivisionToSkip(int value)
    {
        ThrowParameterShouldBeAbove("nDivisionToSkip", value, 0);
        return Set(ref _nDivisionToSkip, value);
    }

    /// <summary>
    /// Stores position and scale together and then calls MarkChanged once, since Set handles a
    /// single field.
    /// </summary>
    public ScriptableCapsule SetStart(Vector3 position, Vector3 scale)
    {
        _startPosition = position;
        _startScale = scale;
        MarkChanged();
        return this;
    }

    public ScriptableCapsule SetEnd(Vector3 position, Vector3 scale)
    {
        _endPosition = position;
        _endScale = scale;
        MarkChanged();
        return this;
    }

    public override void Construct()
    {
        var segment = new SegmentCurve(_startPosition, _endPosition);
        // The null profile makes the frustum use its default ellipse from the 0.5 width and
        // height. Its ends stay open because the hemispheres close them, and because a rounded
        // frustum end rejects skipped divisions, which a capsule accepts.
        var body = new ScriptableCurvedFrustum(
                segment,
                null,
                new LinearParametricFunction(_startScale, _endScale),
                0.5f,
                0.5f,
                0f,
                _nCircleDivision,
                _nLengthDivision,
                ExtremityType.None,
                ExtremityType.None,
                true)
            .SetNDivisionToSkip(_nDivisionToSkip)
            .SetMatrix(_transformMatrix);
        // An odd division count needs half a step more than the half turn: 12 divisions give 180°,
        // 5 give 180 + 36 = 216°.
        var a = 180f + ((_nCircleDivision % 2) * 180f / _nCircleDivision);
        var startRotation = segment.GetInverseRotation(0f) * Rotations.AngleAxis(a, new Vector3(0f, 0f, -1f)) * Rotations.AngleAxis(90f, Vector3.UnitX);
        var endRotation = segment.GetRotation(1f) * Rotations.AngleAxis(a, Vector3.UnitZ) * Rotations.AngleAxis(90f, Vector3.UnitX);
        // The quarter turn about X acts first and lays the sphere's Y axis along the tube, so the
        // scale's Y and Z are swapped to match: (1, 2, 3) is passed as (1, 3, 2), and 3 still
        // stretches along the length.
        var merged = new MeshDefinitionBuilder()
            .AddScriptableMesh(body)
            .AddScriptableMesh(Hemisphere(MatrixTools.Trs(segment.GetPoint(0f), startRotation, new Vector3(_startScale.X, _startScale.Z, _startScale.Y))))
            .AddScriptableMesh(Hemisphere(MatrixTools.Trs(segment.GetPoint(1f), endRotation, new Vector3(_endScale.X, _endScale.Z, _endScale.Y))))
            .Build();
        // The arrays are cloned before Dispose, so the capsule does not depend on the merged
        // definition afterwards.
        _vertices = (Vector3[])merged.Vertices!.Clone();
        _triangles = (int[])merged.Triangles!.Clone();
        _uv = null;
        merged.Dispose();
    }

    /// <summary>
    /// Skipping n of 2n + 1 rows keeps one half including the equator: 4 gives 9 rows, of which 5
    /// remain. The placement comes first in the product, so the capsule's own matrix acts last.
    /// </summary>
    private ScriptableSphere Hemisphere(Matrix4x4 placement) =>
        new ScriptableSphere(_nCircleDivision, (2 * _nExtremityDivision) + 1, _nDivisionToSkip, _nExtremityDivision)
            .SetMatrix(placement * _transformMatrix);
}
