/*
 * Pins down the short text that RewardInfo.FormatAmount makes of a BigNumber, given as a mantissa
 * and a power of ten: 1.5 with exponent 6 is 1,500,000 and reads "1.5M". The table covers the
 * limits between suffixes, and the second test covers the glyph through both the instance and the
 * static method.
 */
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Economy;

public class AmountFormattingTests
{
    /// <summary>
    /// Below 10,000 the number is written out and its fraction cut, so 9999.9 gives "9999". Above
    /// that, two decimals are rounded: 999,999 is 999.999K, which becomes "1000K" and does not move
    /// up to M. After T come letter pairs, one per three powers of ten, from "aa" at 15 to "ak" at
    /// 45; larger amounts stay with "ak", so 1e48 is "1000ak".
    /// </summary>
    public static TheoryData<double, long, string> Amounts => new()
    {
        { 0d, 0, "0" },
        { 999d, 0, "999" },
        { 115d, 0, "115" },
        { 2010d, 0, "2010" },
        { 1000d, 0, "1000" },
        { 9999.9d, 0, "9999" },
        { 10000d, 0, "10K" },
        { 999999d, 0, "1000K" },
        { 1.5d, 6, "1.5M" },
        { 2.345d, 9, "2.35B" },
        { 1d, 12, "1T" },
        { 999.99d, 12, "999.99T" },
        { 1d, 15, "1aa" },
        { 1d, 18, "1ab" },
        { 1d, 45, "1ak" },
        { 1d, 48, "1000ak" },
        { 5d, 48, "5000ak" },
        { -25000d, 0, "-25K" },
        { -12d, 0, "-12" },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void FormatAmount_AtEachBoundary_UsesTheSuffixOfTheDivisions(double mantissa, long exponent, string expected)
    {
        var info = new RewardInfo { iconGlyph = "<c>" };

        Assert.Equal(expected, info.FormatAmount(new BigNumber(mantissa, exponent), false));
    }

    [Fact]
    public void FormatAmount_WithGlyph_PutsTheGlyphBeforeTheMinusSign()
    {
        var info = new RewardInfo { iconGlyph = "<c>" };

        Assert.Equal("<c>-25K", info.FormatAmount(-25000, true));
        Assert.Equal("<c>1.5M", RewardInfo.FormatAmount(info, new BigNumber(1.5, 6), true));
    }
}
