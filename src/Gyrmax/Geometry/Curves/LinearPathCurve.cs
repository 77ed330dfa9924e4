using System.Numerics;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.ParametricCurves.Runtime.Curves;

/// <summary>A polyline through its control points, read at equal steps per point.</summary>
public sealed class LinearPathCurve : PointCurve<LinearPathCurve>
{
    public LinearPathCurve()
    {
    }

    /// <summary>Control points set to a copy of <paramref name="points"/>, baked at once.</summary>
    public LinearPathCurve(Vector3[] points)
        : base((Vector3[])(points ?? throw new ArgumentNullException(nameof(points))).Clone(), false)
    {
        GenerateSpline();
    }

    public override AParametricCurve Clone()
    {
        RebuildCurve();
        var clone = new LinearPathCurve(points);
        CopyTo(clone);
        return clone;
    }

    public override void GenerateSpline()
    {
        var source = ControlPoints;
        if (IsClosed && source.Length > 0)
        {
            var closed = new Vector3[source.Length + 1];
            source.CopyTo(closed, 0);
            closed[^1] = source[0];
            points = closed;
        }
        else
        {
            points = (Vector3[])source.Clone();
        }
    }

    protected override Vector3 GetPointInternal(float u) => points.Sample(u);
}
