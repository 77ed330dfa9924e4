namespace Gyrmax.Engine.UI;

/// <summary>Where a fill starts: left or right for horizontal, bottom or top for vertical, and the edge a radial fill starts at.</summary>
public enum FillOrigin
{
    Left,
    Bottom,
    Right,
    Top,
}
