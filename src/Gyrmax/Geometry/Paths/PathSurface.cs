using System.Numerics;
using Gyrmax.Engine;
using Zentrib.ParametricCurves.Runtime.Curves;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Common;

/// <summary>
/// A scene component carrying authored navigation paths. Enabled surfaces are listed in a registry, in enabling
/// order, so any code can ask for the path that best links two positions.
/// </summary>
public sealed class PathSurface : Behaviour
{
    private static readonly List<PathSurface> Registered = [];

    /// <summary>The enabled surfaces, in enabling order.</summary>
    public static IReadOnlyList<PathSurface> Surfaces => Registered;

    /// <summary>The surface's layer.</summary>
    public DynamicEnum Layer { get; set; }

    /// <summary>The authored paths; absent entries are skipped.</summary>
    public NavPath?[] Paths { get; set; } = [];

    /// <summary>The path of the first live surface of <paramref name="layer"/> (same id and settings asset), or null.</summary>
    public static AParametricCurve? Sample(Vector3 from, Vector3 to, DynamicEnum layer, bool allowCurveLookup = false)
    {
        foreach (var surface in Registered)
        {
            if (Component.IsAlive(surface) && surface.Layer == layer)
            {
                return surface.GetPath(from, to, allowCurveLookup);
            }
        }

        return null;
    }

    /// <summary>The path of the first live surface whatever its layer, or null.</summary>
    public static AParametricCurve? Sample(Vector3 from, Vector3 to, bool allowCurveLookup = false)
    {
        foreach (var surface in Registered)
        {
            if (Component.IsAlive(surface))
            {
                return surface.GetPath(from, to, allowCurveLookup);
            }
        }

        return null;
    }

    /// <summary>Empties the registry (a new host starts with no surfaces).</summary>
    public static void ResetRegistry() => Registered.Clear();

    /// <summary>
    /// The curve of the path whose ends lie closest to <paramref name="from"/> and <paramref name="to"/> (the first of
    /// equals); with <paramref name="allowCurveLookup"/>, a new curve covering only the part between the points
    /// closest to the two positions, run in that direction.
    /// </summary>
    public AParametricCurve? GetPath(Vector3 from, Vector3 to, bool allowCurveLookup = false)
    {
        NavPath? best = null;
        var bestDistance = float.MaxValue;
        foreach (var path in Paths)
        {
            if (path is null)
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(from, path.Start) + Vector3.DistanceSquared(to, path.End);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = path;
            }
        }

        if (best?.Curve is not { } curve)
        {
            return null;
        }

        if (!allowCurveLookup)
        {
            return curve;
        }

        curve.GetClosestPoint(from, out var start, 50);
        curve.GetClosestPoint(to, out var end, 50);
        return curve.Pick(start, end);
    }

    protected override void OnEnable() => Registered.Add(this);

    protected override void OnDisable() => Registered.Remove(this);
}
