using System.Numerics;
using Gyrmax.Engine.Effects;

namespace Gyrmax.Engine.UI;

/// <summary>
/// Put on a full-screen click blocker: presses pass through wherever the highlight overlay cuts a hole, so the
/// player can tap exactly what the overlay shows them.
/// </summary>
public sealed class HighlightHoleFilter : Behaviour, IRaycastFilter
{
    /// <summary>The overlay whose holes let presses through; the current one when not set.</summary>
    public HighlightOverlay? Overlay { get; set; }

    public bool IsRaycastLocationValid(Vector2 screenPoint) => !(Overlay ?? HighlightOverlay.Current).IsInsideHole(screenPoint);
}
