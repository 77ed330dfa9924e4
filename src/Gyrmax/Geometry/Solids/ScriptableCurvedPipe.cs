/*
 * Builds the vertex and index arrays of a hollow tube that follows a curve. The setters store
 * parameters; Construct reads them, evaluates the curve, scale and profile for each ring, then
 * joins the rings by index arithmetic alone. Inner vertices fill the first half of the array and
 * outer ones the second, in the same order, so one fixed offset leads from an inner vertex to its
 * outer partner. A curve, profile or scale left null gets its default inside Construct.
 */
using System.Numerics;
using Zentrib.ParametricCurves.Runtime.Curves;
using Zentrib.ParametricCurves.Runtime.Functions;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>A thick-walled tube swept along a curve: inner rings, then outer rings, joined by walls and two end annuli.</summary>
public sealed class ScriptableCurvedPipe : ScriptableMesh<ScriptableCurvedPipe>
{
    private float _startAngle;
    private int _nCircleDivision;
    /// <summary>
    /// The two densities have to stay equal: Construct places the outer rings and pairs the walls
    /// using the inner count n, so an outer circle of another size would not fit that numbering.
    /// </summary>
    private readonly int _outerCircleDivisionDensity = 1;
    private readonly int _innerCircleDivisionDensity = 1;
    /// <summary>
    /// Counts rings, not the segments between them: 24 gives 23 bands of wall.
    /// </summary>
    private int _nLengthDivision;
    private float _minorRadius;
    private float _majorRadius;
    private AParametricCurve? _lengthCurve;
    private IParametricFunction? _profile;
    private IParametricFunction? _scaleCurve;

    public ScriptableCurvedPipe(
        AParametricCurve? curve = null,
        IParametricFunction? profileCurve = null,
        IParametricFunction? scaleCurve = null,
        float minorRadius = 0.3f,
        float majorRadius = 0.5f,
        float startAngle = 0f,
        int nCircleDivision = 12,
        int nLengthDivision = 24)
    {
        _startAngle = startAngle;
        SetNCircleDivision(nCircleDivision);
        SetNLengthDivision(nLengthDivision);
        SetMinorRadius(minorRadius);
        SetMajorRadius(majorRadius);
        _profile = profileCurve;
        _scaleCurve = scaleCurve;
        _lengthCurve = curve;
    }

    public ScriptableCurvedPipe SetNCircleDivision(int value)
    {
        ThrowParameterShouldBeAbove("nCircleDivision", value, 3);
        return Set(ref _nCircleDivision, value);
    }

    public ScriptableCurvedPipe SetNLengthDivision(int value)
    {
        ThrowParameterShouldBeAbove("nLengthDivision", value, 2);
        return Set(ref _nLengthDivision, value);
    }

    public ScriptableCurvedPipe SetMinorRadius(float value)
    {
        ThrowParameterShouldBeAbove("minorRadius", value, 0f);
        return Set(ref _minorRadius, value);
    }

    public ScriptableCurvedPipe SetMajorRadius(float value)
    {
        ThrowParameterShouldBeAbove("majorRadius", value, 0f);
        return Set(ref _majorRadius, value);
    }

    public ScriptableCurvedPipe SetStartAngle(float value) => Set(ref _startAngle, value);

    public ScriptableCurvedPipe SetProfile(IParametricFunction? value) => Set(ref _profile, value);

    public ScriptableCurvedPipe SetScaleCurve(IParametricFunction? value) => Set(ref _scaleCurve, value);

    public ScriptableCurvedPipe SetLengthCurve(AParametricCurve? value) => Set(ref _lengthCurve, value);

    public override void Construct()
    {
        _lengthCurve ??= new SegmentCurve(Vector3.Zero, new Vector3(0f, 0f, 1f));
        var startAngle = _startAngle;
        // A profile receives four values: the fraction around the circle, the fraction along the
        // length, the minor radius and the added thickness. This default sums the last two, so
        // radii 0.3 and 0.5 give 0.3 + 0 inside and 0.3 + 0.2 outside. The start angle, in
        // degrees, enters only here; a supplied profile is not passed it.
        _profile ??= new CustomParametricFunction(t =>
        {
            var radius = t[2] + t[3];
            var angle = (2f * MathF.PI * t[0]) + (startAngle * MathF.PI / 180f);
            return new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), 0f);
        });
        _scaleCurve ??= new ConstantParametricFunction(Vector3.One);
        var n = _nCircleDivision * _innerCircleDivisionDensity;
        var nO = _nCircleDivision * _outerCircleDivisionDensity;
        var rings = _nLengthDivision;
        var vertices = new Vector3[(n + nO) * rings];
        for (var i = 0; i < rings; i++)
        {
            // Reaches exactly 0 on the first ring and 1 on the last; it needs at least two rings,
            // since one would divide 0 by 0.
            var t = i / (float)(rings - 1);
            var point = _lengthCurve.GetPoint(t);
            var rotation = _lengthCurve.GetRotation(t);
            var scale = _scaleCurve.GetValue([t]);
            for (var j = 0; j < n; j++)
            {
                var inner = _profile.GetValue([j / (float)n, t, _minorRadius, 0f]);
                var outer = _profile.GetValue([j / (float)n, t, _minorRadius, _majorRadius - _minorRadius]);
                // Scale comes first, per axis in the profile's own frame, then the curve's
                // rotation, then its point; scaling after the rotation would stretch a turned ring
                // along the wrong axes.
                vertices[(n * i) + j] = ApplyTransform(point + Vector3.Transform(scale * inner, rotation));
                vertices[(n * (rings + i)) + j] = ApplyTransform(point + Vector3.Transform(scale * outer, rotation));
            }
        }

        // Offset from inner to outer: with 12 divisions and 24 rings it is 288, so inner vertex 5
        // pairs with 293.
        var a = n * rings;
        // Four triangles per wall cell and four per annulus step: 12n(rings − 1) + 12n =
        // 12·rings·n indices, which the loops fill exactly.
        var triangles = new int[12 * rings * n];
        var w = 0;
        for (var j = 0; j <= rings - 2; j++)
        {
            var c = n * j;
            for (var k = 0; k < n; k++)
            {
                // Wraps the last column onto the first, so the tube closes without a duplicate
                // seam vertex.
                var kn = (k + 1) % n;
                var d = c + k;
                w = TriangleList.Put(triangles, w, a + d, a + c + kn, a + d + n);
                w = TriangleList.Put(triangles, w, a + d + n, a + c + kn, a + c + n + kn);
                // The same two triangles as the outer wall, in reverse order, so that the inner
                // wall faces the other way.
                w = TriangleList.Put(triangles, w, d + n, c + kn, d);
                w = TriangleList.Put(triangles, w, c + n + kn, c + kn, d + n);
            }
        }

        // First vertex of the last inner ring (276 for 12 divisions and 24 rings). Its annulus is
        // wound opposite to the one on the first ring, because the two ends face opposite ways.
        var e = n * (rings - 1);
        for (var k = 0; k < n; k++)
        {
            var kn = (k + 1) % n;
            w = TriangleList.Put(triangles, w, k, kn, a + k);
            w = TriangleList.Put(triangles, w, a + k, kn, a + kn);
            w = TriangleList.Put(triangles, w, a + e + k, e + kn, e + k);
            w = TriangleList.Put(triangles, w, a + e + k, a + e + kn, e + kn);
        }

        _vertices = vertices;
        _triangles = triangles;
        _uv = null;
    }
}
