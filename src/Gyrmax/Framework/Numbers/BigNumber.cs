using System.Globalization;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// A currency amount far beyond double range: a double mantissa and a 64-bit base-10 exponent.
/// </summary>
/// <remarks>
/// Always normalised: zero is (0, 0); otherwise 1 ≤ |mantissa| &lt; 10. A non-finite mantissa
/// (NaN, ±infinity) is kept as it is with exponent 0, so bad input stays visible instead of
/// turning into a plausible amount.
/// </remarks>
public readonly partial struct BigNumber : IEquatable<BigNumber>, IComparable<BigNumber>, IComparable
{
    /// <summary>Beyond this exponent gap the smaller operand of a sum is below double precision.</summary>
    private const long PrecisionDigits = 17;

    /// <summary>A few ulps, relative: the error a mantissa picks up on its way to and from a double.</summary>
    private const double WholeNoise = 1e-15;

    public static readonly BigNumber Zero;
    public static readonly BigNumber One = new(1d, 0);

    /// <summary>Builds the number mantissa × 10^exponent, normalised.</summary>
    public BigNumber(double mantissa, long exponent)
    {
        if (mantissa == 0d)
        {
            Mantissa = 0d;
            Exponent = 0;
            return;
        }
        if (!double.IsFinite(mantissa))
        {
            Mantissa = mantissa;
            Exponent = 0;
            return;
        }

        var shift = (long)Math.Floor(Math.Log10(Math.Abs(mantissa)));
        var scaled = Scale(mantissa, -shift);
        // Log10 can be off by one ulp near powers of ten (e.g. 1000 → 2.9999…).
        if (Math.Abs(scaled) >= 10d)
        {
            scaled /= 10d;
            shift++;
        }
        else if (Math.Abs(scaled) < 1d)
        {
            scaled *= 10d;
            shift--;
        }
        Mantissa = scaled;
        Exponent = exponent + shift;
    }

    /// <summary>The normalised mantissa: 0, or 1 ≤ |m| &lt; 10.</summary>
    public double Mantissa { get; }

    /// <summary>The base-10 exponent.</summary>
    public long Exponent { get; }

    public bool IsZero => Mantissa == 0d;

    public bool IsNegative => Mantissa < 0d;

    public bool IsNaN => double.IsNaN(Mantissa);

    public bool IsFinite => double.IsFinite(Mantissa);

    public int Sign => Math.Sign(Mantissa);

    public static implicit operator BigNumber(double value) => new(value, 0);

    public static implicit operator BigNumber(long value) => new(value, 0);

    public static implicit operator BigNumber(int value) => new(value, 0);

    /// <summary>The value as a double: ±infinity beyond double range, 0 below it.</summary>
    public static explicit operator double(BigNumber value) => value.ToDouble();

    public static explicit operator float(BigNumber value) => (float)value.ToDouble();

    /// <summary>Truncated toward zero and saturated at the long range.</summary>
    public static explicit operator long(BigNumber value) => value.ToInt64();

    /// <summary>Truncated toward zero and saturated at the int range.</summary>
    public static explicit operator int(BigNumber value)
    {
        var wide = value.ToInt64();
        return wide > int.MaxValue ? int.MaxValue : wide < int.MinValue ? int.MinValue : (int)wide;
    }

    public double ToDouble()
    {
        if (Mantissa == 0d || !double.IsFinite(Mantissa))
        {
            return Mantissa;
        }
        if (Exponent > 308)
        {
            return Mantissa > 0 ? double.PositiveInfinity : double.NegativeInfinity;
        }
        if (Exponent < -324)
        {
            return 0d;
        }
        return Scale(Mantissa, Exponent);
    }

    public long ToInt64()
    {
        if (IsNaN)
        {
            return 0;
        }
        var d = Math.Truncate(ToDoubleNearWhole());
        if (d >= long.MaxValue)
        {
            return long.MaxValue;
        }
        return d <= long.MinValue ? long.MinValue : (long)d;
    }

    /// <summary>
    /// The value as a double, taken as the nearest whole number when only the mantissa's rounding
    /// separates them: most whole numbers have no exact mantissa (115 is 1.15 × 10², and 1.15 is
    /// 1.1499999…), so scaled back they land an ulp below and would truncate to 114.
    /// </summary>
    internal double ToDoubleNearWhole()
    {
        var value = ToDouble();
        var nearest = Math.Round(value);
        return Math.Abs(value - nearest) <= Math.Abs(value) * WholeNoise ? nearest : value;
    }

    /// <summary>m × 10^e with exact powers where possible (10^e for |e| ≤ 22 is exact in a double).</summary>
    private static double Scale(double m, long e)
    {
        if (e == 0)
        {
            return m;
        }
        if (e > 0 && e <= 22)
        {
            return m * Math.Pow(10d, e);
        }
        if (e < 0 && e >= -22)
        {
            return m / Math.Pow(10d, -e);
        }
        if (e > 616 || e < -650)
        {
            return e > 0 ? m * double.PositiveInfinity : m * 0d;
        }
        // Split so neither factor overflows before the product settles.
        var half = e / 2;
        return m * Math.Pow(10d, half) * Math.Pow(10d, e - half);
    }

    public bool Equals(BigNumber other) =>
        Mantissa.Equals(other.Mantissa) && Exponent == other.Exponent;

    public override bool Equals(object? obj) => obj is BigNumber other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Mantissa, Exponent);

    public int CompareTo(object? obj) => obj switch
    {
        null => 1,
        BigNumber other => CompareTo(other),
        _ => throw new ArgumentException("Object must be a BigNumber.", nameof(obj)),
    };

    /// <summary>Orders by value; NaN sorts below every number, as double does.</summary>
    public int CompareTo(BigNumber other)
    {
        if (IsNaN || other.IsNaN)
        {
            return IsNaN ? (other.IsNaN ? 0 : -1) : 1;
        }
        if (!IsFinite || !other.IsFinite)
        {
            return ToDouble().CompareTo(other.ToDouble());
        }
        var sign = Math.Sign(Mantissa);
        var otherSign = Math.Sign(other.Mantissa);
        if (sign != otherSign)
        {
            return sign.CompareTo(otherSign);
        }
        if (sign == 0)
        {
            return 0;
        }
        if (Exponent != other.Exponent)
        {
            // Same sign: a larger exponent means a larger magnitude.
            return Exponent > other.Exponent ? sign : -sign;
        }
        return Mantissa.CompareTo(other.Mantissa);
    }

    public static bool operator ==(BigNumber a, BigNumber b) => a.Equals(b);

    public static bool operator !=(BigNumber a, BigNumber b) => !a.Equals(b);

    public static bool operator <(BigNumber a, BigNumber b) => !a.IsNaN && !b.IsNaN && a.CompareTo(b) < 0;

    public static bool operator >(BigNumber a, BigNumber b) => !a.IsNaN && !b.IsNaN && a.CompareTo(b) > 0;

    public static bool operator <=(BigNumber a, BigNumber b) => !a.IsNaN && !b.IsNaN && a.CompareTo(b) <= 0;

    public static bool operator >=(BigNumber a, BigNumber b) => !a.IsNaN && !b.IsNaN && a.CompareTo(b) >= 0;

    /// <summary>
    /// The default text form: plain digits from 0.0001 up to 10^15 ("1500", "0.25"), else
    /// "1.5e48". Culture-invariant, and read back by <see cref="Parse"/>.
    /// </summary>
    public override string ToString()
    {
        if (!IsFinite)
        {
            return Mantissa.ToString(CultureInfo.InvariantCulture);
        }
        if (Exponent >= -4 && Exponent < 15)
        {
            return ToDouble().ToString("R", CultureInfo.InvariantCulture);
        }
        return Mantissa.ToString("R", CultureInfo.InvariantCulture) + "e" +
               Exponent.ToString(CultureInfo.InvariantCulture);
    }
}
