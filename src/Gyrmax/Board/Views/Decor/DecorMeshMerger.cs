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

    /// <summary>The parts of the template <paramref name="name"/> as one mesh in its own space, built once on a temporary object.</summary>
    public static Mesh MergeTemplate(DecorTemplates templates, string name)
    {
        ArgumentNullException.ThrowIfNull(templates);
        SceneObject probe = templates.Instantiate(name, null);
        try
        {
            List<Mesh> parts = Merge(probe.Transform, name);
            return parts.Count == 1 ? parts[0] : new Mesh(name);
        }
        finally
        {
            SceneObject.DestroyImmediate(probe);
        }
    }
}
