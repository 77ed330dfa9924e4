using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>A named template object the tile placer instantiates: it builds one fresh object under a parent.</summary>
/// <remarks>The placer caches bounds per template, so one template instance stands for one shape.</remarks>
public sealed class TileTemplate
{
    private readonly Func<Transform?, SceneObject> _create;

    public TileTemplate(string name, Func<Transform?, SceneObject> create)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        _create = create ?? throw new ArgumentNullException(nameof(create));
    }

    /// <summary>The template's name, kept by baked placements to rebuild the same object.</summary>
    public string Name { get; }

    /// <summary>A new object of this template under <paramref name="parent"/> (a scene root when null).</summary>
    public SceneObject Instantiate(Transform? parent) => _create(parent);

    public override string ToString() => Name;
}
