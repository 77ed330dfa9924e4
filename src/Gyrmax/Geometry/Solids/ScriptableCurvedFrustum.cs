/*
 * Sweeps a profile along a curve and joins neighbouring rings into a tube. Construct first fills
 * in a missing curve, profile or scale, then ConstructBody writes the rings, side triangles and
 * flat fans, and AddRoundCaps merges rounded ends onto that result. The steps share _vertices and
 * _triangles, so their order matters, and the cap code relies on the ring layout that
 * ConstructBody produces. A rounded end leaves the body open on that side until its cap is added.
 */
using System.Numerics;
using Zentrib.ParametricCurves.Runtime.Curves;
using Zentrib.ParametricCurves.Runtime.Functions;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>
/// A tube swept along a curve: ring i (at curve ratio i/(nLengthDivision − 1)) holds its profile samples j at index
/// (flat bottom ? 1 : 0) + i·samples + j, optionally closed by flat fans or rounded caps.
/// </summary>
public sealed partial class ScriptableCurvedFrustum : ScriptableMesh<ScriptableCurvedFrustum>
{
    private float _width;
    private float _height;
    /// <summary>
    /// Turns the default ellipse and also the rounded caps; a supplied profile is not turned by it.
    /// </summary>
    private float _startAngle;
    private int _nCircleDivision;
    private int _nLengthDivision;
    /// <summary>
    /// Samples left out at the end of each ring: 12 divisions with 3 skipped keep samples 0 to 8.
    /// </summary>
    private int _nDivisionToSkip;
    private ExtremityType _bottomType;
    private ExtremityType _topType;
    private AParametricCurve? _lengthCurve;
    private IParametricFunction? _profile;
    private IParametricFunction? _scaleCurve;
    /// <summary>
    /// Whether side faces join the last sample of a ring back to its first. Flat fans go all the
    /// way round in either case.
    /// </summary>
    private bool _isClosed;

    public ScriptableCurvedFrustum(
        AParametricCurve? curve = null,
        IParametricFunction? profile = null,
        IParametricFunction? scaleCurve = null,
        float width = 0.5f,
        float height = 0.5f,
        float startAngle = 0f,
        int nCircleDivision = 12,
        int nLengthDivision = 24,
        ExtremityType bottomType = ExtremityType.None,
        ExtremityType topType = ExtremityType.None,
        bool isClosed = true)
    {
        _width = width;
        _height = height;
        _startAngle = startAngle;
        // The counts go through their setters so that constructor arguments meet the same bounds
        // as later changes.
        SetNCircleDivision(nCircleDivision);
        SetNLengthDivision(nLengthDivision);
        _bottomType = bottomType;
        _topType = topType;
        _isClosed = isClosed;
        _lengthCurve = curve;
        _profile = profile;
        _scaleCurve = scaleCurve;
    }

    public int NCircleDivision => _nCircleDivision;

    public int NLengthDivision => _nLengthDivision;

    public AParametricCurve? LengthCurve => _lengthCurve;

    /// <summary>
    /// A ring needs three samples to enclose any area.
    /// </summary>
    public ScriptableCurvedFrustum SetNCircleDivision(int value)
    {
        ThrowParameterShouldBeAbove("nCircleDivision", value, 3);
        return Set(ref _nCircleDivision, value);
    }

    /// <summary>
    /// With a single ring, the ratio i / (rings − 1) in ConstructBody would be 0 / 0.
    /// </summary>
    public ScriptableCurvedFrustum SetNLengthDivision(int value)
    {
        ThrowParameterShouldBeAbove("nLengthDivision", value, 2);
        return Set(ref _nLengthDivision, value);
    }

    public ScriptableCurvedFrustum SetNDivisionToSkip(int value)
    {
        ThrowParameterShouldBeAbove("nDivisionToSkip", value, 0);
        return Set(ref _nDivisionToSkip, value);
    }

    public ScriptableCurvedFrustum SetWidth(float value) => Set(ref _width, value);

    public ScriptableCurvedFrustum SetHeight(float value) => Set(ref _height, value);

    public ScriptableCurvedFrustum SetStartAngle(float value) => Set(ref _startAngle, value);

    public ScriptableCurvedFrustum SetBottomType(ExtremityType value) => Set(ref _bottomType, value);

    public ScriptableCurvedFrustum SetTopType(ExtremityType value) => Set(ref _topType, value);

    public ScriptableCurvedFrustum SetIsClosed(bool value) => Set(ref _isClosed, value);

    public ScriptableCurvedFrustum SetLengthCurve(AParametricCurve? value) => Set(ref _lengthCurve, value);

    public ScriptableCurvedFrustum SetProfile(IParametricFunction? value) => Set(ref _profile, value);

    public ScriptableCurvedFrustum SetScaleCurve(IParametricFunction? value) => Set(ref _scaleCurve, value);

    /// <exception cref="NotImplementedException">Always.</exception>
    public List<Vector3> GetCylinderStartVerticesPosAndDirection(out Vector3 pos, out Vector3 direction, int radius, float lengthPercent, float circlePercent) =>
        throw new NotImplementedException("A curved frustum does not provide start vertices.");

    /// <exception cref="MeshParameterException">A rounded end on a tube that skips divisions (the cap could not meet the ring).</exception>
    public override void Construct()
    {
        // The defaults are stored in the fields because ConstructBody and AddRoundCaps read them
        // as non-null. They are a unit segment along +Z, an ellipse from the width, height and
        // start angle, and a constant scale of one.
        _lengthCurve ??= new SegmentCurve(Vector3.Zero, new Vector3(0f, 0f, 1f));
        _profile ??= new EllipseParametricFunction(_startAngle, _width, _height);
        _scaleCurve ??= new ConstantParametricFunction(Vector3.One);
        var rounded = _bottomType == ExtremityType.Round || _topType == ExtremityType.Round;
        // Checked before any geometry is written, so a rejected combination leaves the previous
        // arrays in place.
        if (rounded && _nDivisionToSkip > 0)
        {
            throw new MeshParameterException(
                $"A curved frustum with a rounded end needs every division around: nDivisionToSkip is {_nDivisionToSkip}, so its rings could not meet the cap.");
        }

        ConstructBody();
        if (rounded)
        {
            AddRoundCaps();
        }

        _uv = null;
    }

    private void ConstructBody()
    {
        var curve = _lengthCurve!;
        var r = _nCircleDivision - _nDivisionToSkip;
        var fb = _bottomType == ExtremityType.Flat ? 1 : 0;
        var ft = _topType == ExtremityType.Flat ? 1 : 0;
        var rings = _nLengthDivision;
        // One extra vertex per flat end: 24 rings of 12 with two flat ends need 290.
        var vertices = new Vector3[fb + ft + (rings * r)];
        if (fb == 1)
        {
            vertices[0] = ApplyTransform(curve.GetPoint(0f));
        }

        if (ft == 1)
        {
            vertices[^1] = ApplyTransform(curve.GetPoint(1f));
        }

        for (var i = 0; i < rings; i++)
        {
            // Runs from exactly 0 to exactly 1, so the end rings sit on the ends of the curve.
            var t = i / (float)(rings - 1);
            var point = curve.GetPoint(t);
            var rotation = curve.GetRotation(t);
            // The scale is read at the ratio mapped into the curve's own start and end range: with
            // a range of 0.2 to 0.6, t = 0.5 reads the scale at 0.4.
            var scale = _scaleCurve!.GetValue([curve.StartRatio + (CurveMath.Clamp01(t) * (curve.EndRatio - curve.StartRatio))]);
            for (var j = 0; j < r; j++)
            {
                // Divides by the full division count rather than r, so skipping samples leaves a
                // gap instead of spreading the rest round the whole profile.
                var p = _profile!.GetValue([j / (float)_nCircleDivision, t]);
                // The scale acts in the profile's own axes before the curve's rotation, and the
                // mesh transform comes last.
                vertices[fb + (r * i) + j] = ApplyTransform(point + Vector3.Transform(scale * p, rotation));
            }
        }

        // An open tube has one quad fewer per band, because nothing joins the last sample to the
        // first.
        var q = _isClosed ? r : r - 1;
        // Must match the writes below exactly: two triangles per quad and one per fan segment. A
        // closed tube of 24 rings of 12 has 6 · 23 · 12 = 1656 side indices, and each flat end
        // adds 36.
        var triangles = new int[(6 * (rings - 1) * q) + (3 * r * (fb + ft))];
        var w = 0;
        for (var i = 0; i <= rings - 2; i++)
        {
            var b = fb + (i * r);
            var c = b + r;
            for (var k = 0; k < q; k++)
            {
                // Wraps to sample 0 only on the closing quad; an open tube stops before that.
                var e = (k + 1) % r;
                w = TriangleList.Put(triangles, w, b + k, b + e, c + k);
                w = TriangleList.Put(triangles, w, c + k, b + e, c + e);
            }
        }

        if (fb == 1)
        {
            for (var k = 0; k < r; k++)
            {
                // The first ring starts at index 1, after the centre. The winding is opposite to
                // the top fan's, so the two ends face away from each other.
                w = TriangleList.Put(triangles, w, 1 + ((k + 1) % r), 1 + k, 0);
            }
        }

        if (ft == 1)
        {
            var last = vertices.Length - 1;
            // First vertex of the last ring; the top centre follows that ring as the final vertex.
            var l0 = fb + ((rings - 1) * r);
            for (var k = 0; k < r; k++)
            {
                w = TriangleList.Put(triangles, w, last, l0 + k, l0 + ((k + 1) % r));
            }
        }

        _vertices = vertices;
        _triangles = triangles;
    }
}
