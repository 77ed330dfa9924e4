namespace Zentrib.Orvo.Runtime;

/// <summary>Reads a stored amount as a whole number, as the player counts it.</summary>
/// <remarks>
/// An amount is kept as a mantissa in [1, 10) and a power of ten, and most whole numbers have no
/// exact mantissa (115 is 1.15 × 10², and 1.15 is 1.149999…). Converted back to a double it can
/// land one ulp below the whole number, so truncating it would read 115 as 114. A value within
/// rounding noise of a whole number is that number; anything else is rounded down.
/// </remarks>
internal static class WholeAmounts
{
    /// <summary>The amount rounded down to a whole number, rounding noise ignored.</summary>
    public static double Floor(BigNumber amount)
    {
        return Math.Floor(amount.ToDoubleNearWhole());
    }

    /// <summary>The whole amount as a 32-bit integer, saturated at its range.</summary>
    public static int ToInt32(BigNumber amount)
    {
        var whole = Floor(amount);
        if (double.IsNaN(whole))
        {
            return 0;
        }
        return (int)Math.Clamp(whole, int.MinValue, int.MaxValue);
    }
}
