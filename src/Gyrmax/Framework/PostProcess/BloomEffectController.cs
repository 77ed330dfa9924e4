/*
 * Drives only the bloom's intensity: the base class's SetValue clamps the progress and passes it
 * to Apply, which leaves the threshold as the profile has it.
 */
using Zentrib.WembriTools.Runtime.PostProcessing;

#pragma warning disable CA1050, CA1051 // A scene component of the game's common code: global namespace, authored fields.

/// <summary>Runs the bloom intensity from start to end.</summary>
public sealed class BloomEffectController : PostProcessEffectController<Bloom>
{
    public float startIntensity;
    public float endIntensity = 1f;

    protected override void Apply(Bloom effect, float t)
    {
        ArgumentNullException.ThrowIfNull(effect);
        effect.intensity = Lerp(startIntensity, endIntensity, t);
    }
}
