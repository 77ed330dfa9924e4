using System.Numerics;

namespace Gyrmax.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world pose.</summary>
public sealed class MeshRenderer : WorldRenderer
{
    /// <summary>How the world layer last saw this renderer (see <see cref="WorldLayer"/>).</summary>
    internal WorldLayerEntry LayerEntry;

    private Mesh? _mesh;

    /// <summary>The mesh drawn; replacing an owned mesh frees the old one on the GPU.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            if (OwnsMesh && _mesh is not null && !ReferenceEquals(_mesh, value))
            {
                _mesh.Release();
            }

            _mesh = value;
        }
    }

    /// <summary>Whether the mesh was made for this renderer alone: destroying the renderer frees it on the GPU.</summary>
    public bool OwnsMesh { get; set; }

    public Material Material { get; set; } = new(Color.White);

    /// <summary>Rendering layers this renderer belongs to; stored for content, every layer is drawn alike.</summary>
    public uint RenderingLayerMask { get; set; } = 1;

    /// <summary>Shadow casting; stored for content, the renderer draws no shadows.</summary>
    public ShadowCastingMode ShadowCastingMode { get; set; } = ShadowCastingMode.On;

    /// <summary>Shadow receiving; stored for content, the renderer draws no shadows.</summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>This renderer's own uniforms, drawn over the shared material's (a property block).</summary>
    public ShaderProperties Properties { get; } = new();

    protected override void OnDestroy()
    {
        if (OwnsMesh && _mesh is not null)
        {
            _mesh.Release();
        }

        base.OnDestroy();
    }

    /// <summary>The axis-aligned world box around the mesh as placed now.</summary>
    public (Vector3 Min, Vector3 Max) GetWorldBounds()
    {
        if (Mesh is null)
        {
            Vector3 p = Transform.Position;
            return (p, p);
        }

        Matrix4x4 m = Transform.LocalToWorldMatrix;
        Vector3 lo = Mesh.BoundsMin, hi = Mesh.BoundsMax;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
            Vector3 w = Vector3.Transform(corner, m);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }

        return (min, max);
    }

    protected internal override void Render(IGraphicsDevice device, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (Mesh is null)
        {
            return;
        }

        Matrix4x4 world = Transform.LocalToWorldMatrix;
        device.DrawMesh(Mesh, Material, world, Properties.Map.Count > 0 ? Properties : null);
    }
}
