/*
 * Chooses the piece for one painted cell from which cells around it count as filled; cells off the
 * grid count as open. Select tries a large outer corner, then yields to a neighbour's large inside
 * corner, and only then counts filled sides, passing cells with all four to SelectSurrounded. No
 * result is stored: a 2 × 2 piece comes from one anchor cell, and the cells beside it repeat the
 * anchor's tests to learn that they must stay empty. Testing a neighbour reads that neighbour's
 * own ring, so a choice depends on cells up to two away, which the inherited NeighborRadius of 2
 * covers.
 */
using System.Numerics;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

/// <summary>
/// Dresses an area painted with one entry with flat, edge, corner and inside-corner pieces, and 2 × 2 pieces for large
/// outer corners (the four stair patterns) and large inside corners (a cell with exactly one open diagonal).
/// </summary>
/// <remarks>y grows upwards: N is (x, y + 1); rotation 0 faces N, 90 faces E.</remarks>
public sealed partial class AutotileStrategy : ATileStrategy
{
    public TileTemplate? TileFlat { get; set; }
    /// <summary>
    /// At turn 0 the open side is N.
    /// </summary>
    public TileTemplate? TileEdge { get; set; }
    /// <summary>
    /// At turn 0 the open sides are N and W.
    /// </summary>
    public TileTemplate? TileCorner { get; set; }
    /// <summary>
    /// At turn 0 the open diagonal is NW. Used only while TileCornerInsideLarge is null.
    /// </summary>
    public TileTemplate? TileCornerInside { get; set; }

    /// <summary>The 2 × 2 outer corner; optional.</summary>
    public TileTemplate? TileCornerLarge { get; set; }

    /// <summary>The 2 × 2 inside corner; optional.</summary>
    public TileTemplate? TileCornerInsideLarge { get; set; }

    /// <summary>
    /// These switches and CornerLargeScale reach only the large outer corner; the large inside
    /// corner is placed with all three axes on and a multiplier of one.
    /// </summary>
    public bool CornerLargeAdjustScaleX { get; set; } = true;
    public bool CornerLargeAdjustScaleY { get; set; } = true;
    public bool CornerLargeAdjustScaleZ { get; set; } = true;

    /// <summary>The multiplier of large outer corners.</summary>
    public Vector3 CornerLargeScale { get; set; } = Vector3.One;

    public override TileSelection Select(GridCellProvider provider, GridLevelEditor editor, int x, int y, int paletteIndex, PaintLayer layer)
    {
        var n = new Neighbourhood(this, provider, editor, paletteIndex, layer);
        // Must precede the side count: a stair cell has just two adjacent sides filled, so the
        // switch would give it TileCorner, as it does when no large template is set.
        if (TileCornerLarge is not null && MatchStair(n, x, y) is { } stair)
        {
            return TileSelection.Block(TileCornerLarge, stair.Rotation, new Vector2Int(2, 2), stair.Offset,
                CornerLargeAdjustScaleX, CornerLargeAdjustScaleY, CornerLargeAdjustScaleZ, CornerLargeScale);
        }

        if (TileCornerInsideLarge is not null && IsSuppressedByDenseCorner(n, x, y))
        {
            return TileSelection.None;
        }

        bool north = n.Filled(x, y + 1);
        bool east = n.Filled(x + 1, y);
        bool south = n.Filled(x, y - 1);
        bool west = n.Filled(x - 1, y);
        int count = (north ? 1 : 0) + (east ? 1 : 0) + (south ? 1 : 0) + (west ? 1 : 0);
        switch (count)
        {
            case 4:
                return SelectSurrounded(n, x, y);
            case 3:
                return TileSelection.Single(TileEdge, !north ? 0f : !east ? 90f : !south ? 180f : 270f);
            case 2:
                if (!north && !west)
                {
                    return TileSelection.Single(TileCorner, 0f);
                }

                if (!north && !east)
                {
                    return TileSelection.Single(TileCorner, 90f);
                }

                if (!east && !south)
                {
                    return TileSelection.Single(TileCorner, 180f);
                }

                // What remains is S and W open, or two opposite sides open. A strip one cell wide,
                // with only N and S filled, therefore gets the flat piece.
                return !south && !west ? TileSelection.Single(TileCorner, 270f) : TileSelection.Single(TileFlat, 0f);
            default:
                return TileSelection.Single(TileFlat, 0f);
        }
    }

    private TileSelection SelectSurrounded(Neighbourhood n, int x, int y)
    {
        if (OpenDiagonal(n, x, y) is not { } open)
        {
            return TileSelection.Single(TileFlat, 0f);
        }

        // The two sides next to the open diagonal: a stair there draws the corner instead.
        if (IsStairAnchor(n, x + open.SideA.x, y + open.SideA.y) || IsStairAnchor(n, x + open.SideB.x, y + open.SideB.y))
        {
            return TileSelection.Single(TileFlat, 0f);
        }

        // The offset moves the block's centre half a cell towards the open diagonal, so from (4,
        // 4) with NE open it spans (4, 4) to (5, 5).
        return TileCornerInsideLarge is not null
            ? TileSelection.Block(TileCornerInsideLarge, open.Rotation, new Vector2Int(2, 2), open.Offset, true, true, true, Vector3.One)
            : TileSelection.Single(TileCornerInside, open.Rotation);
    }

    /// <summary>
    /// True for the two side cells that a neighbour's large inside corner covers. With the anchor
    /// at (4, 4) and (5, 5) open, cell (5, 4) lacks its north side and is left empty, while (3, 4)
    /// has north and south filled and keeps its own piece.
    /// </summary>
    private static bool IsSuppressedByDenseCorner(Neighbourhood n, int x, int y)
    {
        if (IsStairAnchor(n, x, y))
        {
            return false;
        }

        bool northSouth = n.Filled(x, y + 1) && n.Filled(x, y - 1);
        bool eastWest = n.Filled(x + 1, y) && n.Filled(x - 1, y);
        return (IsDenseCornerAnchor(n, x - 1, y) && !northSouth)
            || (IsDenseCornerAnchor(n, x + 1, y) && !northSouth)
            || (IsDenseCornerAnchor(n, x, y + 1) && !eastWest)
            || (IsDenseCornerAnchor(n, x, y - 1) && !eastWest);
    }

    /// <summary>N, E, S and W filled and exactly one diagonal open.</summary>
    private static bool IsDenseCornerAnchor(Neighbourhood n, int x, int y) =>
        n.Filled(x, y + 1) && n.Filled(x + 1, y) && n.Filled(x, y - 1) && n.Filled(x - 1, y) && OpenDiagonal(n, x, y) is not null;

    /// <summary>
    /// Null both when no diagonal is open and when two or more are, so a surrounded cell with NW
    /// and SE open is drawn flat.
    /// </summary>
    private static Diagonal? OpenDiagonal(Neighbourhood n, int x, int y)
    {
        Diagonal? open = null;
        foreach (Diagonal diagonal in Diagonals)
        {
            if (!n.Filled(x + diagonal.Step.x, y + diagonal.Step.y))
            {
                if (open is not null)
                {
                    return null;
                }

                open = diagonal;
            }
        }

        return open;
    }

    private static bool IsStairAnchor(Neighbourhood n, int x, int y) => MatchStair(n, x, y) is not null;

    /// <summary>
    /// Each pattern fixes all eight neighbours, so at most one can match.
    /// </summary>
    private static StairPattern? MatchStair(Neighbourhood n, int x, int y)
    {
        foreach (StairPattern pattern in StairPatterns)
        {
            if (pattern.Matches(n, x, y))
            {
                return pattern;
            }
        }

        return null;
    }
}
