namespace Gyrmax.Engine.Raylib;

/// <summary>
/// The characters baked into each font's atlas: Latin-1 plus the symbols the UI and the content use. A character
/// outside the set draws as "?", so a symbol new to the strings or the currency glyphs is added here.
/// </summary>
public static class FontCodepoints
{
    // Bullet, ellipsis, arrows, ticks, euro, star, minus, the triangle of an upgrade badge, and the currency
    // glyphs of gems, medals and cogs.
    private static readonly int[] Symbols =
        [0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715, 0x20AC, 0x2605, 0x2212, 0x25B2, 0x25C6, 0x272A, 0x2699];

    /// <summary>Every codepoint loaded, in ascending blocks.</summary>
    public static IReadOnlyList<int> All { get; } = Build();

    public static bool Contains(int codepoint) =>
        codepoint is (>= 32 and <= 126) or (>= 160 and <= 255) || Array.IndexOf(Symbols, codepoint) >= 0;

    private static int[] Build()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c <= 255; c++)
        {
            list.Add(c);
        }

        list.AddRange(Symbols);
        return [.. list];
    }
}
