/*
 * Computes means, nearest picks, interpolations, plane projections and generated point sets for
 * vectors, and keeps no mutable state. SafeNormalize and AngleAxis turn degenerate directions into
 * a zero vector or the identity rotation, which spares their callers a division by a near-zero
 * length. LookRotation aims the random cone, while PointsOnCircle tilts its ring with Angle and
 * AngleAxis. Only the cone draws from SharedRandom, so it repeats only when that source is seeded
 * and drawn from in the same order. Angles pass between methods in degrees.
 */
using System.Numerics;

namespace Zentrib.WembriTools.Runtime.Tools;

/// <summary>Point sets, centroids, projections and sampling of 3D vectors.</summary>
public static class Vector3Tools
{
    private const float DegToRad = 0.017453292f;
    private const float TwoPi = 6.2831855f;
    private static readonly Vector3 Up = Vector3.UnitY;

    /// <summary>The mean of the points (at least one).</summary>
    public static Vector3 GetCentroid(this IReadOnlyList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var sum = Vector3.Zero;
        for (var i = 0; i < points.Count; i++)
        {
            sum += points[i];
        }

        // The divisor is the count, so an empty list has no usable mean; callers must pass at
        // least one point.
        return sum / points.Count;
    }

    /// <summary>The weighted mean Σ pᵢ wᵢ / Σ wᵢ.</summary>
    public static Vector3 GetCentroid(this IReadOnlyList<Vector3> points, IReadOnlyList<float> coefficients)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(coefficients);
        if (points.Count != coefficients.Count)
        {
            throw new ArgumentException("Arrays must have the same size", nameof(coefficients));
        }

        var sum = Vector3.Zero;
        var weight = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            sum += points[i] * coefficients[i];
            weight += coefficients[i];
        }

        // The weights need not add up to 1, but their sum must not be zero. Points at x = 0 and x
        // = 4 with weights 1 and 3 give 12 / 4 = 3.
        return sum / weight;
    }

    /// <summary>Per component start + ⌊r × (end − start)⌋ with r clamped to 0..1.</summary>
    public static Vector3Int LerpVector3Int(Vector3Int start, Vector3Int end, float ratio)
    {
        var r = Math.Clamp(ratio, 0f, 1f);
        // Floor rounds towards negative infinity, not towards start. At ratio 0.5, going from 0 to
        // 5 gives 0 + 2 = 2, and going from 5 to 0 gives 5 + (-3) = 2.
        return new Vector3Int(
            start.x + (int)MathF.Floor(r * (end.x - start.x)),
            start.y + (int)MathF.Floor(r * (end.y - start.y)),
            start.z + (int)MathF.Floor(r * (end.z - start.z)));
    }

    /// <summary>A random vector of the input's length within a cone of <paramref name="halfAngle"/> degrees around it.</summary>
    public static Vector3 GetRandomVectorOnCone(this Vector3 input, float halfAngle)
    {
        var length = input.Length();
        // The angle is drawn before the radius; swapping the two draws would change the picks a
        // given seed produces.
        var theta = SharedRandom.Range(0f, TwoPi);
        // The sideways offset is limited by the cone's radius at distance length: with length 2
        // and 45 degrees, rho lies in 0..2. Keep halfAngle below 90, where the tangent stops being
        // a usable radius.
        var rho = SharedRandom.Range(0f, length * MathF.Tan(halfAngle * DegToRad));
        var local = new Vector3(rho * MathF.Cos(theta), rho * MathF.Sin(theta), length);
        // The offset is built around local +z, then turned so that +z points along the input. A
        // zero input has length 0 and therefore yields zero.
        return Vector3.Transform(local, LookRotation(input, Up));
    }

    /// <summary>The member nearest to <paramref name="reference"/>; the earliest wins a tie; zero when empty.</summary>
    public static Vector3 GetNearestVector(this Vector3 reference, IEnumerable<Vector3> vectors)
    {
        ArgumentNullException.ThrowIfNull(vectors);
        var best = Vector3.Zero;
        var bestDistance = float.PositiveInfinity;
        foreach (var vector in vectors)
        {
            // Squared distances sort in the same order as real ones and save a square root per
            // member.
            var distance = Vector3.DistanceSquared(reference, vector);
            // The strict comparison keeps the earlier member on a tie.
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = vector;
            }
        }

        return best;
    }

    /// <summary>The points read as a polyline of equal steps at <paramref name="coeff"/>.</summary>
    public static Vector3 Sample(this Vector3[] points, float coeff)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length == 0)
        {
            return Vector3.Zero;
        }

        var i = MathTools.PolylineStep(points.Length, coeff, out var j, out var t);
        // A negative j means there is no second point to blend with, so points[i] is returned as
        // it is.
        return j < 0 ? points[i] : points[i] + ((points[j] - points[i]) * t);
    }

    /// <summary>The point's orthogonal projection onto the plane.</summary>
    public static Vector3 PointProjectedOnPlane(Vector3 point, Vector3 planeOrigin, Vector3 planeNormal)
    {
        var n = SafeNormalize(planeNormal);
        var nn = Vector3.Dot(n, n);
        // n is either zero or about unit length, so this catches a normal too short to normalise;
        // the point then comes back unchanged.
        if (nn < float.Epsilon)
        {
            return point;
        }

        // Removes the point's signed height above the plane. For point (1, 5, 2), origin (0, 2, 0)
        // and normal (0, 4, 0), n is (0, 1, 0), the height is 3 and the result is (1, 2, 2).
        // Dividing by nn cancels the rounding left in n.
        return point - (n * Vector3.Dot(point - planeOrigin, n) / nn);
    }

    /// <summary>Evenly spread points on a sphere (golden-angle spiral).</summary>
    public static Vector3[] GetUniformPointsOnSphere(int nPoint, float radius)
    {
        // A negative count gives an empty array.
        var points = new Vector3[Math.Max(nPoint, 0)];
        for (var i = 0; i < points.Length; i++)
        {
            // The half step centres each point in its own band of equal height, which keeps points
            // off the poles. With two points the cosines are 0.5 and -0.5.
            var phi = MathF.Acos(1f - (2f * (i + 0.5f) / nPoint));
            var theta = TwoPi * i / MathTools.GoldenRatio;
            points[i] = radius * new Vector3(MathF.Cos(theta) * MathF.Sin(phi), MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(phi));
        }

        return points;
    }

    /// <summary>Points evenly spaced on a circle around <paramref name="circleAxis"/>, point 0 towards local +x.</summary>
    public static Vector3[] PointsOnCircle(int nPoints, float circleRadius, Vector3 circleAxis, Vector3 origin)
    {
        if (nPoints <= 0)
        {
            throw new ArgumentException("nPoints parameter cannot be less than 1", nameof(nPoints));
        }

        // Tilts the ring from the XZ plane until its normal lies along circleAxis. An axis
        // parallel to up, or of zero length, has no usable cross product, so the ring stays in the
        // XZ plane.
        var rotation = AngleAxis(Angle(Up, circleAxis), Vector3.Cross(Up, circleAxis));
        var points = new Vector3[nPoints];
        for (var i = 0; i < nPoints; i++)
        {
            // With four points the angles are 0, 90, 180 and 270 degrees, which is local +x, +z,
            // -x and -z.
            var alpha = TwoPi / nPoints * i;
            points[i] = origin + (Vector3.Transform(new Vector3(MathF.Cos(alpha), 0f, MathF.Sin(alpha)), rotation) * circleRadius);
        }

        return points;
    }

    /// <summary>The surface lattice of a subdivided cube pushed onto a sphere.</summary>
    public static List<Vector3> GetPointsFromCubeOnSphere(int nSubdivison, float radius, Vector3 origin)
    {
        // n counts the cells along a cube edge: 0 subdivisions give 1 cell and the 8 corners, 1
        // gives 2 cells and 26 points. Negative input counts as 0.
        var n = nSubdivison < 0 ? 1 : nSubdivison + 1;
        var points = new List<Vector3>();
        for (var i = 0; i <= n; i++)
        {
            for (var j = 0; j <= n; j++)
            {
                for (var k = 0; k <= n; k++)
                {
                    // Interior lattice points are skipped. Those left have a coordinate at -0.5 or
                    // 0.5, so normalising them never meets a zero vector.
                    if (i > 0 && i < n && j > 0 && j < n && k > 0 && k < n)
                    {
                        continue;
                    }

                    var lattice = new Vector3(((float)i / n) - 0.5f, ((float)j / n) - 0.5f, ((float)k / n) - 0.5f);
                    points.Add(origin + (radius * SafeNormalize(lattice)));
                }
            }
        }

        return points;
    }

    /// <summary>The rotation whose forward (+z) looks along <paramref name="forward"/> with <paramref name="up"/> as up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = SafeNormalize(forward);
        if (f == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        // The order of the cross products makes right, trueUp and f a right-handed basis, which a
        // rotation matrix needs.
        var right = Vector3.Cross(up, f);
        if (right.LengthSquared() < 1e-12f)
        {
            // Looking straight along up: any right axis is as good as another.
            right = Vector3.Cross(Vector3.UnitX, f);
            // Reached when up and forward both run along x; z is then certain to be perpendicular.
            if (right.LengthSquared() < 1e-12f)
            {
                right = Vector3.Cross(Vector3.UnitZ, f);
            }
        }

        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(f, right);
        // System.Numerics multiplies row vectors, so the rows are the images of local x, y and z;
        // the third row sends +z to f.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>
    /// Lengths up to 1e-5 become the zero vector, which callers can test for, instead of dividing
    /// by almost nothing.
    /// </summary>
    private static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    /// <summary>
    /// The unsigned angle in degrees, 0 to 180; 0 when either vector is practically zero.
    /// </summary>
    private static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        // Rounding can push the cosine just past 1 or -1, where Acos would return NaN.
        var cos = Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) / DegToRad;
    }

    /// <summary>
    /// CreateFromAxisAngle expects a unit axis, hence the division; an axis too short to normalise
    /// means no rotation.
    /// </summary>
    private static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var length = axis.Length();
        return length < 1e-6f || degrees == 0f
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis / length, degrees * DegToRad);
    }
}
