/*
 * Gives UI tests a running headless game with a canvas, and simulates window resizes and pointer
 * drags on it. Input and window changes are set on the harness first and take effect through the
 * frame run after them.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine.UI;

/// <summary>A headless host with one canvas on a 540×960 window (scale 0.5 from the 1080×1920 reference).</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 540, int height = 960)
    {
        Harness = new GameHarness();
        Harness.Backend.HeadlessWindow.Width = width;
        Harness.Backend.HeadlessWindow.Height = height;
        Harness.RunFrame();
        Canvas = Ui.CreateCanvas("Canvas");
        // Tests start with a canvas that has already been through a frame.
        Harness.RunFrame();
    }

    public GameHarness Harness { get; }

    public Canvas Canvas { get; }

    public Transform Root => Canvas.Transform;

    public void Resize(int width, int height)
    {
        Harness.Backend.HeadlessWindow.Width = width;
        Harness.Backend.HeadlessWindow.Height = height;
        Harness.RunFrame();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over a few frames, releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        // Takes steps + 2 frames: one for the press, one per move and one for the release.
        Harness.Input.PointerPosition = from;
        Harness.Input.SetButton(0, true);
        Harness.RunFrame();
        for (int i = 1; i <= steps; i++)
        {
            // The cast avoids integer division, and the last step lands on the target.
            Harness.Input.PointerPosition = Vector2.Lerp(from, to, i / (float)steps);
            Harness.RunFrame();
        }

        Harness.Input.SetButton(0, false);
        Harness.RunFrame();
    }

    /// <summary>
    /// Ends the host; the canvas has no disposal of its own here.
    /// </summary>
    public void Dispose() => Harness.Dispose();
}
