using System.Numerics;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.WembriTools.Runtime;

/// <summary>Measures a board object on the screen by projecting its world bounds through the game camera.</summary>
/// <remarks>Width and height are measured between points on the world axes, not through the centre: exact under the orthographic board camera.</remarks>
public sealed class TargetWorldRectProvider : TargetRectProvider
{
    [Inject]
    private CamerasModel _camerasModel = null!;

    public ABoundsProvider? Provider { get; set; }

    public override bool IsInCanvas => false;

    public override bool TryGetScreenRect(out ScreenRect rect)
    {
        rect = default;
        if (Provider?.GetBounds() is not { } bounds || _camerasModel.GameCamera is null)
        {
            return false;
        }
        var c = bounds.Center;
        var e = bounds.Extents;
        var centre = _camerasModel.GameWorldToScreenPoint(c);
        var width = Vector3.Distance(_camerasModel.GameWorldToScreenPoint(new Vector3(c.X - e.X, 0f, 0f)),
            _camerasModel.GameWorldToScreenPoint(new Vector3(c.X + e.X, 0f, 0f)));
        var height = Vector3.Distance(_camerasModel.GameWorldToScreenPoint(new Vector3(0f, c.Y - e.Y, 0f)),
            _camerasModel.GameWorldToScreenPoint(new Vector3(0f, c.Y + e.Y, 0f)));
        rect = new ScreenRect(new Vector2(centre.X, centre.Y), new Vector2(width, height));
        return true;
    }
}
