using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Fits its rectangle to its parent's full height, centred, and no wider than <see cref="maxWidth"/>: in a wide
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
        float side = MathF.Max(0f, (width - maxWidth) / 2f);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(side, 0f);
        rect.OffsetMax = new Vector2(-side, 0f);
    }
}
