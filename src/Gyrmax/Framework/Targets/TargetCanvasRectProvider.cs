using System.Numerics;
using Gyrmax.Engine.UI;

namespace Zentrib.WembriTools.Runtime;

/// <summary>Measures a UI element (or an area standing for it) in screen pixels.</summary>
public sealed class TargetCanvasRectProvider : TargetRectProvider
{
    /// <summary>Measured in place of the target's own rectangle.</summary>
    public RectTransform? AreaOverride { get; set; }

    public override bool IsInCanvas => true;

    /// <remarks>The canvases draw in screen space, so their world corners are screen pixels already.</remarks>
    public override bool TryGetScreenRect(out ScreenRect rect)
    {
        rect = default;
        var area = AreaOverride ?? Target?.Transform as RectTransform;
        if (area is null || area.SceneObject.GetComponentInParent<Canvas>(includeInactive: true) is null)
        {
            return false;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        area.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = new Vector2(corner.X, corner.Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        rect = new ScreenRect((min + max) / 2f, max - min);
        return true;
    }
}
