/*
 * Feeds scripted pointer, button, key and wheel values into a GameHarness and checks what the
 * static Input class reports frame by frame. A value set on harness.Input becomes visible through
 * Input only once a frame has run, so each change is followed by RunFrame and then by assertions.
 * Touch phases are collected by hooks in the AfterInput phase, which see each frame's state while
 * that frame is running.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine;

public class InputTests
{
    [Fact]
    public void MouseButton_IsTouchZero_WithPhasesAcrossFrames()
    {
        using var harness = new GameHarness();
        var phases = new List<TouchPhase>();
        using var hook = FrameLoop.Register(FramePhase.AfterInput, "touch", () =>
        {
            if (Input.TouchCount > 0)
            {
                phases.Add(Input.GetTouch(0).Phase);
            }
        });

        // Five frames follow: press, hold still, move, release and idle. The first four add one
        // phase each, and the idle frame adds none because the touch count is back to 0.
        harness.Input.PointerPosition = new Vector2(10, 20);
        harness.Input.SetButton(0, true);
        harness.RunFrame();
        Assert.True(Input.GetMouseButtonDown(0));
        harness.RunFrame();
        Assert.False(Input.GetMouseButtonDown(0));
        harness.Input.PointerPosition = new Vector2(30, 20);
        harness.RunFrame();
        // The pointer went from x 10 to x 30 between two frames, so the delta is 20 on that axis.
        Assert.Equal(new Vector2(20, 0), Input.PointerDelta);
        harness.Input.SetButton(0, false);
        harness.RunFrame();
        Assert.True(Input.GetMouseButtonUp(0));
        harness.RunFrame();

        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended], phases);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void KeysAndWheel_ReportEdgesAndOneFrameScroll()
    {
        using var harness = new GameHarness();
        harness.Input.SetKey(Key.F1, true);
        harness.Input.ScrollDelta = 2f;
        harness.RunFrame();
        Assert.True(Input.GetKeyDown(Key.F1));
        Assert.Equal(2f, Input.ScrollDelta);

        // Nothing is changed before this frame: the key is still held, so only its down edge goes
        // away, while the wheel value falls back to 0 without being cleared by the test.
        harness.RunFrame();
        Assert.True(Input.GetKey(Key.F1));
        Assert.False(Input.GetKeyDown(Key.F1));
        Assert.Equal(0f, Input.ScrollDelta);
    }

    [Fact]
    public void PointerOverUi_AsksTheInstalledTest()
    {
        using var harness = new GameHarness();
        Assert.False(Input.IsPointerOverUi);
        Input.PointerOverUiTest = point => point.Y > 900;
        harness.Input.PointerPosition = new Vector2(5, 950);
        harness.RunFrame();
        Assert.True(Input.IsPointerOverUi);
        // The given point is tested instead of the pointer: y 10 fails the rule that y 950 has
        // just passed.
        Assert.False(Input.IsOverUi(new Vector2(5, 10)));
    }

    [Fact]
    public void HarnessDrag_PressesMovesAndReleases_InThatOrder()
    {
        using var harness = new GameHarness();
        var seen = new List<string>();
        using var hook = FrameLoop.Register(FramePhase.AfterInput, "drag", () =>
        {
            if (Input.TouchCount > 0)
            {
                var touch = Input.GetTouch(0);
                seen.Add($"{touch.Phase}@{touch.Position.X}");
            }
        });

        // Three steps over 30 units move 10 each. The press is reported at the start point before
        // any movement, and the release at the end point.
        harness.DragScreen(new Vector2(0, 100), new Vector2(30, 100), steps: 3);

        Assert.Equal(["Began@0", "Moved@10", "Moved@20", "Moved@30", "Ended@30"], seen);
    }
}
