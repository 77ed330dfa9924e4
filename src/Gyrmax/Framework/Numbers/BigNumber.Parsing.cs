/*
 * Turns text into a normalised BigNumber, with TryParse doing the work and Parse turning its false
 * into an exception. Text with an "e" is split there, so the exponent is read as a long and may
 * lie far beyond double range. Other text goes through TryParseDouble as one double.
 */
using System.Globalization;

namespace Zentrib.Orvo.Runtime;

public readonly partial struct BigNumber
{
    /// <summary>Reads "1500", "-2.5", "1.5e48" or "1.5E+48" (invariant culture).</summary>
    /// <exception cref="FormatException">The text is not a number.</exception>
    public static BigNumber Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return TryParse(text, out var value)
            ? value
            : throw new FormatException($"'{text}' is not a big number.");
    }

    /// <summary>Like <see cref="Parse"/>, answering false instead of throwing.</summary>
    public static bool TryParse(string? text, out BigNumber value)
    {
        value = Zero;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }
        var span = text.AsSpan().Trim();
        var e = span.IndexOfAny('e', 'E');
        if (e < 0)
        {
            return TryParseDouble(span, out value);
        }

        var mantissaText = span[..e];
        var exponentText = span[(e + 1)..];
        // The exponent must be a plain integer with an optional sign, so "1e2.5", "1e" and "1e2e3"
        // all answer false.
        if (!double.TryParse(mantissaText, NumberStyles.Float & ~NumberStyles.AllowExponent,
                CultureInfo.InvariantCulture, out var mantissa) ||
            !long.TryParse(exponentText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture,
                out var exponent))
        {
            return false;
        }
        // The constructor normalises: "25e3" arrives as (25, 3) and becomes mantissa 2.5, exponent
        // 4.
        value = new BigNumber(mantissa, exponent);
        return true;
    }

    private static bool TryParseDouble(ReadOnlySpan<char> text, out BigNumber value)
    {
        var ok = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number);
        value = ok ? new BigNumber(number, 0) : Zero;
        return ok;
    }
}
