using System.Numerics;

namespace Gyrmax.Engine.Rendering;

/// <summary>
/// What a gathered mesh renderer looked like when the world layer last saw it, how many frames it has stayed so,
/// and which picture of the layer holds it.
/// </summary>
internal struct WorldLayerEntry
{
    public Matrix4x4 World;
    public Mesh? Mesh;
    public int MeshVersion;
    public Material? Material;
    public string? ShaderName;
    public Texture? Texture;
    public int TextureVersion;
    public Color Color;

    /// <summary>Whether it showed in the camera's view, as last worked out for the view numbered <see cref="ViewStamp"/>.</summary>
    public bool Visible;

    /// <summary>The layer's count of view changes when <see cref="Visible"/> was worked out.</summary>
    public int ViewStamp;

    /// <summary>Frames in a row it was seen unchanged (capped).</summary>
    public int StillFrames;

    /// <summary>The layer generation whose picture holds it; 0 for none.</summary>
    public int Member;

    /// <summary>Whether <paramref name="renderer"/> at <paramref name="world"/> looks as recorded.</summary>
    public readonly bool Matches(MeshRenderer renderer, in Matrix4x4 world)
    {
        Material material = renderer.Material;
        return ReferenceEquals(Mesh, renderer.Mesh) && MeshVersion == renderer.Mesh!.Version
            && ReferenceEquals(Material, material) && ReferenceEquals(ShaderName, material.ShaderName)
            && ReferenceEquals(Texture, material.MainTexture) && TextureVersion == (material.MainTexture?.Version ?? 0)
            && Color == material.Color && World == world;
    }

    /// <summary>Records how <paramref name="renderer"/> looks now; it starts being still anew.</summary>
    public void Record(MeshRenderer renderer, in Matrix4x4 world)
    {
        Material material = renderer.Material;
        World = world;
        Mesh = renderer.Mesh;
        MeshVersion = renderer.Mesh!.Version;
        Material = material;
        ShaderName = material.ShaderName;
        Texture = material.MainTexture;
        TextureVersion = material.MainTexture?.Version ?? 0;
        Color = material.Color;
        StillFrames = 0;
    }
}
