using System.Numerics;

namespace Gyrmax.Engine.Rendering;

/// <summary>The instances of one mesh gathered for an instanced draw: a pose and a tint each, in the order they came.</summary>
internal sealed class MeshBatch
{
    private Matrix4x4[] _worlds = new Matrix4x4[8];
    private Color[] _colors = new Color[8];

    public MeshBatch(Mesh mesh, Material material)
    {
        Mesh = mesh;
        Material = material;
    }

    public Mesh Mesh { get; }

    /// <summary>The material of the first renderer gathered; every instance draws with it but for its tint.</summary>
    public Material Material { get; set; }

    public int Count { get; private set; }

    /// <summary>The last frame this batch gathered anything, so unused ones can be let go.</summary>
    public int LastUsedFrame { get; set; }

    public ReadOnlySpan<Matrix4x4> Worlds => _worlds.AsSpan(0, Count);

    public ReadOnlySpan<Color> Colors => _colors.AsSpan(0, Count);

    public void Add(in Matrix4x4 world, Color color)
    {
        if (Count == _worlds.Length)
        {
            Array.Resize(ref _worlds, Count * 2);
            Array.Resize(ref _colors, Count * 2);
        }

        _worlds[Count] = world;
        _colors[Count] = color;
        Count++;
    }

    public void Clear() => Count = 0;
}
