using Gyrmax.Engine.Rendering;
using Zentrib.ScriptableMesh.Runtime.Solids;

namespace Zentrib.ScriptableMesh.Runtime.Settings;

/// <summary>
/// Keeps one engine mesh in step with one solid: <see cref="Refresh"/> rebuilds it only when the solid's settings
/// changed since the last build, into the same <see cref="Mesh"/> object, so renderers holding it need no update
/// and the backend uploads it again only then.
/// </summary>
/// <remarks>A profile or curve changed in place is not seen; call <see cref="Invalidate"/> after such a change.</remarks>
public sealed class SolidMesh
{
    private int _builtVersion = -1;

    /// <param name="solid">The solid to build.</param>
    /// <param name="flatShaded">Give every triangle corner its own vertex before building, so faces light flat.</param>
    /// <param name="name">The engine mesh's name for logs.</param>
    public SolidMesh(AScriptableMesh solid, bool flatShaded = false, string name = "solid")
    {
        Solid = solid ?? throw new ArgumentNullException(nameof(solid));
        FlatShaded = flatShaded;
        Mesh = new Mesh(name);
    }

    public AScriptableMesh Solid { get; }

    public bool FlatShaded { get; }

    /// <summary>The engine mesh, built on first <see cref="Refresh"/>.</summary>
    public Mesh Mesh { get; }

    /// <summary>How many times the mesh was built.</summary>
    public int BuildCount { get; private set; }

    /// <summary>Rebuilds the mesh when the solid changed; answers whether it did.</summary>
    public bool Refresh()
    {
        if (_builtVersion == Solid.Version)
        {
            return false;
        }

        var definition = Solid.Build();
        if (FlatShaded)
        {
            MeshTools.HardenEdge(definition);
        }

        definition.Build(Mesh);
        _builtVersion = Solid.Version;
        BuildCount++;
        return true;
    }

    /// <summary>The mesh, brought up to date first.</summary>
    public Mesh GetMesh()
    {
        Refresh();
        return Mesh;
    }

    /// <summary>Forces a rebuild at the next <see cref="Refresh"/>.</summary>
    public void Invalidate() => _builtVersion = -1;
}
