using System.Globalization;
using System.Text;

namespace Gyrmax.Engine.UI.Typography;

/// <summary>
/// Reads rich text as it is shown: a "&lt;" with a later "&gt;" opens a tag that shows nothing, except a sprite tag,
/// which shows one glyph; "&lt;alpha=#xx&gt;" sets the alpha of the characters after it.
/// </summary>
public static class AlphaTagText
{
    /// <summary>Stands for an inline sprite in the shown text.</summary>
    public const char SpriteGlyph = '\u25CF';

    private const string AlphaPrefix = "alpha=#";

    /// <summary>The number of shown characters in <paramref name="text"/> before <paramref name="index"/>.</summary>
    public static int VisibleCharactersBefore(string text, int index)
    {
        ArgumentNullException.ThrowIfNull(text);
        var count = 0;
        Walk(text, Math.Min(index, text.Length), (_, _) => count++);
        return count;
    }

    /// <summary>The shown characters (a sprite as <see cref="SpriteGlyph"/>), each with the alpha of the last alpha tag before it (1 before any).</summary>
    public static (string Visible, float[] Alphas) Parse(string? text)
    {
        text ??= string.Empty;
        var visible = new StringBuilder(text.Length);
        var alphas = new List<float>(text.Length);
        Walk(text, text.Length, (c, alpha) =>
        {
            visible.Append(c);
            alphas.Add(alpha);
        });
        return (visible.ToString(), [.. alphas]);
    }

    private static void Walk(string text, int end, Action<char, float> shown)
    {
        var alpha = 1f;
        var i = 0;
        while (i < end)
        {
            var c = text[i];
            var close = c == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                shown(c, alpha);
                i++;
                continue;
            }

            var tag = text.AsSpan(i + 1, close - i - 1);
            if (tag.TrimStart().StartsWith("sprite", StringComparison.OrdinalIgnoreCase))
            {
                shown(SpriteGlyph, alpha);
            }
            else if (tag.Length == AlphaPrefix.Length + 2 && tag.StartsWith(AlphaPrefix, StringComparison.Ordinal)
                && int.TryParse(tag[^2..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            {
                alpha = value / 255f;
            }

            i = close + 1;
        }
    }
}
