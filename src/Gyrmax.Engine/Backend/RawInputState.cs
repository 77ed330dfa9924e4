using System.Numerics;

namespace Gyrmax.Engine.Backend;

/// <summary>The input state a backend reports for one frame; <see cref="Engine.Input"/> derives edges from it.</summary>
public sealed class RawInputState
{
    /// <summary>Number of mouse buttons tracked (left, right, middle).</summary>
    public const int ButtonCount = 3;

    private readonly bool[] _buttons = new bool[ButtonCount];
    private readonly bool[] _keys = new bool[(int)Key.Count];

    /// <summary>Pointer position in screen pixels, origin bottom left, y up.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Wheel movement this frame (positive: away from the user).</summary>
    public float ScrollDelta { get; set; }

    /// <summary>Whether mouse button <paramref name="button"/> is held.</summary>
    public bool IsButtonDown(int button) => button is >= 0 and < ButtonCount && _buttons[button];

    /// <summary>Sets whether mouse button <paramref name="button"/> is held.</summary>
    public void SetButton(int button, bool down)
    {
        if (button is >= 0 and < ButtonCount)
        {
            _buttons[button] = down;
        }
    }

    /// <summary>Whether <paramref name="key"/> is held.</summary>
    public bool IsKeyDown(Key key) => key is >= 0 and < Key.Count && _keys[(int)key];

    /// <summary>Sets whether <paramref name="key"/> is held.</summary>
    public void SetKey(Key key, bool down)
    {
        if (key is >= 0 and < Key.Count)
        {
            _keys[(int)key] = down;
        }
    }

    /// <summary>Copies every value from <paramref name="other"/>.</summary>
    public void CopyFrom(RawInputState other)
    {
        ArgumentNullException.ThrowIfNull(other);
        PointerPosition = other.PointerPosition;
        ScrollDelta = other.ScrollDelta;
        Array.Copy(other._buttons, _buttons, ButtonCount);
        Array.Copy(other._keys, _keys, _keys.Length);
    }

    /// <summary>Releases every button and key and clears the wheel.</summary>
    public void Clear()
    {
        ScrollDelta = 0f;
        Array.Clear(_buttons);
        Array.Clear(_keys);
    }
}
