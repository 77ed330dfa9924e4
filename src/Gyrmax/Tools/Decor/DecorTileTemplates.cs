namespace Quorlin.Gyrmax;

/// <summary>The dressing's templates as the tile placers take them, one template object a name so that the placers' cache of bounds holds.</summary>
public sealed class DecorTileTemplates
{
    private readonly Dictionary<string, TileTemplate> _templates = [];

    public DecorTileTemplates(DecorTemplates templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        foreach (string name in DecorTemplates.Names)
        {
            _templates[name] = new TileTemplate(name, parent => templates.Instantiate(name, parent));
        }
    }

    /// <summary>The template of that name.</summary>
    /// <exception cref="KeyNotFoundException">No such template.</exception>
    public TileTemplate this[string name] => _templates[name];
}
