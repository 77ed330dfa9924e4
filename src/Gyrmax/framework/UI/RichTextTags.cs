using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Zentrib.WembriTools.Runtime.UI;

/// <summary>
/// Walks rich text the way it is shown: a "&lt;" with a later "&gt;" opens a tag that shows nothing, except a sprite
/// tag, which shows one glyph; "&lt;alpha=#xx&gt;" sets the alpha of the characters after it.
/// </summary>
public static partial class RichTextTags
{
    /// <summary>Stands for an inline sprite in the visible text.</summary>
    public const char SpriteGlyph = '\u25CF';

    /// <summary>An alpha tag: "&lt;alpha=#" and two hex digits.</summary>
    public static Regex AlphaTagRegex => AlphaTag();

    /// <summary>The text with every alpha tag removed.</summary>
    public static string RemoveAlphaTags(string text) => AlphaTag().Replace(text ?? string.Empty, string.Empty);

    /// <summary>The number of shown characters in <paramref name="text"/> before <paramref name="index"/>.</summary>
    public static int VisibleCharactersBefore(string text, int index)
    {
        var count = 0;
        Walk(text, Math.Min(index, text.Length), (_, _, _) => count++);
        return count;
    }

    /// <summary>The shown characters (a sprite as <see cref="SpriteGlyph"/>), each with the alpha set by the last alpha tag before it (1 before any).</summary>
    public static (string Visible, float[] Alphas) Parse(string text)
    {
        text ??= string.Empty;
        var visible = new StringBuilder(text.Length);
        var alphas = new List<float>(text.Length);
        Walk(text, text.Length, (c, _, alpha) =>
        {
            visible.Append(c);
            alphas.Add(alpha);
        });
        return (visible.ToString(), [.. alphas]);
    }

    private static void Walk(string text, int end, Action<char, int, float> shown)
    {
        var alpha = 1f;
        var i = 0;
        while (i < end)
        {
            var c = text[i];
            var close = c == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                shown(c, i, alpha);
                i++;
                continue;
            }

            var tag = text.AsSpan(i + 1, close - i - 1);
            var name = tag.TrimStart();
            if (name.StartsWith("sprite", StringComparison.OrdinalIgnoreCase))
            {
                shown(SpriteGlyph, i, alpha);
            }
            else if (AlphaTag().IsMatch(text.AsSpan(i, close - i + 1)) && close - i + 1 == 11)
            {
                alpha = int.Parse(tag[^2..], NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
            }

            i = close + 1;
        }
    }

    [GeneratedRegex("<alpha=#[0-9A-Fa-f]{2}>")]
    private static partial Regex AlphaTag();
}
