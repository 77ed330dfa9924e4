using System.Numerics;

namespace Zentrib.ParametricCurves.Runtime.Curves;

/// <summary>A cubic Bézier through the control points StartPosition, StartTangent, EndTangent, EndPosition (tangents are absolute positions).</summary>
public sealed class CubicBezierCurve : ParametricCurve<CubicBezierCurve>
{
    public Vector3 StartPosition = new(-1f, 0f, -2f);
    public Vector3 EndPosition = new(1f, 0f, 2f);
    public Vector3 StartTangent = new(0f, 0f, -0.5f);
    public Vector3 EndTangent = new(0f, 0f, 0.5f);

    public CubicBezierCurve()
    {
    }

    public CubicBezierCurve(Vector3 startPosition, Vector3 startTangent, Vector3 endPosition, Vector3 endTangent)
    {
        StartPosition = startPosition;
        StartTangent = startTangent;
        EndPosition = endPosition;
        EndTangent = endTangent;
    }

    public CubicBezierCurve SetStartPosition(Vector3 value)
    {
        StartPosition = value;
        MarkContentDirty();
        return this;
    }

    public CubicBezierCurve SetStartTangent(Vector3 value)
    {
        StartTangent = value;
        MarkContentDirty();
        return this;
    }

    public CubicBezierCurve SetEndPosition(Vector3 value)
    {
        EndPosition = value;
        MarkContentDirty();
        return this;
    }

    public CubicBezierCurve SetEndTangent(Vector3 value)
    {
        EndTangent = value;
        MarkContentDirty();
        return this;
    }

    /// <summary>The quadratic Bézier at t clamped to 0..1.</summary>
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        t = CurveMath.Clamp01(t);
        var o = 1f - t;
        return (o * o * p0) + (2f * o * t * p1) + (t * t * p2);
    }

    /// <summary>The quadratic Bézier's derivative at t (not clamped).</summary>
    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        (2f * (1f - t) * (p1 - p0)) + (2f * t * (p2 - p1));

    /// <summary>The cubic Bézier at t clamped to 0..1.</summary>
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = CurveMath.Clamp01(t);
        var o = 1f - t;
        return (o * o * o * p0) + (3f * o * o * t * p1) + (3f * o * t * t * p2) + (t * t * t * p3);
    }

    /// <summary>The cubic Bézier's derivative at t clamped to 0..1.</summary>
    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = CurveMath.Clamp01(t);
        var o = 1f - t;
        return (3f * o * o * (p1 - p0)) + (6f * o * t * (p2 - p1)) + (3f * t * t * (p3 - p2));
    }

    /// <summary>The cubic Bézier's second derivative at t clamped to 0..1.</summary>
    public static Vector3 GetSecondDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = CurveMath.Clamp01(t);
        return (6f * (1f - t) * (p2 - (2f * p1) + p0)) + (6f * t * (p3 - (2f * p2) + p1));
    }

    public override AParametricCurve Clone()
    {
        var clone = new CubicBezierCurve(StartPosition, StartTangent, EndPosition, EndTangent);
        CopyTo(clone);
        return clone;
    }

    protected override Vector3 GetPointInternal(float u) => GetPoint(StartPosition, StartTangent, EndTangent, EndPosition, u);

    /// <remarks>
    /// Where an end control point sits on its inner one the derivative vanishes; the start then falls back to the
    /// local chord to t = 0.1 over that step, so the direction holds under a sub-range or a transform.
    /// </remarks>
    protected override Vector3 GetTangentInternal(float u)
    {
        var t = CurveMath.Clamp01(u);
        if (t == 0f && Vector3.DistanceSquared(StartPosition, StartTangent) < 1e-10f)
        {
            return (GetPointInternal(0.1f) - GetPointInternal(0f)) / 0.1f;
        }

        if (t == 1f && Vector3.DistanceSquared(EndTangent, EndPosition) < 1e-10f)
        {
            return 2f * (EndPosition - StartTangent);
        }

        return GetFirstDerivative(StartPosition, StartTangent, EndTangent, EndPosition, t);
    }

    protected override Vector3 GetCurvatureInternal(float u) => GetSecondDerivative(StartPosition, StartTangent, EndTangent, EndPosition, u);
}
