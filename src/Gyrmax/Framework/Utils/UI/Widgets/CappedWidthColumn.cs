using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Fits its rectangle to its parent's width, centred, and no wider than <see cref="maxWidth"/> (its height stays as laid out): in a wide
/// window the rows laid out inside stay together over the board instead of running out to the window's edges.
/// </summary>
public sealed class CappedWidthColumn : Behaviour
{
    private float _lastParentWidth = -1f;

    /// <summary>The widest the column grows, in the parent's units.</summary>
    public float maxWidth = float.MaxValue;

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (Transform is not RectTransform rect || rect.ParentRect is not { } parent)
        {
            return;
        }

        float width = parent.Rect.Width;
        if (width == _lastParentWidth)
        {
            return;
        }

        _lastParentWidth = width;
        // As a share of the parent, so a parent that shrinks before the next look never leaves a negative width.
        float half = width > maxWidth ? maxWidth / (2f * width) : 0.5f;
        rect.AnchorMin = rect.AnchorMin with { X = 0.5f - half };
        rect.AnchorMax = rect.AnchorMax with { X = 0.5f + half };
        rect.OffsetMin = rect.OffsetMin with { X = 0f };
        rect.OffsetMax = rect.OffsetMax with { X = 0f };
    }
}
