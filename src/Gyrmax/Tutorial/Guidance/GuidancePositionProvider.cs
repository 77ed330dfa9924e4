using Gyrmax.Engine.UI;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Places a guidance dialog on the screen.</summary>
public abstract class GuidancePositionProvider
{
    public abstract void Apply(RectTransform rect);
}
