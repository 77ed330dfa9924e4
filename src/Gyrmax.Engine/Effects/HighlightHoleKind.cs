namespace Gyrmax.Engine.Effects;

/// <summary>The shapes a highlight overlay can cut.</summary>
public enum HighlightHoleKind
{
    Circle,
    RoundedRect,
    Band,
}
