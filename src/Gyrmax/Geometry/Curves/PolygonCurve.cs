/*
 * Places the corners of a regular polygon on a circle about the origin and walks its edges at an
 * equal share of the parameter each. GenerateSpline fills Vertices from Radius, NVertex and
 * Offset; point, tangent and default normal are then read from Vertices, not from the inherited
 * baked points, so a rebuild must come before evaluation. Both static overloads reduce the ratio
 * to one turn, choose an edge and leave the rest to OnEdge; one computes its two corners, the
 * other takes them from a list.
 */
using System.Numerics;

namespace Zentrib.ParametricCurves.Runtime.Curves;

/// <summary>A regular polygon of <see cref="NVertex"/> corners in the x-z plane, turned by <see cref="Offset"/> whole turns.</summary>
public sealed class PolygonCurve : PointCurve<PolygonCurve>
{
    public float Radius = 1f;
    public int NVertex = 8;
    /// <summary>
    /// One unit is a full turn, so whole numbers leave the corners in place apart from rounding. A
    /// fractional turn, such as 0.125 to rotate a square by 45°, goes through the constructor or
    /// this field, since SetOffset takes an int.
    /// </summary>
    public float Offset = 8f;

    public PolygonCurve()
    {
    }

    public PolygonCurve(float radius, int nVertex, float offset)
    {
        Radius = radius;
        NVertex = nVertex;
        Offset = offset;
    }

    /// <summary>The corners, made by <see cref="GenerateSpline"/>.</summary>
    public Vector3[] Vertices { get; private set; } = [];

    public PolygonCurve SetRadius(float radius)
    {
        Radius = radius;
        MarkContentDirty();
        return this;
    }

    public PolygonCurve SetNVertex(int nVertex)
    {
        NVertex = nVertex;
        MarkContentDirty();
        return this;
    }

    /// <summary>A whole number of turns.</summary>
    public PolygonCurve SetOffset(int offset)
    {
        Offset = offset;
        MarkContentDirty();
        return this;
    }

    /// <summary>
    /// A side is a chord of the circle: side 1 with n = 6 gives 1 / (2·sin 30°) = 1. For n = 1 the
    /// sine would be almost zero, so a fixed factor of 4 is used here and in GetPolySideFromRadius,
    /// which keeps the two inverse to each other.
    /// </summary>
    public static float GetPolyRadiusFromSide(float side, int n) => n == 1 ? side / 4f : side / (2f * MathF.Sin(MathF.PI / n));

    public static float GetPolySideFromRadius(float radius, int n) => n == 1 ? 4f * radius : 2f * MathF.Sin(MathF.PI / n) * radius;

    /// <summary>The apothem.</summary>
    public static float GetTriHeightFromRadius(float radius, int n)
    {
        if (n == 1)
        {
            return radius;
        }

        // Half a side, the short leg of a right triangle whose hypotenuse is the radius: radius 1
        // and n = 4 give √(1 - 0.5), about 0.707.
        var half = radius * MathF.Sin(MathF.PI / n);
        return MathF.Sqrt((radius * radius) - (half * half));
    }

    public static Vector3 GetPositionOnPolygon(float ratio, float radius, int n, float offset) =>
        GetPositionAndNormalOnPolygon(ratio, radius, n, offset, out _, out _);

    /// <summary>The point at <paramref name="ratio"/> around the polygon, with the edge as tangent and the outward normal (both unnormalised).</summary>
    public static Vector3 GetPositionAndNormalOnPolygon(float ratio, float radius, int n, float offset, out Vector3 tangent, out Vector3 normal)
    {
        var r = Fraction(ratio);
        var i = (int)MathF.Floor(r * n);
        // Corner i + 1 needs no wrapping, because the angle of corner n is a full turn past corner
        // 0.
        return OnEdge(r, n, i, Corner(i, radius, n, offset), Corner(i + 1, radius, n, offset), out tangent, out normal);
    }

    /// <summary>The same over given corners.</summary>
    public static Vector3 GetPositionAndNormalOnPolygon(float ratio, IReadOnlyList<Vector3> vertices, out Vector3 tangent, out Vector3 normal)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        var n = vertices.Count;
        var r = Fraction(ratio);
        // A tiny negative ratio can round to a fraction of exactly 1, which would give index n;
        // the limit keeps it on the last edge, whose end is corner 0. The list needs at least one
        // corner, or the index becomes -1.
        var i = Math.Min((int)MathF.Floor(r * n), n - 1);
        return OnEdge(r, n, i, vertices[i], vertices[(i + 1) % n], out tangent, out normal);
    }

    public override AParametricCurve Clone()
    {
        var clone = new PolygonCurve(Radius, NVertex, Offset);
        CopyTo(clone);
        return clone;
    }

    public override void GenerateSpline()
    {
        var corners = new Vector3[Math.Max(0, NVertex)];
        for (var k = 0; k < corners.Length; k++)
        {
            // If k / n · n rounds to just under k, the previous edge is chosen with a fraction
            // near 1, which still lands on corner k apart from rounding.
            corners[k] = GetPositionAndNormalOnPolygon(k / (float)NVertex, Radius, NVertex, Offset, out _, out _);
        }

        Vertices = corners;
    }

    protected override Vector3 GetPointInternal(float u) => GetPositionAndNormalOnPolygon(u, Vertices, out _, out _);

    protected override Vector3 GetTangentInternal(float u)
    {
        GetPositionAndNormalOnPolygon(u, Vertices, out var tangent, out _);
        return tangent;
    }

    /// <exception cref="NotImplementedException">Always: the polygon curve has no curvature.</exception>
    protected override Vector3 GetCurvatureInternal(float u) => throw new NotImplementedException("A polygon curve does not provide a curvature.");

    protected override Vector3 DefaultNormalInternal(float u)
    {
        GetPositionAndNormalOnPolygon(u, Vertices, out _, out var normal);
        return normal;
    }

    /// <summary>
    /// Keeps the part within one turn, also for negative ratios: 1.25 gives 0.25, -0.25 gives 0.75,
    /// and 1 gives 0, the first corner again.
    /// </summary>
    private static float Fraction(float ratio) => CurveMath.Clamp01(ratio - MathF.Floor(ratio));

    private static Vector3 Corner(int k, float radius, int n, float offset)
    {
        var a = (2f * MathF.PI * offset) + (2f * MathF.PI * k / n);
        // The minus sign makes the corners run from +x towards -z, the order for which the cross
        // product of edge and +y in OnEdge points outwards.
        return new Vector3(radius * MathF.Cos(a), 0f, -radius * MathF.Sin(a));
    }

    private static Vector3 OnEdge(float r, int n, int i, Vector3 from, Vector3 to, out Vector3 tangent, out Vector3 normal)
    {
        var edge = to - from;
        var f = CurveMath.Clamp01((r - (i / (float)n)) * n);
        tangent = edge;
        // Within 0.01 of an edge length from the starting corner, the corner's own position serves
        // as the normal, which is radial only for a polygon centred on the origin. Elsewhere it is
        // perpendicular to the edge.
        normal = MathF.Abs((r * n) - i) <= 0.01f ? from : Vector3.Cross(edge, Vector3.UnitY);
        return from + (f * edge);
    }
}
