using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Shows progress with a sliced (rounded) image that grows from its left edge: its right anchor is the
/// value, so the corners stay round at any fill. The image must stretch over its track.
/// </summary>
public sealed class SlicedImageProgressController : AProgressController
{
    private float _value = 1f;

    public Image? image;

    public override void SetValue(float value)
    {
        _value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (image is null)
        {
            return;
        }
        var rect = image.RectTransform;
        rect.AnchorMax = rect.AnchorMax with { X = rect.AnchorMin.X + ((1f - rect.AnchorMin.X) * _value) };
        image.Enabled = _value > 0f;
    }

    public override float GetValue() => _value;

    public override Rect GetFillRect() => image?.RectTransform.Rect ?? default;

    public override void SetColor(Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }
}
