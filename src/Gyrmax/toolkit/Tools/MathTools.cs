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
        var n = values.Length;
        if (n == 0)
        {
            return 0f;
        }

        if (n == 1)
        {
            return values[0];
        }

        var u = (n - 1) * coefficient;
        var j = (int)MathF.Floor(u + 1);
        if (j >= n)
        {
            return values[n - 1];
        }

        var i = (int)MathF.Floor(u);
        if (i < 0)
        {
            return values[0];
        }

        return values[i] + ((values[j] - values[i]) * Math.Clamp(u - i, 0f, 1f));
    }

    private static float InverseLerp(float a, float b, float value) =>
        a == b ? 0f : Math.Clamp((value - a) / (b - a), 0f, 1f);
}
