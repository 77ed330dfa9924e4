using Gyrmax.Engine;
using Gyrmax.Engine.Effects;
using Zentrib.WembriTools.Runtime.Effects;

namespace Quorlin.Gyrmax;

/// <summary>A colour grade of the whole frame that swells and fades over its duration (a time skip's look).</summary>
public sealed class ColorGradingEffectController : EffectController
{
    /// <summary>The frame's tint at the height of the effect.</summary>
    public Color Tint { get; set; } = Color.White;

    public float Saturation { get; set; } = 1f;

    /// <summary>The lens distortion at the height of the effect (0 for none).</summary>
    public float Distortion { get; set; }

    public override void SetValue(float progress)
    {
        // Up and back down: the frame looks as before once the effect is over. A lens effect touches only the
        // distortion and a grade only the colours, so the two can run together.
        float weight = MathF.Sin(MathF.PI * Math.Clamp(progress, 0f, 1f));
        weight = weight < 1e-4f ? 0f : weight;
        PostProcessSettings post = PostProcessSettings.Current;
        if (Distortion != 0f)
        {
            post.LensDistortion = Distortion * weight;
        }
        else
        {
            post.ColorFilter = Color.Lerp(Color.White, Tint, weight);
            post.Saturation = 1f + ((Saturation - 1f) * weight);
        }

        post.Enabled = !post.IsIdentity;
    }
}
