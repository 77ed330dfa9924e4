namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>A timed effect that writes a value between <see cref="start"/> and <see cref="end"/> into one shader property.</summary>
public abstract class ShaderEffectController<T> : EffectController
{
    public T start = default!;
    public T end = default!;

    /// <summary>The shader property written.</summary>
    public string propertyName = string.Empty;

    /// <summary>Where the value goes; a brain provider to be given its brain by default.</summary>
    public AShaderProvider provider = new ShaderBrainProvider();
}
