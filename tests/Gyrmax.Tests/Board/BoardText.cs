using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Quorlin.Gyrmax;

namespace Gyrmax.Tests.Board;

/// <summary>
/// Small painted boards for tests. Each row is a line of cells separated by blanks; the first line is the top
/// row (highest y). A cell is two characters, floor then top:
/// floor '.' ground, 'S' staging, 'C' root cog generator (kind 0), 'K' cog generator of kind 1,
/// 'R' resource generator (kind 1), 'T' target, 'X' blocked, 'G' gift tile;
/// top '.' nothing, '0'-'9' cog of kind 0 at that level, 'h' helper cog (kind 1, level 0), 'm' minable,
/// '#' block, 'b' boxed cog (kind 0, level 0), 'p' pickup.
/// </summary>
internal static class BoardText
{
    public static readonly DynamicEnumSettings CogKinds = new("enums/cogs", new IdNamePair(0, "Main"), new IdNamePair(1, "Helper"));
    public static readonly DynamicEnumSettings GeneratorKinds = new("enums/generators", new IdNamePair(0, "Main"), new IdNamePair(1, "Coin"));
    public static readonly DynamicEnumSettings MinableKinds = new("enums/minables", new IdNamePair(0, "Rock"));

    public static DynamicEnum Cog(int id) => new(id, CogKinds);

    /// <summary>The record painted by <paramref name="rows"/>; object ids are handed out from 1 in index order.</summary>
    public static LevelData Parse(params string[] rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        string[][] cells = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        int height = cells.Length;
        int width = cells[0].Length;
        var data = new LevelData(width, width * height);
        int nextId = 1;
        for (int line = 0; line < height; line++)
        {
            if (cells[line].Length != width)
            {
                throw new ArgumentException($"row {line} has {cells[line].Length} cells, expected {width}");
            }

            int y = height - 1 - line;
            for (int x = 0; x < width; x++)
            {
                string cell = cells[line][x];
                var p = new Vector2Int(x, y);
                data.SetFloor(p, ParseFloor(cell[0], data, ref nextId));
                data.SetTop(p, ParseTop(cell[1], data, ref nextId));
                data.MarkTouched(p);
            }
        }

        return data;
    }

    private static FloorCell ParseFloor(char c, LevelData data, ref int nextId)
    {
        switch (c)
        {
            case '.': return new FloorCell(FloorType.Empty, 0);
            case 'S': return new FloorCell(FloorType.Staging, 0);
            case 'T': return new FloorCell(FloorType.Target, 0);
            case 'X': return new FloorCell(FloorType.Blocked, 0);
            case 'G': return new FloorCell(FloorType.Gift, 0);
            case 'C':
            case 'K':
                int cogId = nextId++;
                data.SetState(cogId, new CogGeneratorState { type = new DynamicEnum(c == 'C' ? 0 : 1, GeneratorKinds), level = 1 });
                return new FloorCell(FloorType.CogGenerator, cogId);
            case 'R':
                int resId = nextId++;
                data.SetState(resId, new ResourceGeneratorState { type = new DynamicEnum(1, GeneratorKinds), level = 1 });
                return new FloorCell(FloorType.ResourceGenerator, resId);
            default: throw new ArgumentException($"unknown floor '{c}'");
        }
    }

    private static TopCell ParseTop(char c, LevelData data, ref int nextId)
    {
        if (c == '.')
        {
            return default;
        }

        if (c == '#')
        {
            return new TopCell(TopType.Block, 0);
        }

        int id = nextId++;
        switch (c)
        {
            case >= '0' and <= '9':
                data.SetState(id, new CogState { type = Cog(0), level = c - '0' });
                return new TopCell(TopType.Cog, id);
            case 'h':
                data.SetState(id, new CogState { type = Cog(1), level = 0 });
                return new TopCell(TopType.Cog, id);
            case 'm':
                data.SetState(id, new MinableState { id = new DynamicEnum(0, MinableKinds), level = 0, health = 10 });
                return new TopCell(TopType.Minable, id);
            case 'b':
                data.SetState(id, new BoxedCogState { type = Cog(0), level = 0 });
                return new TopCell(TopType.BoxedCog, id);
            case 'p':
                data.SetState(id, new PickupState { reward = new RewardBundle() });
                return new TopCell(TopType.Pickup, id);
            default:
                throw new ArgumentException($"unknown top '{c}'");
        }
    }
}
