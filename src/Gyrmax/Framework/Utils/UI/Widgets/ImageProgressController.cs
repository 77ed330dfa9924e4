/*
 * Keeps no value of its own: the image's fill amount is the progress, both written and read.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>Shows progress as the fill amount of a filled image.</summary>
public sealed class ImageProgressController : AProgressController
{
    public Image? image;

    public override void SetValue(float value)
    {
        if (image is not null)
        {
            image.FillAmount = value;
        }
    }

    /// <summary>
    /// ProgressBar starts its next move from this value, so without an image it starts from 0.
    /// </summary>
    public override float GetValue() => image?.FillAmount ?? 0f;

    public override Rect GetFillRect() => image?.RectTransform.Rect ?? default;

    public override void SetColor(Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }
}
