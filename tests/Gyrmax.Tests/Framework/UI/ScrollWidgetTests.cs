/*
 * Tests the scroll helpers on a fixed list whose numbers can be checked by hand. The content is
 * 1600 units high in a 400 unit viewport, so 1200 units can scroll; the normalised position is 1
 * at the top and 0 at the bottom. The constructor builds the list and runs a frame, and each test
 * then adds the one helper it needs. Tests of tweens step the harness for set times and check a
 * point on the way before the end.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.WembriTools.Runtime.UI;

namespace Gyrmax.Tests.Framework.UI;

// The game's common scroll focuser of the same name lives in the global namespace; this is the tools one.
using ScrollRectFocuser = Zentrib.WembriTools.Runtime.UI.ScrollRectFocuser;

/// <summary>A 400-unit-high viewport over a list of eight 200-unit rows.</summary>
public sealed class ScrollWidgetTests : IDisposable
{
    private readonly GameHarness _harness = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _viewport;
    private readonly List<RectTransform> _rows = [];

    public ScrollWidgetTests()
    {
        var canvas = Ui.CreateCanvas("Canvas");
        _viewport = Ui.CreateElement("List", canvas.Transform, Vector2.Zero, new Vector2(600f, 400f));
        var content = Ui.CreateElement("Content", _viewport);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        // With the side anchors at 0 and 1 a width of zero means the viewport's own 600, so
        // nothing can scroll sideways.
        content.SizeDelta = new Vector2(0f, 1600f);
        content.AnchoredPosition = Vector2.Zero;
        for (var i = 0; i < 8; i++)
        {
            var row = Ui.CreateElement($"Row{i}", content);
            row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
            row.SizeDelta = new Vector2(600f, 200f);
            // The anchor is the content's top edge and y points up, so row 0 has its centre at
            // -100 and row 7 at -1500.
            row.AnchoredPosition = new Vector2(0f, -100f - (200f * i));
            _rows.Add(row);
        }

        _scroll = _viewport.SceneObject.AddComponent<ScrollRect>(s => (s.Content, s.Horizontal, s.Inertia) = (content, false, false));
        _harness.RunFrame();
    }

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData(0, 1f)] // would need to scroll above the top
    [InlineData(1, 1f - (100f / 1200f))]
    [InlineData(3, 1f - (500f / 1200f))]
    [InlineData(7, 0f)]
    public void FocusImmediate_CentresTheRowInTheViewport_AsFarAsTheContentAllows(int row, float expected)
    {
        var focuser = _viewport.SceneObject.AddComponent<ScrollRectFocuser>(f => f.scrollRect = _scroll);
        // Centring row i means scrolling its centre, 100 + 200i, to the viewport's middle at 200.
        // Row 3 gives 700 - 200 = 500 of 1200. Row 0 would need -100 and row 7 would need 1300, so
        // they are held at the two ends.
        focuser.FocusImmediate(_rows[row]);
        Assert.Equal(expected, _scroll.VerticalNormalizedPosition, 1e-3f);
        // The end rows cannot reach the middle, so their centres are left out of this check.
        if (row is > 0 and < 7)
        {
            Assert.Equal(_viewport.GetWorldRect().Center.Y, _rows[row].GetWorldRect().Center.Y, 0.5f);
        }
    }

    [Fact]
    public void Focus_TweensFromWhereItWasToTheRow_AndAnAxisThatFitsStaysPut()
    {
        var focuser = _viewport.SceneObject.AddComponent<ScrollRectFocuser>(f => f.scrollRect = _scroll);
        _scroll.VerticalNormalizedPosition = 1f;
        var horizontal = _scroll.HorizontalNormalizedPosition;
        focuser.Focus(_rows[5]);
        // Row 5 needs 900 of the 1200 units, which puts the target at 0.25.
        var target = 1f - ((5f * 200f) - 100f) / 1200f;
        _harness.RunFor(0.15);
        Assert.InRange(_scroll.VerticalNormalizedPosition, target + 0.01f, 0.99f);
        _harness.RunFor(0.2);
        Assert.Equal(target, _scroll.VerticalNormalizedPosition, 1e-3f);
        Assert.Equal(horizontal, _scroll.HorizontalNormalizedPosition);
    }

    [Fact]
    public void ScrollToEnd_LocksTheButtonAndView_IgnoresASecondPress_AndReachesTheBottom()
    {
        var buttonImage = Ui.CreateImage("Down", _viewport.Parent!, Color.White);
        var button = buttonImage.SceneObject.AddComponent<Button>();
        var goToEnd = buttonImage.SceneObject.AddComponent<GoToScrollEnd>(g => g.scrollRect = _scroll);
        // Starting at the top gives the tween the full way to go.
        _scroll.VerticalNormalizedPosition = 1f;

        button.OnClick.Invoke();
        Assert.False(button.Interactable);
        Assert.False(_scroll.Enabled);
        _harness.RunFor(0.1);
        var halfway = _scroll.VerticalNormalizedPosition;
        Assert.InRange(halfway, 0.05f, 0.6f);
        // Called directly, because the locked button would not stand for a second press. The
        // position must keep falling from where it was.
        goToEnd.ScrollToEnd();
        _harness.RunFrame();
        Assert.True(_scroll.VerticalNormalizedPosition < halfway, "the first tween carries on");

        _harness.RunFor(0.15);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 1e-4f);
        Assert.True(button.Interactable);
        Assert.True(_scroll.Enabled);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.02f, true)]
    [InlineData(0.005f, false)]
    [InlineData(0f, false)]
    public void MoreBelowHint_ShowsUntilTheBottom(float position, bool shown)
    {
        var hint = new SceneObject("Hint");
        _viewport.SceneObject.AddComponent<ShowIfScrollEnded>(s => s.content = hint);
        // The switch lies between 0.005 and 0.02, that is between 6 and 24 units above the bottom,
        // so a list resting almost at its end already hides the hint.
        _scroll.VerticalNormalizedPosition = position;
        _harness.RunFrame();
        Assert.Equal(shown, hint.ActiveSelf);
    }
}
