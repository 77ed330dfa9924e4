using System.Numerics;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Anchors the dialog to a point of its parent and offsets it by a padding.</summary>
[ContentType]
public sealed class GuidanceAnchorDataPositionProvider : GuidancePositionProvider
{
    public AnchorData data;

    public Vector2 padding;

    public GuidanceAnchorDataPositionProvider()
    {
    }

    public GuidanceAnchorDataPositionProvider(AnchorData data, Vector2 padding)
    {
        this.data = data;
        this.padding = padding;
    }

    public override void Apply(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.AnchorMax = data.anchorMax;
        rect.AnchorMin = data.anchorMin;
        rect.AnchoredPosition = padding;
    }
}
