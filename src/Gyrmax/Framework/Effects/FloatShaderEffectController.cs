namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>Runs a float property from <c>start</c> to <c>end</c>.</summary>
public sealed class FloatShaderEffectController : ShaderEffectController<float>
{
    public override void SetValue(float progress)
    {
        float t = Math.Clamp(progress, 0f, 1f);
        provider.SetFloat(propertyName, start + ((end - start) * t));
    }
}
