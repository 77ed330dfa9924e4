using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Gyrmax.Tests.Harness;

public sealed partial class GameHarness
{
    /// <summary>Moves the pointer to <paramref name="screenPoint"/> (origin bottom left) and presses the left button for one frame.</summary>
    public void PressScreen(Vector2 screenPoint)
    {
        Input.PointerPosition = screenPoint;
        Input.SetButton(0, true);
        RunFrame();
    }

    /// <summary>Moves the pointer (button state unchanged) and runs one frame.</summary>
    public void MoveScreen(Vector2 screenPoint)
    {
        Input.PointerPosition = screenPoint;
        RunFrame();
    }

    /// <summary>Releases the left button and runs one frame.</summary>
    public void ReleaseScreen()
    {
        Input.SetButton(0, false);
        RunFrame();
    }

    /// <summary>A click at <paramref name="screenPoint"/>: a frame pressed, then a frame released.</summary>
    public void ClickScreen(Vector2 screenPoint)
    {
        PressScreen(screenPoint);
        ReleaseScreen();
    }

    /// <summary>A click at the centre of a UI part (its rect transform's world rectangle).</summary>
    public void ClickScreen(Component part) => ClickScreen(CentreOf(part));

    /// <summary>Where the centre of a UI part lies on screen (origin bottom left).</summary>
    public static Vector2 CentreOf(Component part)
    {
        ArgumentNullException.ThrowIfNull(part);
        return ((RectTransform)part.Transform).GetWorldRect().Center;
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames, then releases.</summary>
    public void DragScreen(Vector2 from, Vector2 to, int steps = 10)
    {
        PressScreen(from);
        for (var i = 1; i <= Math.Max(1, steps); i++)
        {
            MoveScreen(Vector2.Lerp(from, to, i / (float)Math.Max(1, steps)));
        }

        ReleaseScreen();
    }
}
