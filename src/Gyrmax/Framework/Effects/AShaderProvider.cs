using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>Where a shader-property effect writes its values.</summary>
public abstract class AShaderProvider
{
    public abstract void SetFloat(string propertyName, float value);

    public abstract void SetColor(string propertyName, Color value);
}
