using System.Numerics;

namespace Gyrmax.Engine.UI;

/// <summary>
/// Put on the same object as a graphic to decide, per point, whether the graphic counts as hit; a full-screen
/// blocker that lets presses through holes answers false inside the holes.
/// </summary>
public interface IRaycastFilter
{
    /// <summary>Whether <paramref name="screenPoint"/> (pixels, bottom-left origin) hits the graphic.</summary>
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
