using System.Numerics;
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Vexo;

/// <summary>Carries floating text requests to the view that shows them; nothing happens without one.</summary>
[Singleton]
public sealed class FadingTextModel
{
    /// <summary>The rise speed of a text asked for without one, world units per second.</summary>
    public const float DefaultDriftSpeed = 0.3f;

    public event Action<FadingTextData>? FadingTextRequested;

    public void ShowText(FadingTextData data) => FadingTextRequested?.Invoke(data);

    public void ShowText(string text, Vector3 worldPosition, float duration, Color? color = null) =>
        ShowText(new FadingTextData(text, worldPosition, duration, color, DefaultDriftSpeed));
}
