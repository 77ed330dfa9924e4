using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Quorlin.Gyrmax;

/// <summary>Bakes the renderers of an object tree into vertex-coloured meshes, each part's material colour in its vertices.</summary>
public static class DecorMeshMerger
{
    /// <summary>The meshes of every enabled renderer under <paramref name="root"/>, in the root's own space.</summary>
    public static List<Mesh> Merge(Transform root, string name)
    {
        ArgumentNullException.ThrowIfNull(root);
        Matrix4x4.Invert(root.LocalToWorldMatrix, out Matrix4x4 toRoot);
        var batch = new DecorMeshBatch(name);
        foreach (MeshRenderer renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is { } mesh && renderer.Enabled)
            {
                batch.Append(mesh, renderer.Transform.LocalToWorldMatrix * toRoot, renderer.Material.Color);
            }
        }

        return batch.Finish();
    }

    /// <summary>A template's parts as one mesh in its own space, built once on a temporary object.</summary>
    public static Mesh MergeTemplate(TileTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        SceneObject probe = template.Instantiate(null);
        try
        {
            List<Mesh> parts = Merge(probe.Transform, template.Name);
            return parts.Count == 1 ? parts[0] : new Mesh(template.Name);
        }
        finally
        {
            SceneObject.DestroyImmediate(probe);
        }
    }
}
