/*
 * Checks how anchors, pivot, offsets and canvas scale combine into a rectangle on screen. Rects
 * are described in canvas units, and GetWorldRect returns screen pixels, that is, canvas units
 * times the scale factor. Tests that resize the window go through the fixture, which runs a frame
 * before the new scale is read. Others check the scale formula by itself and the two-way link
 * between anchored and local position.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Gyrmax.Tests.Engine.UI;

public class RectTransformTests
{
    /// <summary>
    /// First row worked through: the anchor is the canvas corner (1080, 1920), the offset puts the
    /// pivot at (1060, 1900), and a 200 by 100 rect with a top-right pivot starts at (860, 1800).
    /// Halved, that is (430, 900, 100, 50). Where anchors are apart, sizeDelta is added to the span
    /// between them: in the fourth row the width is 1080 - 100 = 980, or 490 pixels.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> screen rect at scale 0.5 (540x960)
        { new(1, 1), new(1, 1), new(1, 1), new(-20, -20), new(200, 100), new Rect(430, 900, 100, 50) },
        { new(0, 0), new(0, 0), new(0, 0), new(40, 60), new(100, 100), new Rect(20, 30, 50, 50) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 200), new Rect(220, 430, 100, 100) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 0), new(-100, 300), new Rect(25, 0, 490, 150) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -40), new Rect(10, 10, 520, 940) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsAndPivot_PlaceTheRectOnScreen(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        using var ui = new UiFixture();
        RectTransform rect = Ui.CreateElement("Box", ui.Root);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        AssertRect(expected, rect.GetWorldRect());
    }

    [Fact]
    public void ResizedScreen_KeepsAnchoredRectsAgainstTheirEdges()
    {
        using var ui = new UiFixture();
        RectTransform corner = Ui.CreateElement("Corner", ui.Root);
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(200, 100);
        RectTransform fill = Ui.CreateElement("Fill", ui.Root);
        fill.StretchToFill();
        RectTransform child = Ui.CreateElement("Child", fill);
        child.AnchorMin = child.AnchorMax = new Vector2(0.5f, 0f);
        child.Pivot = new Vector2(0.5f, 0f);
        child.SizeDelta = new Vector2(100, 100);

        // Wider than the reference's shape: matched by height so the reference stays inside, the canvas is 1920 x 1920.
        ui.Resize(1080, 1080);

        // The ratios are 1080 / 1080 = 1 and 1080 / 1920 = 0.5625, and the smaller one is used.
        Assert.Equal(0.5625f, ui.Canvas.ScaleFactor, 4);
        // 200 * 0.5625 = 112.5 wide, with its right edge on the screen's: 1080 - 112.5 = 967.5.
        AssertRect(new Rect(967.5f, 1023.75f, 112.5f, 56.25f), corner.GetWorldRect());
        AssertRect(new Rect(0, 0, 1080, 1080), fill.GetWorldRect());
        // The child is anchored to its parent's bottom centre, so it follows the stretched parent:
        // 540 - 56.25 / 2 = 511.875.
        AssertRect(new Rect(511.875f, 0, 56.25f, 56.25f), child.GetWorldRect());

        // Narrower than it: matched by width, the canvas is 1080 x 2400.
        ui.Resize(540, 1200);
        Assert.Equal(0.5f, ui.Canvas.ScaleFactor, 4);
        AssertRect(new Rect(440, 1150, 100, 50), corner.GetWorldRect());

        // Without fitting inside, a wide window is matched by its width too.
        ui.Canvas.Expand = false;
        ui.Resize(1080, 1080);
        // The scale is now 1080 / 1080 = 1, although the canvas is then 1080 high and the
        // reference 1920.
        Assert.Equal(1f, ui.Canvas.ScaleFactor, 4);
        AssertRect(new Rect(880, 980, 200, 100), corner.GetWorldRect());
    }

    // The game's canvases keep the portrait reference whole: a wide window matched by width squeezed the HUD, the
    // board and the footer into each other.
    [Theory]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    [InlineData(1280, 720, 0.375f, 3413.3f, 1920f)]
    [InlineData(540, 1200, 0.5f, 1080f, 2400f)]
    public void GameCanvas_FitsTheWholeReference_AndGainsRoomAlongTheLongerSide(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        using var ui = new UiFixture();
        ui.Resize(width, height);

        Assert.True(ui.Canvas.Expand);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        // The canvas size is the window divided by the scale, for example 1280 / 0.375 = 3413.33,
        // so it is compared in whole units.
        Assert.Equal(canvasWidth, ui.Canvas.RectTransform.SizeDelta.X, 0);
        Assert.Equal(canvasHeight, ui.Canvas.RectTransform.SizeDelta.Y, 0);
    }

    /// <summary>
    /// A match of 0 takes the width ratio, 1 the height ratio, and values between blend their
    /// logarithms. In the last case the ratios are 1 and 0.25, with base-2 logs 0 and -2; halfway
    /// is -1, a scale of 0.5, where a plain average would give 0.625.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 0f, 1f)]
    [InlineData(1080, 960, 1f, 0.5f)]
    [InlineData(1080, 480, 0.5f, 0.5f)]
    public void Scaler_MatchesWidthOrHeightInLogSpace(int width, int height, float match, float expected)
    {
        Assert.Equal(expected, Canvas.ComputeScale(new Vector2(width, height), new Vector2(1080, 1920), match), 4);
    }

    [Fact]
    public void MovingTheLocalPosition_MovesTheAnchoredPosition_SoTweensWorkOnUi()
    {
        using var ui = new UiFixture();
        RectTransform rect = Ui.CreateElement("Moving", ui.Root);
        rect.AnchoredPosition = new Vector2(10, 20);
        Vector3 start = rect.LocalPosition;
        // The centre anchor lies at X 540 in the canvas, so an anchored X of 10 is a local X of
        // 550, where the tween starts. It ends at 650, hence anchored X 110. Replacing X alone
        // leaves Y untouched.
        Tween.Custom(rect, 0f, 100f, 1f, static (r, v) => r.LocalPosition = r.LocalPosition with { X = 550f + v }, Ease.Linear);
        // Runs past the tween's one second, so the end value is reached.
        ui.Harness.RunFor(2);

        Assert.Equal(new Vector2(110, 20), rect.AnchoredPosition);
        Assert.Equal(start.Y, rect.LocalPosition.Y);

        // And the other way: the anchored position drives the local position.
        rect.AnchoredPosition = Vector2.Zero;
        Assert.Equal(540f, rect.LocalPosition.X, 3);
    }

    [Fact]
    public void OffsetsMinAndMax_ResizeAStretchedRect()
    {
        using var ui = new UiFixture();
        RectTransform rect = Ui.CreateElement("Inset", ui.Root);
        rect.StretchToFill();
        rect.OffsetMin = new Vector2(20, 40);
        rect.OffsetMax = new Vector2(-20, -40);
        // The insets come off both sides: 1080 - 40 by 1920 - 80.
        Assert.Equal(new Vector2(1040, 1840), rect.Size);
        // Equal insets on opposite sides keep the centre in place. After OffsetMin alone the rect
        // would sit at (10, 20).
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    /// <summary>
    /// Compares with a tolerance of 0.01 because scaled edges are rounded floats. A NaN coordinate
    /// fails, since comparisons with NaN are false.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
