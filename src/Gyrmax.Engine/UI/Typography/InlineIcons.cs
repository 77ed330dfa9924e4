using Gyrmax.Engine.Rendering;

namespace Gyrmax.Engine.UI.Typography;

/// <summary>
/// Characters that every label draws as a picture in place of the font's glyph (a currency's sign as its icon),
/// inline in the text: a square of <see cref="SizeRatio"/> of the font size, advancing the line by <see cref="AdvanceRatio"/>.
/// </summary>
/// <remarks>Process-wide: the host clears it with the rest of the engine's state; main thread only.</remarks>
public static class InlineIcons
{
    /// <summary>The icon's side as a share of the font size.</summary>
    public const float SizeRatio = 1.05f;

    /// <summary>How far an icon moves the text after it, as a share of the font size (the icon and a small gap).</summary>
    public const float AdvanceRatio = 1.2f;

    private static readonly Dictionary<char, Sprite> Icons = [];

    /// <summary>Changes whenever the table changes, so laid-out labels know to lay out again.</summary>
    [KeptAcrossHosts]
    public static int Version { get; private set; }

    /// <summary>How many characters are drawn as icons.</summary>
    public static int Count => Icons.Count;

    /// <summary>Draws <paramref name="glyph"/> as <paramref name="icon"/> from now on.</summary>
    public static void Set(char glyph, Sprite icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        Icons[glyph] = icon;
        Version++;
    }

    /// <summary>The icon drawn for <paramref name="glyph"/>, if any.</summary>
    public static bool TryGet(char glyph, out Sprite icon) => Icons.TryGetValue(glyph, out icon!);

    /// <summary>Whether <paramref name="text"/> holds a character drawn as an icon.</summary>
    public static bool AnyIn(ReadOnlySpan<char> text)
    {
        if (Icons.Count == 0)
        {
            return false;
        }

        foreach (char c in text)
        {
            if (Icons.ContainsKey(c))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Draws every character with the font again.</summary>
    public static void Clear()
    {
        if (Icons.Count == 0)
        {
            return;
        }

        Icons.Clear();
        Version++;
    }
}
