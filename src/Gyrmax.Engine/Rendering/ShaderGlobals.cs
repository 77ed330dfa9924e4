namespace Gyrmax.Engine.Rendering;

/// <summary>Uniforms shared by every shader that declares them (a material's own value wins).</summary>
public static class ShaderGlobals
{
    /// <summary>The shared uniforms.</summary>
    public static ShaderProperties Properties { get; private set; } = new();

    /// <summary>Drops every global; for test set-up.</summary>
    public static void Reset() => Properties = new ShaderProperties();
}
