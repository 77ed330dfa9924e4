/*
 * Checks that a screen split into one shaded area and several bands around it is covered exactly
 * once. Each case gives an area and the shaded rect expected from it, clipped to the screen and
 * widened to whole pixels. Bounds, no overlap and a matching total area together prove the tiling.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Gyrmax.Tests.Engine.UI;

public class ShadedAreaSplitTests
{
    private const int Width = 540, Height = 960;

    /// <summary>
    /// In the first case X runs from 100.4 to 150.6, which becomes 100 to 151, a width of 51. An
    /// empty, off-screen or NaN area yields a default rect, and the bands must then cover the whole
    /// screen.
    /// </summary>
    public static TheoryData<string, Rect, Rect> Areas => new()
    {
        { "inside, fractional edges grow to whole pixels", new Rect(100.4f, 200.6f, 50.2f, 80.1f), new Rect(100f, 200f, 51f, 81f) },
        { "past the left and bottom edges", new Rect(-30f, -10f, 80f, 40f), new Rect(0f, 0f, 50f, 30f) },
        { "past the right and top edges", new Rect(500f, 900f, 100f, 100f), new Rect(500f, 900f, 40f, 60f) },
        { "covering the screen", new Rect(-1f, -1f, 2000f, 2000f), new Rect(0f, 0f, Width, Height) },
        { "off the screen", new Rect(600f, 100f, 50f, 50f), default },
        { "empty", default, default },
        { "not a number", new Rect(float.NaN, 0f, 10f, 10f), default },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void Pieces_TileTheScreenExactlyOnce_WithTheShadedPartOnWholePixels(string why, Rect area, Rect expectedShaded)
    {
        // The caller supplies the buffer; Split fills it from the start and returns the number
        // used.
        Span<Rect> bands = stackalloc Rect[ShadedAreaSplit.MaxBands];
        int count = ShadedAreaSplit.Split(Width, Height, area, bands, out Rect shaded);
        Assert.True(expectedShaded == shaded, $"{why}: shaded {shaded}");

        // Blended pieces must neither overlap (a darker seam) nor leave a gap (an undimmed strip).
        List<Rect> pieces = [.. bands[..count]];
        // An empty shaded rect is no piece and would fail the size check below.
        if (shaded.Width > 0f)
        {
            pieces.Add(shaded);
        }

        float covered = 0f;
        for (int i = 0; i < pieces.Count; i++)
        {
            Rect p = pieces[i];
            Assert.True(p.Width > 0f && p.Height > 0f && p.X >= 0f && p.Y >= 0f && p.XMax <= Width && p.YMax <= Height, $"{why}: {p}");
            Assert.True(p.X == MathF.Floor(p.X) && p.Y == MathF.Floor(p.Y) && p.XMax == MathF.Floor(p.XMax) && p.YMax == MathF.Floor(p.YMax), $"{why}: {p}");
            covered += p.Width * p.Height;
            for (int j = i + 1; j < pieces.Count; j++)
            {
                Assert.False(p.Overlaps(pieces[j]), $"{why}: {p} overlaps {pieces[j]}");
            }
        }

        // Exact equality is sound here: the areas are whole numbers up to 518400, which a float
        // holds without rounding.
        Assert.Equal((float)Width * Height, covered);
    }
}
