/*
 * Moves intensity and scale together by the progress that the base class's SetValue clamps and
 * hands to Apply.
 */
using Zentrib.WembriTools.Runtime.PostProcessing;

#pragma warning disable CA1050, CA1051 // A scene component of the game's common code: global namespace, authored fields.

/// <summary>Runs the lens distortion's intensity and scale from start to end.</summary>
public sealed class LensEffectController : PostProcessEffectController<LensDistortion>
{
    public float startIntensity = -1f;
    public float endIntensity;
    public float startScale = 0.3f;
    /// <summary>
    /// The default run ends at LensDistortion's own defaults, 0 and 1; at t = 0.5 it gives -0.5 and
    /// 0.65.
    /// </summary>
    public float endScale = 1f;

    protected override void Apply(LensDistortion effect, float t)
    {
        ArgumentNullException.ThrowIfNull(effect);
        effect.intensity = Lerp(startIntensity, endIntensity, t);
        effect.scale = Lerp(startScale, endScale, t);
    }
}
