/*
 * Translates the game's key values to raylib's with a single switch, which RaylibInput calls for
 * each key it polls.
 */
using Raylib_cs;

namespace Gyrmax.Engine.Raylib;

/// <summary>Maps the game's keys to raylib's.</summary>
internal static class KeyMap
{
    /// <summary>
    /// The three ranges are mapped by offset, so both enums must keep letters, digits and function
    /// keys consecutive: Key.C is two past Key.A and gives KeyboardKey.A + 2. A key with no entry
    /// gives Null, which RaylibInput reports as not pressed, so a new key needs a line here.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Space => KeyboardKey.Space,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.Delete => KeyboardKey.Delete,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.Backquote => KeyboardKey.Grave,
        Key.Minus => KeyboardKey.Minus,
        Key.Equals => KeyboardKey.Equal,
        Key.Plus => KeyboardKey.KpAdd,
        _ => KeyboardKey.Null,
    };
}
