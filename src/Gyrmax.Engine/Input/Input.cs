using System.Numerics;
using Gyrmax.Engine.Backend;

namespace Gyrmax.Engine;

/// <summary>
/// Pointer, touch, wheel and key state of the current frame, polled from the backend at the start of each
/// frame. Screen positions have the origin at the bottom left, y up. The mouse is touch 0; the wheel stands
/// for pinch.
/// </summary>
public static class Input
{
    private static readonly RawInputState Current = new();
    private static readonly RawInputState Previous = new();
    private static readonly HashSet<Key> Used = [];
    private static Vector2 _pointerDelta;

    /// <summary>The pointer position.</summary>
    public static Vector2 PointerPosition => Current.PointerPosition;

    /// <summary>The pointer movement since the previous frame.</summary>
    public static Vector2 PointerDelta => _pointerDelta;

    /// <summary>Wheel movement this frame (positive: away from the user).</summary>
    public static float ScrollDelta => Current.ScrollDelta;

    /// <summary>
    /// Answers whether a screen point is over a UI element that takes pointer input; installed by the UI
    /// event system (false until then).
    /// </summary>
    public static Func<Vector2, bool>? PointerOverUiTest { get; set; }

    /// <summary>Whether the pointer is over UI (see <see cref="PointerOverUiTest"/>).</summary>
    public static bool IsPointerOverUi => IsOverUi(Current.PointerPosition);

    /// <summary>Whether <paramref name="screenPoint"/> is over UI.</summary>
    public static bool IsOverUi(Vector2 screenPoint) => PointerOverUiTest?.Invoke(screenPoint) ?? false;

    /// <summary>Whether mouse button <paramref name="button"/> (0 left, 1 right, 2 middle) is held.</summary>
    public static bool GetMouseButton(int button) => Current.IsButtonDown(button);

    /// <summary>Whether mouse button <paramref name="button"/> went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => Current.IsButtonDown(button) && !Previous.IsButtonDown(button);

    /// <summary>Whether mouse button <paramref name="button"/> went up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => !Current.IsButtonDown(button) && Previous.IsButtonDown(button);

    /// <summary>Whether <paramref name="key"/> is held.</summary>
    public static bool GetKey(Key key) => Current.IsKeyDown(key);

    /// <summary>Whether <paramref name="key"/> went down this frame.</summary>
    public static bool GetKeyDown(Key key) => Current.IsKeyDown(key) && !Previous.IsKeyDown(key);

    /// <summary>
    /// Marks this frame's press of <paramref name="key"/> as answered, so a handler that runs later in the frame
    /// (a late update) leaves it alone: an overlay that closes on a key keeps that key from also acting below it.
    /// </summary>
    public static void Use(Key key) => Used.Add(key);

    /// <summary>Whether a handler answered this frame's press of <paramref name="key"/> (see <see cref="Use"/>).</summary>
    public static bool IsUsed(Key key) => Used.Contains(key);

    /// <summary>Whether <paramref name="key"/> went up this frame.</summary>
    public static bool GetKeyUp(Key key) => !Current.IsKeyDown(key) && Previous.IsKeyDown(key);

    /// <summary>Number of touches this frame: 1 while the left button is held or on the frame it is released.</summary>
    public static int TouchCount => Current.IsButtonDown(0) || Previous.IsButtonDown(0) ? 1 : 0;

    /// <summary>The touch at <paramref name="index"/> (only 0 exists on the desktop).</summary>
    /// <exception cref="ArgumentOutOfRangeException">No such touch this frame.</exception>
    public static Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "There is no such touch this frame.");
        }

        var down = Current.IsButtonDown(0);
        var wasDown = Previous.IsButtonDown(0);
        var phase = down switch
        {
            true when !wasDown => TouchPhase.Began,
            true when _pointerDelta != Vector2.Zero => TouchPhase.Moved,
            true => TouchPhase.Stationary,
            _ => TouchPhase.Ended,
        };
        return new Touch(0, Current.PointerPosition, _pointerDelta, phase);
    }

    internal static void Poll(IInputSource source)
    {
        Previous.CopyFrom(Current);
        Used.Clear();
        Current.ScrollDelta = 0f;
        source.Poll(Current);
        _pointerDelta = Current.PointerPosition - Previous.PointerPosition;
    }

    internal static void Reset()
    {
        Current.Clear();
        Previous.Clear();
        Current.PointerPosition = Vector2.Zero;
        Previous.PointerPosition = Vector2.Zero;
        _pointerDelta = Vector2.Zero;
        Used.Clear();
        PointerOverUiTest = null;
    }
}
