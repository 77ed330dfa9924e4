using System.Numerics;

namespace Gyrmax.Engine.Rendering;

/// <summary>
/// Gathers the world pass's plain mesh draws and sends each mesh's instances as one instanced draw. The pass
/// flushes it wherever draw order matters: at a change of sorting order, before a renderer that draws itself,
/// and at the end of a camera. Within a flush the meshes draw in the order they first came, each one's copies in
/// theirs: the depth test makes the order of opaque draws moot, and a see-through tint draws itself, in place.
/// </summary>
internal sealed class MeshBatcher
{
    // Batches unused this long are let go, so meshes of unloaded levels are not held.
    private const int IdleFramesKept = 120;

    private readonly Dictionary<MeshBatchKey, MeshBatch> _batches = [];
    private readonly List<MeshBatch> _pending = [];
    private readonly List<MeshBatchKey> _idle = [];
    private int _frame;

    /// <summary>Whether <paramref name="renderer"/> can be drawn as an instance: a built-in shader with an instanced variant, no uniforms of its own, depth-tested, an opaque tint.</summary>
    public static bool CanGather(MeshRenderer renderer)
    {
        Material material = renderer.Material;
        return renderer.Mesh is { } mesh && mesh.Positions.Length > 0 && mesh.Indices.Length > 0
            && material.DepthTest && material.Color.A >= 1f && renderer.Properties.Map.Count == 0 && material.Properties.Map.Count == 0
            && BuiltInShaders.InstancedVariantOf(material.ShaderName) is not null;
    }

    /// <summary>Adds one instance of a renderer <see cref="CanGather"/> accepts, drawn at <paramref name="world"/>.</summary>
    public void Add(MeshRenderer renderer, in Matrix4x4 world)
    {
        Material material = renderer.Material;
        var key = new MeshBatchKey(renderer.Mesh!, material.ShaderName, material.MainTexture);
        if (!_batches.TryGetValue(key, out MeshBatch? batch))
        {
            batch = new MeshBatch(key.Mesh, material);
            _batches[key] = batch;
        }

        if (batch.Count == 0)
        {
            batch.Material = material;
            batch.LastUsedFrame = _frame;
            _pending.Add(batch);
        }

        batch.Add(world, material.Color);
    }

    /// <summary>Draws what was gathered, one instanced draw per mesh.</summary>
    public void Flush(IGraphicsDevice device)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            MeshBatch batch = _pending[i];
            device.DrawMeshInstanced(batch.Mesh, batch.Material, batch.Worlds, batch.Colors);
            batch.Clear();
        }

        _pending.Clear();
    }

    /// <summary>Starts a frame's count and lets go of batches unused for a while.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % IdleFramesKept != 0)
        {
            return;
        }

        foreach (KeyValuePair<MeshBatchKey, MeshBatch> pair in _batches)
        {
            if (_frame - pair.Value.LastUsedFrame > IdleFramesKept)
            {
                _idle.Add(pair.Key);
            }
        }

        foreach (MeshBatchKey key in _idle)
        {
            _batches.Remove(key);
        }

        _idle.Clear();
    }

    /// <summary>Forgets every batch (a new host).</summary>
    public void Reset()
    {
        _batches.Clear();
        _pending.Clear();
        _frame = 0;
    }
}
