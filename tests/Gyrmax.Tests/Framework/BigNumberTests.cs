/*
 * Specifies BigNumber, a decimal number kept as a double mantissa and a long exponent, for amounts
 * far beyond the range of double. The constructor brings the mantissa's size to at least 1 and
 * below 10, and zero gets exponent 0, so equal amounts have one form; the arithmetic and parsing
 * tests check that form. Exponents are compared exactly and mantissas mostly to a number of
 * decimals, because scaling by powers of ten rounds. The remaining tests cover ordering, text,
 * conversions to plain numbers and whole readings.
 */
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Framework;

public class BigNumberTests
{
    /// <summary>
    /// For example, 15 with exponent 2 becomes 1.5 with exponent 3, and zero drops its exponent of
    /// 42. The literal 9.9999999999999999 is already 10 as a double, so it must carry over to 1
    /// with exponent 6.
    /// </summary>
    [Theory]
    [InlineData(1500d, 0L, 1.5d, 3L)]
    [InlineData(15d, 2L, 1.5d, 3L)]
    [InlineData(0.025d, 0L, 2.5d, -2L)]
    [InlineData(-1000d, 0L, -1d, 3L)]
    [InlineData(1000d, 0L, 1d, 3L)] // Log10 lands a hair under 3 here on some platforms
    [InlineData(0d, 42L, 0d, 0L)]
    [InlineData(9.9999999999999999d, 5L, 1d, 6L)]
    public void Constructor_Normalises(double m, long e, double expectedM, long expectedE)
    {
        var n = new BigNumber(m, e);
        Assert.Equal(expectedM, n.Mantissa, 12);
        Assert.Equal(expectedE, n.Exponent);
    }

    /// <summary>
    /// Plain numbers in the rows convert implicitly to BigNumber. The row 5e100 + 5e100 checks that
    /// a sum is normalised again, and the multiplication row reaches 1e600, which double cannot
    /// hold.
    /// </summary>
    public static TheoryData<BigNumber, BigNumber, string, BigNumber> Arithmetic => new()
    {
        { 1500, 500, "+", 2000 },
        { new BigNumber(1, 30), 1, "+", new BigNumber(1, 30) }, // below precision: the larger wins
        { new BigNumber(5, 100), new BigNumber(5, 100), "+", new BigNumber(1, 101) },
        { 100, 100, "-", BigNumber.Zero },
        { 1, 1000, "-", -999 },
        { new BigNumber(2, 300), new BigNumber(3, 300), "*", new BigNumber(6, 600) },
        { new BigNumber(1, 6), 25, "/", 40000 },
        { -4, 2, "*", -8 },
    };

    [Theory]
    [MemberData(nameof(Arithmetic))]
    public void Operators_ComputeExpectedValue(BigNumber a, BigNumber b, string op, BigNumber expected)
    {
        var result = op switch
        {
            "+" => a + b,
            "-" => a - b,
            "*" => a * b,
            _ => a / b,
        };
        Assert.Equal(expected.Exponent, result.Exponent);
        Assert.Equal(expected.Mantissa, result.Mantissa, 12);
    }

    [Fact]
    public void Compare_OrdersAcrossSignsAndExponents()
    {
        // Listed in ascending order. For negative numbers a larger exponent means a smaller value,
        // so -5e50 comes first, while 1e-3 lies above zero despite its negative exponent.
        BigNumber[] sorted =
        [
            new BigNumber(-5, 50), -1000, -1, BigNumber.Zero, new BigNumber(1, -3), 1, 999, 1000,
            new BigNumber(1, 400),
        ];
        var shuffled = sorted.Reverse().ToList();
        shuffled.Sort();
        Assert.Equal(sorted, shuffled);
        Assert.True(new BigNumber(2, 3) > 1999);
        Assert.True(new BigNumber(-2, 3) < -1999);
        Assert.True((BigNumber)5 >= 5 && (BigNumber)5 <= 5);
    }

    [Fact]
    public void NaN_IsNeitherSmallerNorLargerThanAnything()
    {
        var nan = new BigNumber(double.NaN, 0);
        Assert.True(nan.IsNaN);
        Assert.False(nan < 1);
        Assert.False(nan > 1);
        // Even >= between two NaN values is false, as for double, so >= cannot be written as the
        // negation of <.
        var alsoNan = new BigNumber(double.NaN, 0);
        Assert.False(nan >= alsoNan);
    }

    /// <summary>
    /// Input need not be normalised: "15E+47" reads as 1.5e48. Surrounding spaces and a plus sign
    /// are accepted, and the last row has an exponent too large for an int.
    /// </summary>
    [Theory]
    [InlineData("1500", 1.5d, 3L)]
    [InlineData("-2.5", -2.5d, 0L)]
    [InlineData("1.5e48", 1.5d, 48L)]
    [InlineData("15E+47", 1.5d, 48L)]
    [InlineData(" 2e-3 ", 2d, -3L)]
    [InlineData("3e400000000000", 3d, 400000000000L)]
    public void Parse_ReadsPlainAndExponentForms(string text, double m, long e)
    {
        var n = BigNumber.Parse(text);
        Assert.Equal(m, n.Mantissa, 12);
        Assert.Equal(e, n.Exponent);
    }

    /// <summary>
    /// The exponent must be a whole number with at least one digit, and a comma is refused rather
    /// than read as a decimal or group separator. TryParse and Parse must agree on what is
    /// malformed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("1e")]
    [InlineData("1e2.5")]
    [InlineData("1,5")]
    public void TryParse_RejectsMalformedText(string text)
    {
        Assert.False(BigNumber.TryParse(text, out _));
        Assert.Throws<FormatException>(() => BigNumber.Parse(text));
    }

    /// <summary>
    /// Moderate values print plainly and the others with an exponent; either form must parse back
    /// to an equal number.
    /// </summary>
    [Theory]
    [InlineData(1500d, 0L, "1500")]
    [InlineData(0.25d, 0L, "0.25")]
    [InlineData(1.5d, 48L, "1.5e48")]
    [InlineData(-2d, -9L, "-2e-9")]
    public void ToString_RoundTripsThroughParse(double m, long e, string expected)
    {
        var n = new BigNumber(m, e);
        Assert.Equal(expected, n.ToString());
        Assert.Equal(n, BigNumber.Parse(n.ToString()));
    }

    [Fact]
    public void Conversions_SaturateOutsideTheirRange()
    {
        // Casting an infinite double to an integer would not give a dependable limit, so the
        // integer conversions must clamp by themselves.
        var huge = new BigNumber(1, 500);
        Assert.Equal(double.PositiveInfinity, (double)huge);
        Assert.Equal(long.MaxValue, (long)huge);
        Assert.Equal(int.MinValue, (int)-huge);
        Assert.Equal(0d, (double)new BigNumber(1, -500));
        // The cast cuts toward zero, so -7.9 gives -7, whereas Floor rounds down and turns -2.2
        // into -3.
        Assert.Equal(-7, (int)new BigNumber(-7.9, 0));
    }

    [Fact]
    public void FloorAndPow_KeepHugeExponents()
    {
        Assert.Equal(new BigNumber(2, 0), BigNumber.Floor(2.7));
        Assert.Equal(new BigNumber(-3, 0), BigNumber.Floor(-2.2));
        Assert.Equal(BigNumber.Zero, BigNumber.Floor(0.5));
        // With exponent 200 a double mantissa has no fractional part left to cut, so Floor must
        // return the number unchanged.
        var big = new BigNumber(1.5, 200);
        Assert.Equal(big, BigNumber.Floor(big));

        // The square of 3e200 is 9e400, beyond the limit of double at about 1.8e308, so Pow has to
        // work on the exponent separately.
        var squared = BigNumber.Pow(new BigNumber(3, 200), 2);
        Assert.Equal(400, squared.Exponent);
        Assert.Equal(9, squared.Mantissa, 9);
        Assert.Equal(-8, (double)BigNumber.Pow(-2, 3), 9);
    }

    // Most whole numbers have no exact mantissa: 115 is 1.15 × 10² with 1.15 stored as 1.1499999…
    [Theory]
    [InlineData(115d, 115L)]
    [InlineData(1005d, 1005L)]
    [InlineData(2010d, 2010L)]
    [InlineData(-115d, -115L)]
    [InlineData(114.5d, 114L)]
    [InlineData(9999.9d, 9999L)]
    public void WholeReadings_OfAmountsWithoutAnExactMantissa_AreNotOneTooLow(double amount, long whole)
    {
        // The fractional rows guard the other side: making up for a mantissa stored slightly low
        // must not lift 114.5 to 115 or 9999.9 to 10000.
        var n = new BigNumber(amount, 0);
        Assert.Equal(whole, (long)n);
        Assert.Equal((int)whole, (int)n);
        Assert.Equal(Math.Floor(amount), BigNumber.Floor(n).ToDoubleNearWhole());
    }
}
