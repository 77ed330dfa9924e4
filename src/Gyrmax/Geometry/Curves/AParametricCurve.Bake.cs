using System.Numerics;
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.ParametricCurves.Runtime.Curves;

public abstract partial class AParametricCurve
{
    /// <summary>Resamples the curve into <paramref name="precision"/> points at equal chord lengths, as an open linear path.</summary>
    /// <param name="precision">Number of points, more than 2.</param>
    /// <param name="threshold">Tolerance on the squared chord.</param>
    /// <exception cref="ArgumentOutOfRangeException">Precision 2 or less.</exception>
    public LinearPathCurve Bake(int precision = 100, float threshold = 0.01f)
    {
        if (precision <= 2)
        {
            throw new ArgumentOutOfRangeException(nameof(precision), precision, $"Precision {precision} must be greater than 2");
        }

        RebuildCurve();
        var m = precision - 1;
        var chord = Length / m;
        var target = chord * chord;
        var points = new Vector3[precision];
        points[0] = GetPoint(0f);
        var previous = points[0];
        var p = 0f;
        var counter = 0;
        for (var i = 1; i < precision - 1; i++)
        {
            var lo = p;
            var hi = p + (2f / m);
            float mid;
            Vector3 point;
            while (true)
            {
                mid = lo + ((hi - lo) / 2f);
                point = GetPoint(mid);
                var d2 = Vector3.DistanceSquared(point, previous);
                if (d2 > target)
                {
                    hi = mid;
                }
                else
                {
                    lo = mid;
                }

                // The step budget is shared by the whole bake, so a hard stretch cannot stall it.
                if (counter == 100)
                {
                    counter = 0;
                    break;
                }

                counter++;
                if (MathF.Abs(d2 - target) <= threshold)
                {
                    break;
                }
            }

            points[i] = point;
            previous = point;
            p = mid;
        }

        points[precision - 1] = GetPoint(1f);
        return new LinearPathCurve(points);
    }

    /// <summary>Draws the curve as white segments with blue tangents and green normals.</summary>
    public void DebugCurve() => DebugCurve(Color.White, new Color(0f, 0f, 1f), new Color(0f, 1f, 0f));

    /// <summary>Segments every <paramref name="precision"/> of t, and a tangent and a normal every ten of them; nothing for a precision not in (0, 1].</summary>
    public void DebugCurve(Color color, Color tangentColor, Color normalColor, float duration = 10f, float precision = 0.01f)
    {
        if (precision <= 0f || precision > 1f || float.IsNaN(precision))
        {
            return;
        }

        // Counting steps rather than adding to t keeps a tiny precision from stalling on rounding.
        var steps = (long)MathF.Floor(1f / precision);
        for (long step = 0; step <= steps; step++)
        {
            var t = step * precision;
            var point = GetPoint(t);
            DebugUtility.DrawLine(point, GetPoint(t + precision), color, duration);
            if (step % 10 == 0)
            {
                DebugUtility.DrawLine(point, point + GetTangent(t), tangentColor, duration);
                DebugUtility.DrawLine(point, point + GetNormal(t), normalColor, duration);
            }
        }
    }
}
