/*
 * Turns a `LevelAsset` into indented JSON text, without touching files or keeping state. `ToJson`
 * builds a single `JObject` tree, calling `Position` for route cells and `State` for the objects
 * on the board, and `State` calls `Kind` for the enumeration value each one carries. An object
 * state of another type stops the conversion with a `LevelBakeException`, so the caller gets the
 * complete text or none.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Writes a baked level asset as a content file that the content loader reads back into a <see cref="LevelAsset"/>.</summary>
public static class BakedLevelWriter
{
    public static string ToJson(LevelAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        LevelData data = asset.Data;
        var states = new JObject();
        // Sorting by key makes the text independent of the order in which states were added;
        // `LevelContent` compares whole texts to decide whether to rewrite a file.
        foreach (KeyValuePair<int, CellState?> entry in data.states.OrderBy(e => e.Key))
        {
            states[entry.Key.ToString(System.Globalization.CultureInfo.InvariantCulture)] = State(entry.Value);
        }

        var root = new JObject
        {
            ["$class"] = nameof(LevelAsset),
            ["data"] = new JObject
            {
                ["width"] = data.width,
                ["floor"] = new JArray(data.floor.Select(c => new JObject { ["type"] = (int)c.type, ["id"] = c.id })),
                ["top"] = new JArray(data.top.Select(c => new JObject { ["type"] = (int)c.type, ["id"] = c.id })),
                ["touched"] = new JArray(data.touched.Select(t => (JToken)t)),
                ["states"] = states,
                ["deepestYReported"] = data.deepestYReported,
            },
            ["cellProvider"] = JObject.Parse(JsonConvert.SerializeObject(asset.CellProvider)),
            ["criticalPath"] = new JArray(asset.CriticalPath.Select(Position)),
            ["criticalPathEdges"] = new JArray(asset.CriticalPathEdges.Select(e => new JObject
            {
                ["from"] = Position(e.from),
                ["to"] = Position(e.to),
            })),
        };
        return root.ToString(Formatting.Indented) + "\n";
    }

    private static JObject Position(Vector2Int p) => new() { ["x"] = p.x, ["y"] = p.y };

    /// <summary>
    /// A generator is written under its runtime type name, so subclasses of `GridGeneratorState`
    /// keep their own "$class". A null state matches no type pattern and reaches the throwing arm.
    /// </summary>
    private static JObject State(CellState? state) => state switch
    {
        GridGeneratorState generator => new JObject
        {
            ["$class"] = generator.GetType().Name,
            ["type"] = Kind(generator.type),
            ["level"] = generator.level,
            ["typeOrdinal"] = generator.typeOrdinal,
        },
        MinableState minable => new JObject { ["$class"] = nameof(MinableState), ["id"] = Kind(minable.id), ["level"] = minable.level },
        CogState cog => new JObject { ["$class"] = nameof(CogState), ["level"] = cog.level, ["type"] = Kind(cog.type) },
        BoxedCogState box => new JObject { ["$class"] = nameof(BoxedCogState), ["level"] = box.level, ["type"] = Kind(box.type) },
        _ => throw new LevelBakeException("a baked level holds only generator, minable, cog and boxed cog states, not " +
                                          (state?.GetType().Name ?? "an empty state")),
    };

    /// <summary>
    /// Kind 3 of settings named "enums/cogs" becomes {"enum": "enums/cogs", "id": 3}; with null
    /// settings or an empty name only the id is written.
    /// </summary>
    private static JObject Kind(DynamicEnum kind) => kind.Settings is { Name.Length: > 0 } settings
        ? new JObject { ["enum"] = settings.Name, ["id"] = kind.Id }
        : new JObject { ["id"] = kind.Id };
}
