/*
 * Fills the game's input state from raylib's current mouse and keyboard state on each Poll,
 * flipping the pointer's y because raylib measures it from the top.
 */
using System.Numerics;
using Gyrmax.Engine.Backend;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Gyrmax.Engine.Raylib;

/// <summary>Mouse, wheel and keys from raylib, converted to the game's bottom-left screen space.</summary>
internal sealed class RaylibInput : IInputSource
{
    /// <summary>
    /// The position here is the button index given to the state: 0 left, 1 right, 2 middle.
    /// </summary>
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    public void Poll(RawInputState state)
    {
        var mouse = GetMousePosition();
        state.PointerPosition = new Vector2(mouse.X, ScreenSpace.FlipY(mouse.Y));
        state.ScrollDelta = GetMouseWheelMove();
        for (var i = 0; i < Buttons.Length; i++)
        {
            state.SetButton(i, IsMouseButtonDown(Buttons[i]));
        }

        for (var key = Key.None + 1; key < Key.Count; key++)
        {
            var native = KeyMap.ToRaylib(key);
            // A key without a raylib counterpart is written as up, not skipped.
            state.SetKey(key, native != KeyboardKey.Null && IsKeyDown(native));
        }
    }
}
