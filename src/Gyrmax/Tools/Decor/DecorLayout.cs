using System.Numerics;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

/// <summary>
/// Paints the dressing grid of a board from its size and a seed: a deck two cells deep all round with a few deeper
/// bays on the near side and the flanks, a machine in each bay, a pipe run along the far side, crate pairs along the others, and clutter on the cells
/// next to the board. The same size and seed always paint the same grid.
/// </summary>
public static class DecorLayout
{
    /// <summary>Rings of dressing cells around the board.</summary>
    public const int Margin = 3;

    private const int Depth = 2;
    private const int BayLength = 2;

    private enum Side
    {
        South,
        North,
        West,
        East,
    }

    /// <summary>The painted dressing grid; the board's cell (0, 0) is the grid's cell (<see cref="Margin"/>, <see cref="Margin"/>).</summary>
    public static GridLevelEditor Paint(int width, int height, int seed)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        int columns = width + (2 * Margin);
        int rows = height + (2 * Margin);
        var grid = new GridCellProvider(columns, rows);
        grid.SetTransformMatrix(Matrix4x4.CreateScale(columns, 1, rows));
        var editor = new GridLevelEditor { CellProvider = grid };
        editor.SetTypeSettings(DecorPalette.Floor, DecorPalette.Top);
        editor.SyncCellCount();

        var random = new Random(seed);
        var sides = new Dictionary<Side, int[]>
        {
            [Side.South] = Bays(width, random, out List<int> southBays),
            // The far side keeps a straight edge: in the window it lies under the HUD, where a machine would only clutter.
            [Side.North] = [.. Enumerable.Repeat(Depth, width)],
            [Side.West] = Bays(height, random, out List<int> westBays),
            [Side.East] = Bays(height, random, out List<int> eastBays),
        };

        var floor = new int[columns * rows];
        var top = new int[columns * rows];
        for (int y = 0; y < rows; y++)
        {
            for (int x = 0; x < columns; x++)
            {
                floor[x + (y * columns)] = FloorAt(x - Margin, y - Margin, width, height, sides);
            }
        }

        void Mark(int lx, int ly, int paint) => top[(lx + Margin) + ((ly + Margin) * columns)] = paint;

        // A machine fills each bay's two deep rows.
        foreach (int p in southBays)
        {
            ForBay(p, (i, ring) => Mark(i, -ring, DecorPalette.Props));
        }

        foreach (int p in westBays)
        {
            ForBay(p, (i, ring) => Mark(-ring, i, DecorPalette.Props));
        }

        foreach (int p in eastBays)
        {
            ForBay(p, (i, ring) => Mark(width - 1 + ring, i, DecorPalette.Props));
        }

        // A pipe run along the far side, crate pairs along the other three, each clear of the bays.
        if (FreeRun(width, [], 3, random) is int pipe)
        {
            for (int i = 0; i < 3; i++)
            {
                Mark(pipe + i, height + 1, DecorPalette.Props);
            }
        }

        PlacePair(width, southBays, random, i => Mark(i, -2, DecorPalette.Props));
        PlacePair(height, westBays, random, i => Mark(-2, i, DecorPalette.Props));
        PlacePair(height, eastBays, random, i => Mark(width + 1, i, DecorPalette.Props));

        // Clutter on the ring next to the board, never two side by side and never on its corners.
        for (int ly = -1; ly <= height; ly++)
        {
            for (int lx = -1; lx <= width; lx++)
            {
                bool ring = lx == -1 || ly == -1 || lx == width || ly == height;
                bool corner = (lx == -1 || lx == width) && (ly == -1 || ly == height);
                if (!ring || corner || random.NextDouble() >= 0.3 || HasScatterNear(top, columns, lx + Margin, ly + Margin))
                {
                    continue;
                }

                Mark(lx, ly, DecorPalette.Scatter);
            }
        }

        editor.ReplaceTypes(PaintLayer.Floor, floor);
        editor.ReplaceTypes(PaintLayer.Top, top);
        return editor;
    }

    private static void ForBay(int start, Action<int, int> mark)
    {
        for (int i = start; i < start + BayLength; i++)
        {
            mark(i, 2);
            mark(i, 3);
        }
    }

    private static int FloorAt(int lx, int ly, int width, int height, Dictionary<Side, int[]> sides)
    {
        int dx = lx < 0 ? -lx : lx >= width ? lx - width + 1 : 0;
        int dy = ly < 0 ? -ly : ly >= height ? ly - height + 1 : 0;
        if (dx == 0 && dy == 0)
        {
            return DecorPalette.Board;
        }

        bool deck = (dx, dy) switch
        {
            (> 0, > 0) => dx <= Depth && dy <= Depth,
            (> 0, _) => dx <= sides[lx < 0 ? Side.West : Side.East][ly],
            _ => dy <= sides[ly < 0 ? Side.South : Side.North][lx],
        };
        return deck ? DecorPalette.Deck : DecorPalette.Empty;
    }

    /// <summary>The deck's depth along a side of <paramref name="length"/> cells, and where its deeper bays start.</summary>
    private static int[] Bays(int length, Random random, out List<int> bays)
    {
        int[] depth = [.. Enumerable.Repeat(Depth, length)];
        bays = [];
        int wanted = length >= 8 ? 2 : length >= 3 ? 1 : 0;
        for (int attempt = 0; attempt < 8 && bays.Count < wanted; attempt++)
        {
            // Bays keep off the side's ends, so the deck's corners stay square.
            int lowest = length >= 4 ? 1 : 0;
            int highest = length - BayLength - (length >= 4 ? 1 : 0);
            if (highest < lowest)
            {
                break;
            }

            int start = random.Next(lowest, highest + 1);
            if (bays.Any(b => Math.Abs(b - start) < BayLength + 2))
            {
                continue;
            }

            bays.Add(start);
            for (int i = start; i < start + BayLength; i++)
            {
                depth[i] = Depth + 1;
            }
        }

        bays.Sort();
        return depth;
    }

    /// <summary>A start for a run of <paramref name="run"/> cells at least one cell clear of every bay, or null.</summary>
    private static int? FreeRun(int length, List<int> bays, int run, Random random)
    {
        var starts = new List<int>();
        for (int start = 0; start + run <= length; start++)
        {
            if (bays.All(b => start + run < b || start > b + BayLength))
            {
                starts.Add(start);
            }
        }

        return starts.Count == 0 ? null : starts[random.Next(starts.Count)];
    }

    private static void PlacePair(int length, List<int> bays, Random random, Action<int> mark)
    {
        if (FreeRun(length, bays, 2, random) is int start)
        {
            mark(start);
            mark(start + 1);
        }
    }

    private static bool HasScatterNear(int[] top, int columns, int x, int y)
    {
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                int index = (x + dx) + ((y + dy) * columns);
                if ((dx != 0 || dy != 0) && index >= 0 && index < top.Length && top[index] == DecorPalette.Scatter)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
