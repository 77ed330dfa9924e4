/*
 * Turns a colour into a replacement pair for localized text, formatting red, green and blue one by
 * one through the same helper.
 */
using System.Globalization;
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Replaces a key (by default "#COLOR") with a colour as "#RRGGBB".</summary>
[ContentType]
public sealed class LocalizationColorProvider : LocalizationDynamicValueProvider
{
    public string key = "#COLOR";

    public ColorProvider? color;

    public override (string Key, string Value) GetValue()
    {
        // With no provider set the result is "#FF00FF".
        Color c = color?.GetValue() ?? new Color(1f, 0f, 1f);
        return (key, "#" + Byte(c.R) + Byte(c.G) + Byte(c.B));
    }

    /// <summary>
    /// Clamping first keeps every channel at two digits: 0.5 gives 127.5, rounds to the even 128
    /// and prints as "80".
    /// </summary>
    private static string Byte(float channel) =>
        ((int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
