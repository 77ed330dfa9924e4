using System.Numerics;

namespace Zentrib.ParametricCurves.Runtime.Curves;

/// <summary>Operations over several curves.</summary>
public static class ParametricCurveTools
{
    /// <summary>Joins the curves, each baked to 100 points, into one linear path; a join closer than √0.001 drops the repeated point.</summary>
    /// <exception cref="NullReferenceException">No curves.</exception>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2201", Justification = "Callers rely on this error type and text.")]
    public static LinearPathCurve Merge(IReadOnlyList<AParametricCurve>? curves)
    {
        if (curves is null || curves.Count == 0)
        {
            throw new NullReferenceException("curves cannot be null");
        }

        if (curves.Count == 1)
        {
            return curves[0].Bake(100, 0.01f);
        }

        var points = new List<Vector3>(curves.Count * 100);
        for (var i = 0; i < curves.Count; i++)
        {
            var baked = curves[i].Bake(100, 0.01f).Points;
            var first = 0;
            if (i > 0 && Vector3.DistanceSquared(baked[0], points[^1]) <= 0.001f)
            {
                first = 1;
            }

            for (var j = first; j < baked.Count; j++)
            {
                points.Add(baked[j]);
            }
        }

        return new LinearPathCurve([.. points]);
    }
}
