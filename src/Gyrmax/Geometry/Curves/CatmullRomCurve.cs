using System.Numerics;

namespace Zentrib.ParametricCurves.Runtime.Curves;

/// <summary>
/// A Catmull-Rom spline through the control points, baked at <see cref="NSlice"/> samples per segment with knot
/// exponent <see cref="Alpha"/> (0 uniform, 0.5 centripetal, 1 chordal); the control points themselves are not baked.
/// </summary>
public sealed class CatmullRomCurve : PointCurve<CatmullRomCurve>
{
    private int _nSlice = 3;
    private float _alpha = 1f;
    private CatmullRomType _type = CatmullRomType.Simple;

    public CatmullRomCurve()
    {
    }

    /// <summary>An open curve through the control points (the array is kept, not copied).</summary>
    public CatmullRomCurve(Vector3[] controlPoints, int nSlice, float alpha, CatmullRomType type)
        : base(controlPoints, false)
    {
        _nSlice = nSlice;
        _alpha = alpha;
        _type = type;
    }

    /// <summary>Baked points set to a copy of <paramref name="points"/> over the default control points; the first rebuild replaces them.</summary>
    public CatmullRomCurve(Vector3[] points)
        : base(points)
    {
        ControlPoints = DefaultControlPoints();
    }

    public int NSlice => _nSlice;

    public float Alpha => _alpha;

    public CatmullRomType Type => _type;

    public CatmullRomCurve SetNSlice(int nSlice)
    {
        _nSlice = nSlice;
        MarkContentDirty();
        return this;
    }

    public CatmullRomCurve SetAlpha(float alpha)
    {
        _alpha = alpha;
        MarkContentDirty();
        return this;
    }

    public CatmullRomCurve SetType(CatmullRomType type)
    {
        _type = type;
        MarkContentDirty();
        return this;
    }

    public override AParametricCurve Clone()
    {
        var clone = new CatmullRomCurve((Vector3[])ControlPoints.Clone(), _nSlice, _alpha, _type) { IsClosed = IsClosed };
        CopyTo(clone);
        return clone;
    }

    /// <exception cref="InvalidOperationException">Too few distinct control points for the end handling.</exception>
    public override void GenerateSpline()
    {
        var p = DistinctControlPoints();
        var m = p.Length;
        var extrapolateStart = _type is CatmullRomType.ExtrapolateStart or CatmullRomType.ExtrapolateStartEnd;
        var extrapolateEnd = _type is CatmullRomType.ExtrapolateEnd or CatmullRomType.ExtrapolateStartEnd;
        var needed = IsClosed || extrapolateStart || extrapolateEnd ? 3 : 4;
        if (m < needed)
        {
            throw new InvalidOperationException($"A {(IsClosed ? "closed" : "open")} {_type} Catmull-Rom curve needs at least {needed} distinct control points, not {m}.");
        }

        var baked = new List<Vector3>(Math.Max(0, (m + 1) * _nSlice));
        if (IsClosed)
        {
            AddSegment(baked, p[m - 1], p[0], p[1], p[2]);
        }
        else if (extrapolateStart)
        {
            AddSegment(baked, (2f * p[0]) - p[1], p[0], p[1], p[2]);
        }

        for (var j = 1; j <= m - 3; j++)
        {
            AddSegment(baked, p[j - 1], p[j], p[j + 1], p[j + 2]);
        }

        if (IsClosed)
        {
            AddSegment(baked, p[m - 3], p[m - 2], p[m - 1], p[0]);
            AddSegment(baked, p[m - 2], p[m - 1], p[0], p[1]);
        }
        else if (extrapolateEnd)
        {
            AddSegment(baked, p[m - 3], p[m - 2], p[m - 1], (2f * p[m - 1]) - p[m - 2]);
        }

        points = [.. baked];
    }

    /// <summary>
    /// The control points without repeats in a row (nor a last point repeating the first on a closed curve): with a
    /// knot exponent above 0 a repeat gives a zero knot interval, and the samples would come out as 0/0.
    /// </summary>
    private Vector3[] DistinctControlPoints()
    {
        var source = ControlPoints;
        if (_alpha <= 0f || source.Length == 0)
        {
            return source;
        }

        var kept = new List<Vector3>(source.Length) { source[0] };
        for (var i = 1; i < source.Length; i++)
        {
            if (Vector3.DistanceSquared(source[i], kept[^1]) > 1e-12f)
            {
                kept.Add(source[i]);
            }
        }

        if (IsClosed && kept.Count > 1 && Vector3.DistanceSquared(kept[^1], kept[0]) <= 1e-12f)
        {
            kept.RemoveAt(kept.Count - 1);
        }

        return kept.Count == source.Length ? source : [.. kept];
    }

    /// <summary>The samples strictly between q1 and q2, in the pyramidal (Barry and Goldman) form.</summary>
    private void AddSegment(List<Vector3> baked, Vector3 q0, Vector3 q1, Vector3 q2, Vector3 q3)
    {
        var k0 = 0f;
        var k1 = k0 + Knot(q0, q1);
        var k2 = k1 + Knot(q1, q2);
        var k3 = k2 + Knot(q2, q3);
        var step = (k2 - k1) / _nSlice;
        if (!(step > 0f))
        {
            return;
        }

        // The bound on iterations guards against a step lost to rounding next to a large knot value.
        var k = k1 + step;
        for (var guard = 0; k < k2 && guard <= _nSlice; guard++, k += step)
        {
            var a1 = Lerp(q0, q1, (k - k0) / (k1 - k0));
            var a2 = Lerp(q1, q2, (k - k1) / (k2 - k1));
            var a3 = Lerp(q2, q3, (k - k2) / (k3 - k2));
            var b1 = Lerp(a1, a2, (k - k0) / (k2 - k0));
            var b2 = Lerp(a2, a3, (k - k1) / (k3 - k1));
            baked.Add(Lerp(b1, b2, (k - k1) / (k2 - k1)));
        }
    }

    private float Knot(Vector3 a, Vector3 b) => MathF.Pow(Vector3.DistanceSquared(a, b), _alpha / 2f);

    private static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + ((b - a) * t);
}
