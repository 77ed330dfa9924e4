/*
 * Interpolates linearly between two public end points, so the tangent is the constant difference
 * between them and the curvature is zero. The setters mark the content dirty; direct writes to the
 * fields do not.
 */
using System.Numerics;

namespace Zentrib.ParametricCurves.Runtime.Curves;

/// <summary>A straight segment from <see cref="Start"/> to <see cref="End"/>.</summary>
public sealed class SegmentCurve : ParametricCurve<SegmentCurve>
{
    public Vector3 Start = new(0f, 0f, -2f);
    public Vector3 End = new(0f, 0f, 2f);

    public SegmentCurve()
    {
    }

    public SegmentCurve(Vector3 start, Vector3 end)
    {
        Start = start;
        End = end;
    }

    public SegmentCurve SetStart(Vector3 start)
    {
        Start = start;
        MarkContentDirty();
        return this;
    }

    public SegmentCurve SetEnd(Vector3 end)
    {
        End = end;
        MarkContentDirty();
        return this;
    }

    public override AParametricCurve Clone()
    {
        var clone = new SegmentCurve(Start, End);
        CopyTo(clone);
        return clone;
    }

    /// <summary>
    /// Values of u outside [0, 1] stay at the nearer end; with the default ends, 0.25 gives (0, 0,
    /// -1).
    /// </summary>
    protected override Vector3 GetPointInternal(float u) => Start + ((End - Start) * CurveMath.Clamp01(u));

    /// <summary>
    /// Not normalised: its length is that of the segment, and it is zero when both ends coincide.
    /// </summary>
    protected override Vector3 GetTangentInternal(float u) => End - Start;

    protected override Vector3 GetCurvatureInternal(float u) => Vector3.Zero;
}
