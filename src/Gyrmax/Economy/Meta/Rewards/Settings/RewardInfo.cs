using System.Globalization;

namespace Zentrib.Orvo.Runtime;

/// <summary>How one resource is shown (icon, texts, inline glyph, flight tuning) and the game's one amount formatter.</summary>
public struct RewardInfo
{
    private const int MaxDivisions = 15;
    private const long PlainLimitExponent = 4;

    /// <summary>Suffix per number of divisions by 1000.</summary>
    public static readonly string[] suffixes =
        ["", "K", "M", "B", "T", "aa", "ab", "ac", "ad", "ae", "af", "ag", "ah", "ai", "aj", "ak"];

    private static readonly double[] PowersOfTen = [1d, 10d, 100d];

    public string icon;
    public string name;
    public string description;
    public string iconGlyph;
    public RewardAnimSettings? animSettings;
    public string view;

    /// <summary>The amount as the UI shows it, with this resource's glyph in front when asked.</summary>
    public readonly string FormatAmount(BigNumber amount, bool useGlyph) =>
        FormatAmount(this, amount, useGlyph);

    /// <summary>
    /// Whole numbers below 10000 as they are; larger amounts divided by 1000 (at most 15 times),
    /// shown with up to two decimals and the suffix of the number of divisions. Culture-invariant.
    /// </summary>
    public static string FormatAmount(RewardInfo info, BigNumber amount, bool useGlyph)
    {
        var glyph = useGlyph ? info.iconGlyph ?? string.Empty : string.Empty;
        return glyph.Length == 0 ? FormatPlain(amount) : glyph + FormatPlain(amount);
    }

    private static string FormatPlain(BigNumber amount)
    {
        if (amount.IsNegative)
        {
            return "-" + FormatPlain(-amount);
        }
        if (!amount.IsFinite)
        {
            return amount.ToString();
        }
        if (amount.Exponent < PlainLimitExponent)
        {
            return WholeAmounts.Floor(amount).ToString("0", CultureInfo.InvariantCulture);
        }
        // Normalised, so the value has Exponent + 1 integer digits: the divisions by 1000 that
        // keep the quotient at or above 1 are Exponent / 3, capped.
        var divisions = (int)Math.Min(MaxDivisions, amount.Exponent / 3);
        var rest = amount.Exponent - (3L * divisions);
        var quotient = rest < PowersOfTen.Length
            ? amount.Mantissa * PowersOfTen[rest]
            : new BigNumber(amount.Mantissa, rest).ToDouble();
        return quotient.ToString("0.##", CultureInfo.InvariantCulture) + suffixes[divisions];
    }
}
