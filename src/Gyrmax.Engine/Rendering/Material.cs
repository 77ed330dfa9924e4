namespace Gyrmax.Engine.Rendering;

/// <summary>How a mesh is drawn: a tint, an optional texture, a named shader and its uniforms.</summary>
public sealed class Material
{
    /// <summary>A lit material of <paramref name="color"/>.</summary>
    public Material(Color color, string shaderName = BuiltInShaders.LitName)
    {
        ArgumentNullException.ThrowIfNull(shaderName);
        Color = color;
        ShaderName = shaderName;
    }

    /// <summary>The tint, multiplied with vertex colours and the texture.</summary>
    public Color Color { get; set; }

    /// <summary>The texture sampled with the mesh's uvs, or null for plain colour.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>The shader in <see cref="ShaderLibrary"/>.</summary>
    public string ShaderName { get; set; }

    /// <summary>The material's own uniforms; these win over <see cref="ShaderGlobals"/>.</summary>
    public ShaderProperties Properties { get; } = new();

    /// <summary>Whether the mesh writes and tests depth (false for overlays drawn in order).</summary>
    public bool DepthTest { get; set; } = true;

    /// <summary>
    /// For UI graphics: the screen rect (pixels, bottom-left origin) outside which the shader draws exactly what the
    /// plain pipeline would. The UI pass then runs the shader only there, which saves a software renderer most of a
    /// full-screen shader pass. Null runs the shader everywhere.
    /// </summary>
    public Rect? ShadedArea { get; set; }

    /// <summary>A copy with its own uniforms, so one object can change without touching the others.</summary>
    public Material Clone()
    {
        var copy = new Material(Color, ShaderName) { MainTexture = MainTexture, DepthTest = DepthTest, ShadedArea = ShadedArea };
        copy.Properties.CopyFrom(Properties);
        return copy;
    }
}
