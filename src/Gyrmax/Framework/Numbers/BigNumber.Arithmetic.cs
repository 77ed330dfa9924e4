/*
 * Arithmetic, rounding, powers and logarithms for numbers held as a double mantissa times ten to a
 * long exponent. Finite operands are combined on mantissa and exponent separately, so results can
 * go far beyond the range of double. Infinite or NaN operands mostly fall back to plain double
 * arithmetic, which supplies the usual IEEE results.
 */
namespace Zentrib.Orvo.Runtime;

public readonly partial struct BigNumber
{
    public static BigNumber operator -(BigNumber value) => new(-value.Mantissa, value.Exponent);

    public static BigNumber operator +(BigNumber a, BigNumber b)
    {
        if (!a.IsFinite || !b.IsFinite)
        {
            return new BigNumber(a.ToDouble() + b.ToDouble(), 0);
        }
        if (a.IsZero)
        {
            return b;
        }
        if (b.IsZero)
        {
            return a;
        }
        var (big, small) = a.Exponent >= b.Exponent ? (a, b) : (b, a);
        var gap = big.Exponent - small.Exponent;
        // The smaller operand lies below the digits a double mantissa can hold, so adding it would
        // change nothing.
        if (gap > PrecisionDigits)
        {
            return big;
        }
        // The smaller mantissa is shifted to the larger exponent: 5e3 + 2e1 has gap 2, giving 5 +
        // 0.02 = 5.02e3.
        return new BigNumber(big.Mantissa + Scale(small.Mantissa, -gap), big.Exponent);
    }

    public static BigNumber operator -(BigNumber a, BigNumber b) => a + -b;

    public static BigNumber operator *(BigNumber a, BigNumber b)
    {
        if (!a.IsFinite || !b.IsFinite)
        {
            return new BigNumber(a.ToDouble() * b.ToDouble(), 0);
        }
        return new BigNumber(a.Mantissa * b.Mantissa, a.Exponent + b.Exponent);
    }

    /// <summary>Division; by zero gives ±infinity (or NaN for 0 / 0), as double does.</summary>
    public static BigNumber operator /(BigNumber a, BigNumber b)
    {
        if (!a.IsFinite || !b.IsFinite || b.IsZero)
        {
            return new BigNumber(a.Mantissa / b.Mantissa, 0);
        }
        return new BigNumber(a.Mantissa / b.Mantissa, a.Exponent - b.Exponent);
    }

    public static BigNumber Add(BigNumber a, BigNumber b) => a + b;

    public static BigNumber Subtract(BigNumber a, BigNumber b) => a - b;

    public static BigNumber Multiply(BigNumber a, BigNumber b) => a * b;

    public static BigNumber Divide(BigNumber a, BigNumber b) => a / b;

    public static BigNumber Negate(BigNumber value) => -value;

    public static BigNumber Abs(BigNumber value) => new(Math.Abs(value.Mantissa), value.Exponent);

    public static BigNumber Max(BigNumber a, BigNumber b) => a.CompareTo(b) >= 0 ? a : b;

    public static BigNumber Min(BigNumber a, BigNumber b) => a.CompareTo(b) <= 0 ? a : b;

    /// <summary>Rounds toward negative infinity; values of 10^17 and more are already whole.</summary>
    public static BigNumber Floor(BigNumber value)
    {
        if (!value.IsFinite || value.Exponent >= PrecisionDigits)
        {
            return value;
        }
        // A negative exponent means a magnitude below one: 0.05 floors to 0 and -0.05 to -1.
        if (value.Exponent < 0)
        {
            return value.IsNegative ? -One : Zero;
        }
        return new BigNumber(Math.Floor(value.ToDoubleNearWhole()), 0);
    }

    /// <summary>Rounds toward positive infinity; values of 10^17 and more are already whole.</summary>
    public static BigNumber Ceiling(BigNumber value) => -Floor(-value);

    /// <summary>value^power, carried in logarithms so huge results keep their exponent.</summary>
    public static BigNumber Pow(BigNumber value, double power)
    {
        // Tested first, so zero, infinity and NaN to the power 0 also give one.
        if (power == 0d)
        {
            return One;
        }
        if (value.IsZero || !value.IsFinite || !double.IsFinite(power))
        {
            return new BigNumber(Math.Pow(value.ToDouble(), power), 0);
        }
        // A negative base has no real result for a fractional power.
        if (value.IsNegative && power != Math.Floor(power))
        {
            return new BigNumber(double.NaN, 0);
        }

        // For 200^3 the log is (0.30103 + 2) * 3 = 6.90309; whole is 6 and 10^0.90309 is 8, giving
        // 8e6.
        var log = (Math.Log10(Math.Abs(value.Mantissa)) + value.Exponent) * power;
        var whole = Math.Floor(log);
        // Keeps the cast to long below in range: larger results become infinity, smaller ones
        // zero.
        if (Math.Abs(whole) > long.MaxValue / 2d)
        {
            return new BigNumber(log > 0 ? double.PositiveInfinity : 0d, 0);
        }
        var magnitude = new BigNumber(Math.Pow(10d, log - whole), (long)whole);
        // The remainder is 1 or -1 for odd powers, hence Abs; (-2)^3 takes magnitude 8 and becomes
        // -8.
        var odd = Math.Abs(power % 2d) == 1d;
        return value.IsNegative && odd ? -magnitude : magnitude;
    }

    /// <summary>Base-10 logarithm as a double; NaN for negative values, -infinity for zero.</summary>
    public static double Log10(BigNumber value)
    {
        if (value.IsZero)
        {
            return double.NegativeInfinity;
        }
        if (value.IsNegative || !value.IsFinite)
        {
            return Math.Log10(value.ToDouble());
        }
        // For 5e3 this is 0.699 + 3 = 3.699, with no conversion of the whole value to double.
        return Math.Log10(value.Mantissa) + value.Exponent;
    }
}
