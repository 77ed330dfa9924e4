using System.Numerics;

namespace Gyrmax.Engine.Backend.Headless;

/// <summary>Input that tests script: the state set here is what the next frame polls.</summary>
public sealed class HeadlessInput : IInputSource
{
    private readonly RawInputState _state = new();

    /// <summary>Pointer position (origin bottom left, y up).</summary>
    public Vector2 PointerPosition
    {
        get => _state.PointerPosition;
        set => _state.PointerPosition = value;
    }

    /// <summary>Wheel movement reported by the next poll only.</summary>
    public float ScrollDelta { get; set; }

    /// <summary>Holds or releases a mouse button.</summary>
    public void SetButton(int button, bool down) => _state.SetButton(button, down);

    /// <summary>Holds or releases a key.</summary>
    public void SetKey(Key key, bool down) => _state.SetKey(key, down);

    /// <summary>Releases everything.</summary>
    public void ReleaseAll()
    {
        var position = _state.PointerPosition;
        _state.Clear();
        _state.PointerPosition = position;
        ScrollDelta = 0f;
    }

    /// <inheritdoc />
    public void Poll(RawInputState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        _state.ScrollDelta = ScrollDelta;
        ScrollDelta = 0f;
        state.CopyFrom(_state);
    }
}
