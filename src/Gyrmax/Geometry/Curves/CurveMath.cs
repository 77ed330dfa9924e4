using System.Numerics;

namespace Zentrib.ParametricCurves.Runtime.Curves;

/// <summary>Small vector helpers shared by the curves.</summary>
internal static class CurveMath
{
    /// <summary>The matrix applied to a point, with the projective divide.</summary>
    public static Vector3 MultiplyPoint(in Matrix4x4 m, Vector3 p)
    {
        var x = (p.X * m.M11) + (p.Y * m.M21) + (p.Z * m.M31) + m.M41;
        var y = (p.X * m.M12) + (p.Y * m.M22) + (p.Z * m.M32) + m.M42;
        var z = (p.X * m.M13) + (p.Y * m.M23) + (p.Z * m.M33) + m.M43;
        var w = (p.X * m.M14) + (p.Y * m.M24) + (p.Z * m.M34) + m.M44;
        if (w == 1f || w == 0f)
        {
            return new Vector3(x, y, z);
        }

        var inverse = 1f / w;
        return new Vector3(x * inverse, y * inverse, z * inverse);
    }

    /// <summary>The vector scaled to length 1, or zero when it is 1e-5 long or less.</summary>
    public static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    public static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;
}
