using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>Writes through a <see cref="ShaderBrain"/>; does nothing while no brain is set.</summary>
public sealed class ShaderBrainProvider : AShaderProvider
{
    public ShaderBrain? shaderBrain;

    public override void SetFloat(string propertyName, float value) => shaderBrain?.SetFloat(propertyName, value);

    public override void SetColor(string propertyName, Color value) => shaderBrain?.SetColor(propertyName, value);
}
