using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Zentrib.WembriTools.Runtime;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>
/// The screen box of a square of <see cref="Size"/> world units lying flat around a world object, seen through the
/// game camera; none while the object is inactive, behind the camera or wholly off screen.
/// </summary>
public sealed class WorldRectProvider : RectProvider
{
    [Inject] private CamerasModel _camerasModel = null!;
    private readonly Transform _transform;

    public WorldRectProvider(Transform transform, float size)
    {
        _transform = transform;
        Size = size;
    }

    /// <summary>Side of the square, in world units.</summary>
    public float Size { get; set; }

    public override bool IsInCanvas => false;

    public override bool TryGetScreenRect(out ScreenRect rect)
    {
        rect = default;
        Camera? camera = _camerasModel.GameCamera ?? Camera.Main;
        if (camera is null || !_transform.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        Vector3 centre = _transform.Position;
        float half = Size / 2f;
        Vector2 min = new(float.MaxValue);
        Vector2 max = new(float.MinValue);
        foreach (var (dx, dz) in Corners)
        {
            Vector3 screen = camera.WorldToScreenPoint(centre + new Vector3(dx * half, 0f, dz * half));
            if (screen.Z <= 0f)
            {
                return false;
            }
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }

        if (max.X <= 0f || max.Y <= 0f || min.X >= Screen.Width || min.Y >= Screen.Height)
        {
            return false;
        }
        rect = new ScreenRect((min + max) / 2f, max - min);
        return true;
    }

    private static readonly (float, float)[] Corners = [(-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f)];
}
