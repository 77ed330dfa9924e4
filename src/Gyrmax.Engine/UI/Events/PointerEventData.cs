using System.Numerics;

namespace Gyrmax.Engine.UI.Events;

/// <summary>What a pointer event handler learns: where the pointer is and was pressed, and what it is over.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer in screen pixels (bottom-left origin).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The graphic under the pointer, if any.</summary>
    public Graphic? Hit { get; internal set; }

    /// <summary>The object that took the press.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>Whether a drag started since the press.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Wheel movement (scroll events).</summary>
    public float ScrollDelta { get; internal set; }
}
