using System.Numerics;
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Mirrors the marker's visual part so that it points inwards from whichever half of the screen the target is on.</summary>
[ContentType]
public sealed class FlipTransformPrefab : ACtaTransformPrefab
{
    public float side = 1f;

    public override void Transform(ACtaPrefabView view, Target target)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(target);
        if (view.Cta is null || !target.TryGetScreenRect(out var rect))
        {
            return;
        }
        view.Cta.LocalScale = new Vector3(ScaleX(rect.Center.X, Screen.Width), 1f, 1f);
    }

    /// <summary>-side on the left half of the screen, side on the right half.</summary>
    public float ScaleX(float centreX, float screenWidth) => centreX < screenWidth / 2f ? -side : side;
}
