/*
 * Assertions for vectors that rounding error keeps from being exactly equal, each with a message
 * that names the values involved.
 */
using System.Numerics;

namespace Gyrmax.Tests.Geometry;

/// <summary>Vector comparisons within a tolerance.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        // Uses the straight-line distance, not a limit per component, and a distance equal to the
        // tolerance passes. A NaN in either vector makes the comparison false, so it fails.
        Assert.True(
            Vector3.Distance(expected, actual) <= tolerance,
            $"expected {expected} but was {actual} (off by {Vector3.Distance(expected, actual)})");
    }

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected} but was {actual}");
    }

    /// <summary>Every vector is a real number in each component.</summary>
    public static void AllFinite(IEnumerable<Vector3> points)
    {
        // Stops at the first bad point, and an empty sequence passes.
        foreach (var p in points)
        {
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"non-finite point {p}");
        }
    }
}
