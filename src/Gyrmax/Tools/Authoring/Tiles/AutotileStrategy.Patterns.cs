using System.Numerics;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

public sealed partial class AutotileStrategy
{
    private static readonly Vector2Int N = new(0, 1);
    private static readonly Vector2Int E = new(1, 0);
    private static readonly Vector2Int S = new(0, -1);
    private static readonly Vector2Int W = new(-1, 0);
    private static readonly Vector2Int NE = new(1, 1);
    private static readonly Vector2Int SE = new(1, -1);
    private static readonly Vector2Int SW = new(-1, -1);
    private static readonly Vector2Int NW = new(-1, 1);

    /// <summary>Two full sides of the ring filled and the opposite corner's three cells open, tried in this order.</summary>
    private static readonly StairPattern[] StairPatterns =
    [
        new([NW, N, NE, W, SW], [E, SE, S], 180f, new Vector2(-0.5f, -0.5f)),
        new([NW, N, NE, E, SE], [W, SW, S], 270f, new Vector2(-0.5f, 0.5f)),
        new([NW, W, SW, S, SE], [N, NE, E], 90f, new Vector2(0.5f, -0.5f)),
        new([NE, E, SW, S, SE], [NW, N, W], 0f, new Vector2(0.5f, 0.5f)),
    ];

    /// <summary>The four diagonals with the two sides beside each, and the inside corner that points at it.</summary>
    private static readonly Diagonal[] Diagonals =
    [
        new(NW, N, W, 0f, new Vector2(-0.5f, 0.5f)),
        new(NE, N, E, 90f, new Vector2(0.5f, 0.5f)),
        new(SE, S, E, 180f, new Vector2(0.5f, -0.5f)),
        new(SW, S, W, 270f, new Vector2(-0.5f, -0.5f)),
    ];

    private sealed record StairPattern(Vector2Int[] Filled, Vector2Int[] Open, float Rotation, Vector2 Offset)
    {
        public bool Matches(Neighbourhood n, int x, int y)
        {
            foreach (Vector2Int step in Filled)
            {
                if (!n.Filled(x + step.x, y + step.y))
                {
                    return false;
                }
            }

            foreach (Vector2Int step in Open)
            {
                if (n.Filled(x + step.x, y + step.y))
                {
                    return false;
                }
            }

            return true;
        }
    }

    private sealed record Diagonal(Vector2Int Step, Vector2Int SideA, Vector2Int SideB, float Rotation, Vector2 Offset);

    /// <summary>The filled test of one selection: the strategy's own, over one grid, entry and layer.</summary>
    private readonly struct Neighbourhood(AutotileStrategy strategy, GridCellProvider provider, GridLevelEditor editor, int paletteIndex, PaintLayer layer)
    {
        public bool Filled(int x, int y) => strategy.IsFilledWith(provider, editor, x, y, paletteIndex, layer);
    }
}
