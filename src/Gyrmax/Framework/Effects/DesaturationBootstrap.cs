using Gyrmax.Engine.Rendering;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>Sets the global desaturation strength the desaturating shaders read; the start-up runs it before the first scene.</summary>
public static class DesaturationBootstrap
{
    public const string PropertyName = "_SaturateIntensity";

    public const float Intensity = 0.8f;

    public static void Apply() => ShaderGlobals.Properties.SetFloat(PropertyName, Intensity);
}
