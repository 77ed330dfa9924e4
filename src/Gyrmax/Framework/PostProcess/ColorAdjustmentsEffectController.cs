/*
 * Blends filter and saturation by the same progress, which the base class's SetValue clamps before
 * it calls Apply.
 */
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.PostProcessing;

#pragma warning disable CA1050, CA1051 // A scene component of the game's common code: global namespace, authored fields.

/// <summary>Runs the colour filter and the saturation from start to end.</summary>
public sealed class ColorAdjustmentsEffectController : PostProcessEffectController<ColorAdjustments>
{
    public Color startColorFilter = Color.White;
    public Color endColorFilter = Color.White;
    public float startSaturation;
    /// <summary>
    /// With the defaults the filter stays white and saturation at t = 0.5 is -30, which
    /// PostProcessVolume turns into 0.7.
    /// </summary>
    public float endSaturation = -60f;

    protected override void Apply(ColorAdjustments effect, float t)
    {
        ArgumentNullException.ThrowIfNull(effect);
        effect.colorFilter = Color.Lerp(startColorFilter, endColorFilter, t);
        effect.saturation = Lerp(startSaturation, endSaturation, t);
    }
}
