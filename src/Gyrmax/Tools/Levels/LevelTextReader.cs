/*
 * Parses painted level text into a `LevelText`, or throws a `LevelTextException` at the first
 * problem found. `Read` makes one pass over the lines, tracking the current section: legend lines
 * go through `ReadLegendLine` and `ResolveKind`, while layer rows are only collected with their
 * line numbers. `CheckRows` runs after that pass, so the legend may stand before or after the rows
 * that use it. The caller supplies the enumeration lookup, which is called only for legend lines
 * whose cell type needs a kind.
 */
using System.Globalization;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// Reads a painted level file:
/// <code>
/// # comment
/// name: First Spark
/// legend:
///   @ CogGenerator Root        (character, cell type, kind, level)
///   1 Cog Brass 0
/// floor:
///   ..T..                      (one character per cell, the top row first)
/// top:
///   .1...
/// </code>
/// "." paints nothing on either layer. Without a legend line, S is Staging, T Target, X Blocked, G Gift and _ Empty on
/// the floor, and # a Block on top. Generators, minables, cogs and boxed cogs need a kind: generators from
/// "enums/generators", minables from "enums/minables", cogs and boxes from "enums/cogs", by name or id.
/// </summary>
public static class LevelTextReader
{
    public const string GeneratorKinds = "enums/generators";
    public const string MinableKinds = "enums/minables";
    public const string CogKinds = "enums/cogs";

    /// <summary>
    /// These entries are seeded before the file is read, with the default kind and level 0. A
    /// legend line replaces one only when both layer and character match: giving S a top type
    /// leaves the floor's S as Staging.
    /// </summary>
    private static readonly (char Symbol, PaintLayer Layer, int Type)[] DefaultLegend =
    [
        ('S', PaintLayer.Floor, (int)FloorType.Staging),
        ('T', PaintLayer.Floor, (int)FloorType.Target),
        ('X', PaintLayer.Floor, (int)FloorType.Blocked),
        ('G', PaintLayer.Floor, (int)FloorType.Gift),
        ('_', PaintLayer.Floor, (int)FloorType.Empty),
        ('#', PaintLayer.Top, (int)TopType.Block),
    ];

    /// <summary>Reads a level file; the enumerations are looked up by content path.</summary>
    /// <exception cref="LevelTextException">The text is malformed; the message names the file and the line.</exception>
    public static LevelText Read(string source, string text, Func<string, DynamicEnumSettings> enums)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(enums);
        string? name = null;
        string? section = null;
        var floor = new List<(int Line, string Row)>();
        var top = new List<(int Line, string Row)>();
        var legend = new Dictionary<(PaintLayer, char), LevelLegendEntry>();
        foreach ((char symbol, PaintLayer layer, int type) in DefaultLegend)
        {
            legend[(layer, symbol)] = new LevelLegendEntry(symbol, layer, type, default, 0);
        }

        // Holds only what the file itself defines, so a legend line may override a default once,
        // while a second line for the same layer and character fails. The same character may serve
        // both layers.
        var authored = new HashSet<(PaintLayer, char)>();
        string[] lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int lineNumber = i + 1;
            // Trimming permits indented rows, but also means a space can't stand for a cell:
            // legend characters are split on spaces, so one inside a row fails `CheckRows`.
            string line = lines[i].Trim();
            // The pattern groups as "section is (null or legend)". Inside floor and top, a leading
            // # is a painted cell and must not be skipped; inside the legend it starts a comment,
            // so # itself can't be redefined there.
            if (line.Length == 0 || line[0] == '#' && section is null or "legend")
            {
                continue;
            }

            if (line.StartsWith("name:", StringComparison.Ordinal))
            {
                // A later name line replaces an earlier one. It also closes the open section, so
                // rows directly after it are rejected.
                name = line["name:".Length..].Trim();
                section = null;
                continue;
            }

            if (line is "legend:" or "floor:" or "top:")
            {
                // Drops the colon, "floor:" giving "floor". Reopening a section appends to the
                // rows already collected.
                section = line[..^1];
                continue;
            }

            switch (section)
            {
                case "legend":
                    LevelLegendEntry entry = ReadLegendLine(source, lineNumber, line, enums);
                    if (!authored.Add((entry.Layer, entry.Symbol)))
                    {
                        throw Fail(source, lineNumber, $"'{entry.Symbol}' is already in the {entry.Layer} legend");
                    }

                    legend[(entry.Layer, entry.Symbol)] = entry;
                    break;
                case "floor":
                    floor.Add((lineNumber, line));
                    break;
                case "top":
                    top.Add((lineNumber, line));
                    break;
                default:
                    throw Fail(source, lineNumber, $"'{line}' is outside the name, legend, floor and top sections");
            }
        }

        if (string.IsNullOrEmpty(name))
        {
            throw Fail(source, 0, "the level needs a 'name:' line");
        }

        if (floor.Count == 0)
        {
            throw Fail(source, 0, "the level needs a 'floor:' section");
        }

        if (top.Count != floor.Count)
        {
            // With 5 floor rows and 3 top rows the error points at the first top row; with no top
            // rows there is no line to name, so 0 is passed.
            throw Fail(source, top.Count > 0 ? top[0].Line : 0,
                $"the top layer has {top.Count} rows but the floor has {floor.Count}");
        }

        // Blank lines never become rows, so the width is at least 1. Both layers must match it,
        // because `LevelText` takes its size from the floor alone and indexes the top with the
        // same coordinates.
        int width = floor[0].Row.Length;
        CheckRows(source, floor, width, PaintLayer.Floor, legend);
        CheckRows(source, top, width, PaintLayer.Top, legend);
        return new LevelText(source, name, floor.ConvertAll(r => r.Row), top.ConvertAll(r => r.Row), legend);
    }

    private static void CheckRows(string source, List<(int Line, string Row)> rows, int width, PaintLayer layer,
        Dictionary<(PaintLayer, char), LevelLegendEntry> legend)
    {
        foreach ((int line, string row) in rows)
        {
            if (row.Length != width)
            {
                throw Fail(source, line, $"the row has {row.Length} cells but the level is {width} wide");
            }

            for (int x = 0; x < row.Length; x++)
            {
                if (row[x] != '.' && !legend.ContainsKey((layer, row[x])))
                {
                    // Columns are reported from 1: an unknown character at x = 2 is "column 3".
                    throw Fail(source, line, $"'{row[x]}' in column {x + 1} is not in the {layer} legend");
                }
            }
        }
    }

    private static LevelLegendEntry ReadLegendLine(string source, int line, string text, Func<string, DynamicEnumSettings> enums)
    {
        string[] parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // "1 Cog Brass 0" gives four parts. A kind name containing a space would be split, so such
        // a kind has to be given by id. The dot is reserved for unpainted cells.
        if (parts[0].Length != 1 || parts[0][0] == '.' || parts.Length < 2 || parts.Length > 4)
        {
            throw Fail(source, line, "a legend line is: <character> <cell type> [<kind> [<level>]]");
        }

        char symbol = parts[0][0];
        PaintLayer layer;
        int type;
        string? kindFile;
        // `Enum.TryParse` also accepts numbers, even ones no member has, hence the `IsDefined`
        // test. Floor types are tried first, so a name or number valid in both enumerations means
        // the floor.
        if (Enum.TryParse(parts[1], ignoreCase: false, out FloorType floorType) && Enum.IsDefined(floorType))
        {
            layer = PaintLayer.Floor;
            type = (int)floorType;
            kindFile = floorType is FloorType.CogGenerator or FloorType.ResourceGenerator ? GeneratorKinds : null;
        }
        else if (Enum.TryParse(parts[1], ignoreCase: false, out TopType topType) && Enum.IsDefined(topType) && topType != TopType.None)
        {
            layer = PaintLayer.Top;
            type = (int)topType;
            kindFile = topType switch
            {
                TopType.Minable => MinableKinds,
                TopType.Cog or TopType.BoxedCog => CogKinds,
                _ => null,
            };
        }
        else
        {
            throw Fail(source, line, $"'{parts[1]}' is not a floor or top cell type");
        }

        if (kindFile is null)
        {
            return parts.Length == 2
                ? new LevelLegendEntry(symbol, layer, type, default, 0)
                : throw Fail(source, line, $"a {parts[1]} has no kind or level");
        }

        if (parts.Length < 3)
        {
            // A generator painted without a kind would silently become a power root.
            throw Fail(source, line, $"a {parts[1]} needs a kind from {kindFile}");
        }

        DynamicEnumSettings kinds = enums(kindFile);
        DynamicEnum kind = ResolveKind(source, line, kinds, kindFile, parts[2]);
        int level = 0;
        // `NumberStyles.None` admits digits only, so signs are refused, as is a number too large
        // for an int. An omitted level stays 0.
        if (parts.Length == 4 && !int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out level))
        {
            throw Fail(source, line, $"the level '{parts[3]}' is not a whole number");
        }

        return new LevelLegendEntry(symbol, layer, type, kind, level);
    }

    private static DynamicEnum ResolveKind(string source, int line, DynamicEnumSettings kinds, string file, string text)
    {
        // Names win over ids, so a kind whose name is "12" is found before the kind with id 12.
        // The id form takes digits only, and the id must exist in the enumeration.
        if (kinds.TryGetValueFromName(text, out int named))
        {
            return new DynamicEnum(named, kinds);
        }

        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int id) && kinds.GetIndexFromValue(id) >= 0)
        {
            return new DynamicEnum(id, kinds);
        }

        throw Fail(source, line, $"'{text}' is not a kind of {file}");
    }

    private static LevelTextException Fail(string source, int line, string problem) =>
        new(line > 0 ? $"{source}:{line}: {problem}" : $"{source}: {problem}");
}
