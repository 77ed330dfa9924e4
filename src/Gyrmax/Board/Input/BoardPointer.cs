using System.Numerics;
using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>The pointer the board controllers read: the left mouse button, which also stands for the first touch.</summary>
public static class BoardPointer
{
    /// <summary>The pointer's phase this frame and where it is (screen pixels, origin bottom left).</summary>
    public static PointerPhase Read(out Vector2 position)
    {
        position = Input.PointerPosition;
        if (Input.GetMouseButtonDown(0))
        {
            return PointerPhase.Began;
        }

        if (Input.GetMouseButton(0))
        {
            return PointerPhase.Held;
        }

        return Input.GetMouseButtonUp(0) ? PointerPhase.Ended : PointerPhase.None;
    }

    /// <summary>True when a UI element would take a press at the point (a click blocker counts, outside its holes).</summary>
    public static bool IsOverUi(Vector2 position) => Input.IsOverUi(position);
}
