/*
 * Bakes the control points into a polyline in which each corner that turns sharply enough gives
 * way to points on an arc. GenerateSpline walks the interior points and keeps in prev the place
 * the path has reached: a gentle corner or the end of the latest arc. AddRun writes the straight
 * stretches and Slerp places the arc points; both leave out their end point, so that a following
 * run, which starts there, does not repeat it. IsClosed plays no part in the baking: the inherited
 * evaluation joins the last point to the first.
 */
using System.Numerics;

namespace Zentrib.ParametricCurves.Runtime.Curves;

/// <summary>A polyline through its control points whose corners sharper than a threshold are rounded by an arc.</summary>
public sealed class ElbowCurve : PointCurve<ElbowCurve>
{
    /// <summary>
    /// In degrees of turn between the incoming and outgoing directions: 0 is straight on, 90 a
    /// right angle. A corner exactly at the threshold stays sharp.
    /// </summary>
    public float ElbowAngleThreshold = 45f;
    public float ElbowSize = 0.1f;

    /// <summary>Keeps the control-point array itself.</summary>
    public ElbowCurve(Vector3[] controlPoints, float elbowAngleThreshold, float elbowSize, bool isClosed)
        : base(controlPoints, isClosed)
    {
        ElbowAngleThreshold = elbowAngleThreshold;
        ElbowSize = elbowSize;
    }

    /// <summary>A new elbow curve over the same control points, generated at once; transform, ratios and normal profile are not carried.</summary>
    public override AParametricCurve Clone()
    {
        var clone = new ElbowCurve(ControlPoints, ElbowAngleThreshold, ElbowSize, IsClosed);
        clone.GenerateSpline();
        return clone;
    }

    /// <exception cref="InvalidOperationException">Fewer than 2 control points.</exception>
    public override void GenerateSpline()
    {
        var p = ControlPoints;
        var m = p.Length;
        if (m < 2)
        {
            throw new InvalidOperationException("Curve must have at least 2 points");
        }

        if (m == 2)
        {
            // The array is shared, not copied, so a later write to an element of the control
            // points shows in the baked points at once.
            points = p;
            return;
        }

        var s = ElbowSize;
        var prev = p[0];
        var baked = new List<Vector3>();
        for (var i = 1; i <= m - 2; i++)
        {
            var cur = p[i];
            var next = p[i + 1];
            if (Vector3.DistanceSquared(cur, next) < 1e-4f)
            {
                continue;
            }

            var inDir = cur - prev;
            var outDir = next - cur;
            var angle = AngleDegrees(inDir, outDir);
            if (angle <= ElbowAngleThreshold)
            {
                AddRun(baked, prev, inDir, Count(inDir.Length() * s, 2));
                prev = cur;
                continue;
            }

            // The arc starts ElbowSize before the corner and ends ElbowSize after it; Clamp01
            // keeps both ends on their segments when these are shorter. For (0,0,0), (1,0,0),
            // (1,1,0) and size 0.1 it runs from (0.9,0,0) to (1,0.1,0).
            var elbowStart = prev + (inDir * CurveMath.Clamp01(1f - (s / inDir.Length())));
            var elbowEnd = cur + (outDir * CurveMath.Clamp01(s / outDir.Length()));
            AddRun(baked, prev, elbowStart - prev, Count((elbowStart - prev).Length() * s, 2));
            // This points from the middle of the chord towards the corner, so subtracting it puts
            // the centre on the inner side of the turn: about (0.88, 0.12, 0) in that example,
            // with a radius of about 0.12.
            var dir = CurveMath.SafeNormalize(Vector3.Cross(next - prev, Vector3.Cross(inDir, outDir)));
            var centre = ((elbowStart + elbowEnd) / 2f) - (dir * s);
            var arcCount = Count((elbowStart - centre).Length() * 2f * MathF.PI / (angle * MathF.PI / 180f) * s, 3);
            var a = elbowStart - centre;
            var b = elbowEnd - centre;
            // Opposite arms leave the plane of rotation undefined, so the points then follow the
            // straight line through the centre.
            var opposite = Vector3.Dot(CurveMath.SafeNormalize(a), CurveMath.SafeNormalize(b)) < -0.999f;
            for (var j = 0; j < arcCount; j++)
            {
                var f = j / (float)arcCount;
                baked.Add(centre + (opposite ? Vector3.Lerp(a, b, CurveMath.Clamp01(f)) : Slerp(a, b, f)));
            }

            prev = elbowEnd;
        }

        // With every interior point skipped the tail starts at the first control point.
        var last = baked.Count > 0 ? baked[^1] : prev;
        var end = p[m - 1];
        var k = (int)MathF.Floor((end - last).Length() / s);
        // With k = 2 the loop adds just the end point; the finite check sends a size of zero there
        // too. A length of 2 and a size of 0.5 give k = 4, hence points at 1/3, 2/3 and 1.
        if (k < 3 || !float.IsFinite((end - last).Length() / s))
        {
            k = 2;
        }

        for (var i = 1; i <= k - 1; i++)
        {
            baked.Add(last + ((end - last) * CurveMath.Clamp01(i / (float)(k - 1))));
        }

        points = [.. baked];
    }

    private static int Count(float value, int least) =>
        float.IsFinite(value) ? Math.Max(least, (int)MathF.Floor(value)) : least;

    private static void AddRun(List<Vector3> baked, Vector3 from, Vector3 delta, int k)
    {
        for (var j = 0; j < k; j++)
        {
            baked.Add(from + (delta * CurveMath.Clamp01(j / (float)k)));
        }
    }

    private static float AngleDegrees(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        // Rounding can push the cosine slightly past 1, where Acos would return NaN.
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>Turns a towards b by the fraction f of the angle between them, blending the lengths too.</summary>
    private static Vector3 Slerp(Vector3 a, Vector3 b, float f)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f)
        {
            return Vector3.Lerp(a, b, f);
        }

        var ua = a / la;
        var ub = b / lb;
        var omega = MathF.Acos(Math.Clamp(Vector3.Dot(ua, ub), -1f, 1f));
        var sin = MathF.Sin(omega);
        var direction = sin < 1e-6f
            ? Vector3.Lerp(ua, ub, f)
            : ((MathF.Sin((1f - f) * omega) / sin) * ua) + ((MathF.Sin(f * omega) / sin) * ub);
        return direction * (la + ((lb - la) * f));
    }
}
