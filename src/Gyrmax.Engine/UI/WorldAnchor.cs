using System.Numerics;
using Gyrmax.Engine.Rendering;

namespace Gyrmax.Engine.UI;

/// <summary>
/// Keeps a UI element over a world point (a health bar over a cog, say): each LateUpdate it projects the target
/// through the camera and moves its rect's pivot there. Hidden while the point is behind the camera.
/// </summary>
public sealed class WorldAnchor : Behaviour
{
    /// <summary>The object followed; <see cref="WorldPoint"/> is used without one.</summary>
    public Transform? Target { get; set; }

    /// <summary>Added to the target's position (world units).</summary>
    public Vector3 WorldOffset { get; set; }

    /// <summary>The point followed when there is no target.</summary>
    public Vector3 WorldPoint { get; set; }

    /// <summary>The camera projecting; the main camera when not set.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Whether the point was in front of the camera at the last update.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>Moves the rect now.</summary>
    public void FollowNow()
    {
        Camera? camera = Camera ?? Camera.Main;
        if (camera is null || Transform is not RectTransform rect)
        {
            return;
        }

        Vector3 world = (Target?.Position ?? WorldPoint) + WorldOffset;
        Vector3 screen = camera.WorldToScreenPoint(world);
        IsVisible = screen.Z > 0f;
        if (!IsVisible)
        {
            return;
        }

        Vector2 local = rect.ParentRect?.WorldToLocal(new Vector2(screen.X, screen.Y)) ?? new Vector2(screen.X, screen.Y);
        rect.LocalPosition = new Vector3(local, rect.LocalPosition.Z);
    }

    protected override void LateUpdate() => FollowNow();
}
