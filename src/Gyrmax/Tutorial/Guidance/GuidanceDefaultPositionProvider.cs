using System.Numerics;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Puts the dialog at the bottom, centre or top of a screen, a padding away from the edge.</summary>
[ContentType]
public sealed class GuidanceDefaultPositionProvider : GuidancePositionProvider
{
    public GuidanceDefaultPosition position = GuidanceDefaultPosition.Bottom;

    public int padding = 50;

    public GuidanceDefaultPositionProvider()
    {
    }

    public GuidanceDefaultPositionProvider(GuidanceDefaultPosition position, int padding)
    {
        this.position = position;
        this.padding = padding;
    }

    public override void Apply(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        float height = rect.ParentRect?.Rect.Height ?? Gyrmax.Engine.Screen.Height;
        rect.AnchoredPosition = new Vector2(0f, Y(rect.Rect.Height, height));
    }

    /// <summary>The anchored height for a dialog <paramref name="height"/> high on a screen <paramref name="screenHeight"/> high.</summary>
    public float Y(float height, float screenHeight) => position switch
    {
        GuidanceDefaultPosition.Bottom => (height / 2f) + padding,
        GuidanceDefaultPosition.Top => screenHeight - (height / 2f) - padding,
        _ => (screenHeight / 2f) + padding,
    };
}
