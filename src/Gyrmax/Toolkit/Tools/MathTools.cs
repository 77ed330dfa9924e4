using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime.Tools;

/// <summary>Scalar remapping, modulo, colour inverse interpolation and array sampling.</summary>
public static class MathTools
{
    public static readonly float GoldenRatio = 1.618034f;
    public static readonly float Sqrt2By2 = 0.70710677f;

    /// <summary>The fractional part towards minus infinity: t − ⌊t⌋.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720", Justification = "The toolkit's established name for the fractional part.")]
    public static float Decimal(float t) => t - MathF.Floor(t);

    /// <summary>Maps <paramref name="value"/> from [from1, to1] onto [from2, to2], not clamped.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        ((value - from1) / (to1 - from1) * (to2 - from2)) + from2;

    /// <summary>As <see cref="Remap"/> with the ratio clamped to 0..1.</summary>
    public static float RemapClamped(this float value, float from1, float to1, float from2, float to2)
    {
        var ratio = Math.Clamp((value - from1) / (to1 - from1), 0f, 1f);
        return from2 + ((to2 - from2) * ratio);
    }

    /// <summary>A remainder in [0, rhs) for a positive rhs.</summary>
    public static float PositiveModulo(this float lhs, float rhs) => ((lhs % rhs) + rhs) % rhs;

    /// <summary>A remainder in 0..rhs − 1 for a positive rhs.</summary>
    public static int PositiveModulo(this int lhs, int rhs) => ((lhs % rhs) + rhs) % rhs;

    /// <summary>Mean over red, green and blue of where <paramref name="value"/> lies between a and b; alpha ignored.</summary>
    public static float ColorInverseLerp(Color a, Color b, Color value) =>
        (InverseLerp(a.R, b.R, value.R) + InverseLerp(a.G, b.G, value.G) + InverseLerp(a.B, b.B, value.B)) / 3f;

    /// <summary>The array read as a polyline of equal steps at <paramref name="coefficient"/> (0 first item, 1 last).</summary>
    public static float Sample(this float[] values, float coefficient)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Length == 0)
        {
            return 0f;
        }

        var i = PolylineStep(values.Length, coefficient, out var j, out var t);
        return j < 0 ? values[i] : values[i] + ((values[j] - values[i]) * t);
    }

    /// <summary>
    /// Where <paramref name="coefficient"/> (0 first, 1 last) falls on a polyline of <paramref name="n"/> (at least one)
    /// equally spaced items: the item before it, and the item after with the fraction <paramref name="t"/> towards it;
    /// <paramref name="next"/> is -1 where the item before is taken as it is (one item, or outside the ends).
    /// </summary>
    internal static int PolylineStep(int n, float coefficient, out int next, out float t)
    {
        next = -1;
        t = 0f;
        if (n == 1)
        {
            return 0;
        }

        var u = (n - 1) * coefficient;
        var j = (int)MathF.Floor(u + 1);
        if (j >= n)
        {
            return n - 1;
        }

        var i = (int)MathF.Floor(u);
        if (i < 0)
        {
            return 0;
        }

        next = j;
        t = Math.Clamp(u - i, 0f, 1f);
        return i;
    }

    private static float InverseLerp(float a, float b, float value) =>
        a == b ? 0f : Math.Clamp((value - a) / (b - a), 0f, 1f);
}
