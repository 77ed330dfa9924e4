using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>Blends a colour property from <c>start</c> to <c>end</c>, component by component.</summary>
public sealed class ColorShaderEffectController : ShaderEffectController<Color>
{
    public override void SetValue(float progress) =>
        provider.SetColor(propertyName, Color.Lerp(start, end, Math.Clamp(progress, 0f, 1f)));
}
