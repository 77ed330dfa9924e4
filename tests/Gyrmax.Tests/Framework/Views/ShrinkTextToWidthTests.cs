/*
 * Checks that a one-line label shrinks its font to fit a fixed box, stops at a minimum scale and
 * recovers when the text gets shorter. The tests change the text and run two frames, after which
 * the fitting component has updated the font size that they read back. Expected sizes are measured
 * against the authored size.
 */
using System.Numerics;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Framework.Views;

public sealed class ShrinkTextToWidthTests : IDisposable
{
    private const float Authored = 40f;
    private readonly GameHarness _harness = new();
    private readonly Text _text;
    private readonly ShrinkTextToWidth _fit;

    public ShrinkTextToWidthTests()
    {
        var canvas = Ui.CreateCanvas("Canvas");
        _text = Ui.CreateText("Name", canvas.Transform, "", Authored);
        // With wrapping on, a long value would break into lines instead of running past the box,
        // and there would be no excess width to shrink away.
        _text.Wrap = false;
        var rect = (RectTransform)_text.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(400f, 60f);
        _fit = _text.SceneObject.AddComponent<ShrinkTextToWidth>(f => f.Target = _text);
    }

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData("Short", false, false)]                                        // fits: the authored size stays
    [InlineData("Level 7: Boxes from the Foundry", true, false)]               // too wide: shrinks until it just fits
    [InlineData("Level 12: The Great Works of the Whole Copper Valley and Beyond", true, true)] // far too wide: stops at the floor
    public void LongValues_ShrinkToTheBoxButNotBelowTheFloor(string value, bool shrinks, bool atFloor)
    {
        _text.Value = value;
        _harness.RunFrames(2);

        Assert.Equal(shrinks, _text.FontSize < Authored);
        if (atFloor)
        {
            // The floor is a share of the authored size, so it moves with Authored and with the
            // component's MinScale.
            Assert.Equal(Authored * _fit.MinScale, _text.FontSize, 3);
        }
        else
        {
            Assert.True(_text.FontSize > Authored * _fit.MinScale);
            // The box is 400 wide; the extra half unit allows for rounding in the fitted size.
            Assert.True(_text.PreferredWidth <= 400.5f, $"{value} is {_text.PreferredWidth} wide at {_text.FontSize}");
        }
    }

    [Fact]
    public void AShorterValueAfterALongOne_GrowsBackToTheAuthoredSize()
    {
        _text.Value = "Level 7: Boxes from the Foundry and more";
        _harness.RunFrames(2);
        Assert.True(_text.FontSize < Authored);

        _text.Value = "Level 1";
        _harness.RunFrames(2);
        // Exact equality matters: the size has to return to the authored value, not to something
        // scaled up from the shrunken one.
        Assert.Equal(Authored, _text.FontSize);
    }
}
