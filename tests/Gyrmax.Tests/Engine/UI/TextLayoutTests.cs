/*
 * Checks line breaking, measuring and anchoring directly on TextLayout, with no canvas or frame.
 * Lay runs a layout with fixed headless metrics, and Texts turns the resulting line ranges back
 * into strings.
 */
using Gyrmax.Engine.UI.Typography;

namespace Gyrmax.Tests.Engine.UI;

public class TextLayoutTests
{
    // Headless metrics: a glyph is size / 2 wide, a line 1.2 × size tall; size 10 gives 5 px glyphs, 12 px lines.
    private static TextLayout Lay(string text, float width, TextAnchor anchor = TextAnchor.UpperLeft, bool wrap = true, float height = 100f)
    {
        var layout = new TextLayout();
        layout.Layout(text, Font.Default, 10f, width, height, anchor, wrap, HeadlessFontMetrics.Instance);
        return layout;
    }

    /// <summary>
    /// Lines hold a start and length into the source text, so the same string must be passed here
    /// as to Lay.
    /// </summary>
    private static string[] Texts(TextLayout layout, string text) =>
        [.. layout.Lines.Select(l => text.Substring(l.Start, l.Length))];

    /// <summary>
    /// At 40 wide, "one two" takes 35 and adding " three" would take 65, so it breaks there and the
    /// space belongs to neither line. A word wider than the box stays whole, and empty text still
    /// gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 40f, new[] { "one two", "three" })]
    [InlineData("one two three", 1000f, new[] { "one two three" })]
    [InlineData("a\nb c", 1000f, new[] { "a", "b c" })]
    [InlineData("unbreakable word", 20f, new[] { "unbreakable", "word" })]
    [InlineData("", 50f, new[] { "" })]
    public void Wrap_BreaksAtSpacesThatOverflowAndAtNewlines(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Texts(Lay(text, width), text));
    }

    [Fact]
    public void NoWrap_KeepsLongLinesWhole_AndMeasuresThem()
    {
        TextLayout layout = Lay("one two three", 20f, wrap: false);
        Assert.Single(layout.Lines);
        // 13 characters of 5, although the box is 20 wide.
        Assert.Equal(65f, layout.Width);
        Assert.Equal(12f, layout.Height);
    }

    /// <summary>
    /// The block is 20 by 12 in a 100 by 100 box, leaving 80 and 88 to spare; the centre takes half
    /// of each. Y counts down from the top.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 40f, 44f)]
    [InlineData(TextAnchor.LowerRight, 80f, 88f)]
    public void Anchor_PlacesTheBlockInsideTheBox(TextAnchor anchor, float x, float y)
    {
        TextLine line = Lay("abcd", 100f, anchor).Lines[0];
        Assert.Equal(x, line.X);
        Assert.Equal(y, line.Y);
    }
}
