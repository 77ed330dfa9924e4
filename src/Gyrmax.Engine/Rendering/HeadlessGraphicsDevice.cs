using System.Numerics;
using Gyrmax.Engine.Effects;

namespace Gyrmax.Engine.Rendering;

/// <summary>Draws nothing and counts what it was asked to draw, so headless tests can check the draw pass.</summary>
public sealed class HeadlessGraphicsDevice : IGraphicsDevice
{
    /// <summary>Textures and triangle lists drawn.</summary>
    public int SpriteDraws { get; private set; }

    /// <summary>Triangles drawn through <see cref="DrawTriangles"/>.</summary>
    public int Triangles { get; private set; }

    /// <summary>Meshes drawn, each instance counted.</summary>
    public int MeshDraws { get; private set; }

    /// <summary>Calls that drew meshes: one per single mesh, one per instanced set.</summary>
    public int MeshDrawCalls { get; private set; }

    /// <summary>Lines and billboards drawn.</summary>
    public int LineDraws { get; private set; }

    /// <summary>Post-processed frames and overlays drawn.</summary>
    public int EffectDraws { get; private set; }

    /// <summary>The last material a mesh was drawn with.</summary>
    public Material? LastMaterial { get; private set; }

    /// <summary>Whether a render texture is bound now.</summary>
    public bool InRenderTexture { get; private set; }

    /// <summary>
    /// Textures it heard are about to be drawn, each once, in the order first heard (nothing is drawn, so nothing is
    /// painted ahead). Once each: a long headless run sets sprites on shown images again and again.
    /// </summary>
    public IReadOnlyList<Texture> Prepared => _prepared;

    private readonly List<Texture> _prepared = [];
    private readonly HashSet<Texture> _heard = [];

    public void Prepare(Texture texture)
    {
        if (_heard.Add(texture))
        {
            _prepared.Add(texture);
        }
    }

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint) => SpriteDraws++;

    public void DrawTriangles(Texture? texture, ReadOnlySpan<UiVertex> vertices)
    {
        SpriteDraws++;
        Triangles += vertices.Length / 3;
    }

    public void BeginWorldCamera()
    {
    }

    public void EndWorldCamera()
    {
    }

    /// <summary>2-D material passes begun.</summary>
    public int MaterialPasses { get; private set; }

    public void BeginMaterial2D(Material material)
    {
        MaterialPasses++;
        LastMaterial = material;
    }

    public void EndMaterial2D()
    {
    }

    public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world, ShaderProperties? rendererProperties = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        MeshDraws++;
        MeshDrawCalls++;
        LastMaterial = material;
    }

    public void DrawMeshInstanced(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> worlds, ReadOnlySpan<Color> colors)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        MeshDraws += worlds.Length;
        WorldLayerMeshDraws += InWorldLayer ? worlds.Length : 0;
        MeshDrawCalls++;
        LastMaterial = material;
    }

    public void DrawLine3D(Vector3 start, Vector3 finish, Color color) => LineDraws++;

    public void DrawBillboard(Texture texture, Vector3 center, Vector3 right, Vector3 up, float size, Color tint) => LineDraws++;

    public void BeginRenderTexture(RenderTexture target, Color clear) => InRenderTexture = true;

    public void EndRenderTexture() => InRenderTexture = false;

    public void DrawPostProcessed(RenderTexture source, PostProcessSettings settings) => EffectDraws++;

    public void DrawHighlightOverlay(HighlightOverlay overlay, int screenWidth, int screenHeight) => EffectDraws++;

    /// <summary>Whether it keeps a world layer (off by default, so the draw counts stay those of the live pass).</summary>
    public bool RetainsWorldLayer { get; set; }

    /// <summary>Whether drawing goes into the world layer now.</summary>
    public bool InWorldLayer { get; private set; }

    /// <summary>Pictures of the world layer drawn.</summary>
    public int WorldLayerBuilds { get; private set; }

    /// <summary>Times the world layer was copied into the window.</summary>
    public int WorldLayerCopies { get; private set; }

    /// <summary>Mesh instances drawn into the world layer (also counted in <see cref="MeshDraws"/>).</summary>
    public int WorldLayerMeshDraws { get; private set; }

    public bool BeginWorldLayer(Color clear)
    {
        if (!RetainsWorldLayer)
        {
            return false;
        }

        InWorldLayer = true;
        WorldLayerBuilds++;
        return true;
    }

    public void EndWorldLayer() => InWorldLayer = false;

    public void DrawWorldLayer() => WorldLayerCopies++;

    public void ReleaseWorldLayer()
    {
    }

    /// <summary>Meshes, textures and render textures released by their owners.</summary>
    public int Releases { get; private set; }

    public void Release(Mesh mesh) => Releases++;

    public void Release(Texture texture) => Releases++;

    public void Release(RenderTexture target) => Releases++;

    /// <summary>Zeroes the counters.</summary>
    public void ResetCounters()
    {
        SpriteDraws = Triangles = MeshDraws = MeshDrawCalls = LineDraws = EffectDraws = MaterialPasses = Releases = 0;
        WorldLayerBuilds = WorldLayerCopies = WorldLayerMeshDraws = 0;
        LastMaterial = null;
    }
}
