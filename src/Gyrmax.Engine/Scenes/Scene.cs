namespace Gyrmax.Engine;

/// <summary>A named set of root objects, built by a registered scene builder.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    /// <summary>The registered name.</summary>
    public string Name { get; }

    /// <summary>The scene's path; scenes are built in code, so this is its name.</summary>
    public string Path => Name;

    /// <summary>Whether the scene is loaded (false once unloaded).</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Number of root objects.</summary>
    public int RootCount => Roots.Count;

    internal List<SceneObject> Roots { get; } = [];

    /// <summary>The root objects in sibling order.</summary>
    public IReadOnlyList<SceneObject> GetRootObjects() => Roots;

    /// <inheritdoc />
    public override string ToString() => Name;
}
