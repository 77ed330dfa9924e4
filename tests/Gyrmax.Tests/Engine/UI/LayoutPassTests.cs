/*
 * Counts layout passes with a small controller placed on a canvas, and compares the counts before
 * and after a change. The theory lets two canvases settle, checks that idle frames add no pass,
 * then applies one change and expects a single extra pass on the changed canvas and none on the
 * other. A separate test checks that the pass moves a neighbour within one frame of a text change.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Layout;

namespace Gyrmax.Tests.Engine.UI;

/// <summary>The frame's layout pass runs only for canvases with a change under them since their last pass.</summary>
public sealed class LayoutPassTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with a
    /// fresh host and disposes it afterwards.
    /// </summary>
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private sealed class PassCounter : Behaviour, ILayoutController
    {
        public int Passes { get; private set; }

        /// <summary>
        /// Counting in the horizontal step alone makes one full pass count as one.
        /// </summary>
        public void SetLayoutHorizontal() => Passes++;

        public void SetLayoutVertical()
        {
        }
    }

    /// <summary>
    /// Each entry is a label for the failure message and an action that gets the row and its text.
    /// The action must make a change that calls for layout, since the theory expects exactly one
    /// pass from it.
    /// </summary>
    public static TheoryData<string, Action<RectTransform, Text>> Changes => new()
    {
        { "text", (_, label) => label.Value = "a longer label" },
        { "size", (row, _) => row.SizeDelta = new Vector2(500, 80) },
        { "hidden child", (_, label) => label.SceneObject.SetActive(false) },
        { "new child", (row, _) => Ui.CreateText("More", row, "x") },
        { "moved from outside", (row, _) => row.LocalPosition += new Vector3(5, 0, 0) },
        { "group setting", (row, _) => row.SceneObject.GetComponent<HorizontalLayoutGroup>()!.Spacing = 12 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Change_RelaysOnlyItsOwnCanvas_AndASteadyCanvasIsLeftAlone(string change, Action<RectTransform, Text> apply)
    {
        Canvas other = Ui.CreateCanvas("Other");
        PassCounter otherPasses = other.SceneObject.AddComponent<PassCounter>();
        RectTransform row = Ui.CreateElement("Row", _ui.Root, Vector2.Zero, new Vector2(400, 80));
        row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        Text label = Ui.CreateText("Label", row, "a");
        PassCounter passes = _ui.Canvas.SceneObject.AddComponent<PassCounter>();
        // Creating the objects is itself a change, so the baseline is read after these frames have
        // absorbed it.
        _ui.Harness.RunFrames(2);
        (int mine, int theirs) = (passes.Passes, otherPasses.Passes);

        _ui.Harness.RunFrames(3);
        Assert.Equal((mine, theirs), (passes.Passes, otherPasses.Passes));

        apply(row, label);
        // Three frames but one expected pass: what the pass itself writes must not request
        // another.
        _ui.Harness.RunFrames(3);
        Assert.True(passes.Passes == mine + 1, $"{change}: {passes.Passes - mine} passes");
        Assert.Equal(theirs, otherPasses.Passes);
    }

    [Fact]
    public void TextChange_ResizesItsGroupOnTheNextFrame()
    {
        RectTransform row = Ui.CreateElement("Row", _ui.Root, Vector2.Zero, new Vector2(400, 80));
        // With width controlled and not expanded, children get their preferred widths, so the
        // second text's position depends on the first one's length.
        row.SceneObject.AddComponent<HorizontalLayoutGroup>(g => (g.ChildControlWidth, g.ChildForceExpandWidth) = (true, false));
        Text first = Ui.CreateText("First", row, "ab");
        Text second = Ui.CreateText("Second", row, "cd");
        _ui.Harness.RunFrames(2);
        // The left edge of the second text in the row's space, independent of its pivot.
        float before = second.RectTransform.Rect.Min.X + second.RectTransform.LocalPosition.X;

        first.Value = "a much longer first label";
        _ui.Harness.RunFrame();

        Assert.True(second.RectTransform.Rect.Min.X + second.RectTransform.LocalPosition.X > before + 50);
    }
}
