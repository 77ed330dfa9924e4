using System.Numerics;

namespace Quorlin.Gyrmax;

/// <summary>The control points of a belt wrapped around two gears: both outer tangents and the arcs each gear wraps.</summary>
public static class GearBeltGeometry
{
    /// <summary>
    /// The loop around circle A (<paramref name="centreA"/>, <paramref name="radiusA"/>) and circle B in the x-z plane:
    /// the first straight run, the far arc of B, the second run and the far arc of A, at A's height.
    /// </summary>
    public static Vector3[] BuildLoopPoints(Vector3 centreA, float radiusA, Vector3 centreB, float radiusB, int pointsPerArc)
    {
        var flat = new Vector3(centreB.X - centreA.X, 0f, centreB.Z - centreA.Z);
        float d = flat.Length();
        Vector3 u = d > 0f ? flat / d : Vector3.UnitX;
        var v = new Vector3(-u.Z, 0f, u.X);
        float phi = MathF.Acos(Math.Clamp(d > 0f ? (radiusA - radiusB) / d : 0f, -1f, 1f));
        Vector3 Dir(float theta) => (u * MathF.Cos(theta)) + (v * MathF.Sin(theta));

        var points = new List<Vector3>();
        Vector3 p1 = centreA + (radiusA * Dir(phi));
        Vector3 p2 = centreB + (radiusB * Dir(phi));
        points.Add(p1);
        points.Add((p1 + p2) / 2f);
        points.Add(p2);
        int kB = Math.Max(1, (int)Math.Round(2f * phi * pointsPerArc / MathF.PI, MidpointRounding.ToEven));
        for (int i = 1; i <= kB; i++)
        {
            points.Add(centreB + (radiusB * Dir(phi + ((-phi - phi) * i / (kB + 1)))));
        }

        Vector3 p3 = centreB + (radiusB * Dir(-phi));
        Vector3 p4 = centreA + (radiusA * Dir(-phi));
        points.Add(p3);
        points.Add((p3 + p4) / 2f);
        points.Add(p4);
        int kA = Math.Max(1, (int)Math.Round(((2f * MathF.PI) - (2f * phi)) * pointsPerArc / MathF.PI, MidpointRounding.ToEven));
        for (int i = 1; i <= kA; i++)
        {
            points.Add(centreA + (radiusA * Dir(-phi + ((phi - (2f * MathF.PI) + phi) * i / (kA + 1)))));
        }

        for (int i = 0; i < points.Count; i++)
        {
            points[i] = points[i] with { Y = centreA.Y };
        }

        return [.. points];
    }
}
