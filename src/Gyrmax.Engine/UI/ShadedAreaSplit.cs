namespace Gyrmax.Engine.UI;

/// <summary>
/// Splits the screen for a graphic whose shader only matters inside one area: the area (grown to whole pixels) and
/// up to four plain bands round it. The pieces tile the screen with no overlap, so a blended graphic drawn once per
/// piece, each under its own scissor, covers every pixel exactly once.
/// </summary>
internal static class ShadedAreaSplit
{
    /// <summary>The most plain bands a split gives.</summary>
    public const int MaxBands = 4;

    /// <summary>Writes the plain bands to <paramref name="bands"/> and returns how many; <paramref name="shaded"/> may be empty.</summary>
    public static int Split(int screenWidth, int screenHeight, Rect area, Span<Rect> bands, out Rect shaded)
    {
        float x0 = Math.Clamp(MathF.Floor(area.X), 0f, screenWidth);
        float y0 = Math.Clamp(MathF.Floor(area.Y), 0f, screenHeight);
        float x1 = Math.Clamp(MathF.Ceiling(area.XMax), x0, screenWidth);
        float y1 = Math.Clamp(MathF.Ceiling(area.YMax), y0, screenHeight);
        if (float.IsNaN(x0 + y0 + x1 + y1) || area.Width <= 0f || area.Height <= 0f || x1 <= x0 || y1 <= y0)
        {
            shaded = default;
            bands[0] = new Rect(0f, 0f, screenWidth, screenHeight);
            return 1;
        }

        shaded = new Rect(x0, y0, x1 - x0, y1 - y0);
        int n = 0;
        Add(bands, ref n, new Rect(0f, 0f, screenWidth, y0));
        Add(bands, ref n, new Rect(0f, y1, screenWidth, screenHeight - y1));
        Add(bands, ref n, new Rect(0f, y0, x0, y1 - y0));
        Add(bands, ref n, new Rect(x1, y0, screenWidth - x1, y1 - y0));
        return n;
    }

    private static void Add(Span<Rect> bands, ref int n, Rect band)
    {
        if (band.Width > 0f && band.Height > 0f)
        {
            bands[n++] = band;
        }
    }
}
