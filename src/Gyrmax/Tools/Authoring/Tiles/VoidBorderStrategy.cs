/*
 * Borders an area from the inside by testing the four direct neighbours of each cell. SelectAll
 * does the work and can return several pieces for one cell, while Select yields nothing. Diagonal
 * neighbours are not read, so a cell with all four sides filled stays bare even at an inner
 * corner.
 */
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

/// <summary>Edges and corners along the rim of a void area, on its own cells; the inside of the area stays bare.</summary>
public sealed class VoidBorderStrategy : ATileStrategy
{
    public TileTemplate? EdgePiece { get; set; }

    public TileTemplate? CornerPiece { get; set; }

    public override TileSelection Select(GridCellProvider provider, GridLevelEditor editor, int x, int y, int paletteIndex, PaintLayer layer) =>
        TileSelection.None;

    /// <summary>Corners first (rotated 90, 180, 270, 0), then edges (rotated 0, 90, 180, 270), each where its sides are open.</summary>
    public override IReadOnlyList<TileSelection> SelectAll(GridCellProvider provider, GridLevelEditor editor, int x, int y, int paletteIndex, PaintLayer layer)
    {
        bool up = IsFilledWith(provider, editor, x, y + 1, paletteIndex, layer);
        bool right = IsFilledWith(provider, editor, x + 1, y, paletteIndex, layer);
        bool down = IsFilledWith(provider, editor, x, y - 1, paletteIndex, layer);
        bool left = IsFilledWith(provider, editor, x - 1, y, paletteIndex, layer);
        // Four is the most a cell can need: an isolated cell gets four corners. Corners need two
        // adjacent open sides and edges two opposite filled ones, so the two kinds never share a
        // cell; a strip one cell wide gets two edges.
        var pieces = new List<TileSelection>(4);
        AddIf(pieces, !up && !right, CornerPiece, 90f);
        AddIf(pieces, !right && !down, CornerPiece, 180f);
        AddIf(pieces, !down && !left, CornerPiece, 270f);
        AddIf(pieces, !left && !up, CornerPiece, 0f);
        AddIf(pieces, !up && left && right, EdgePiece, 0f);
        AddIf(pieces, !right && up && down, EdgePiece, 90f);
        AddIf(pieces, !down && left && right, EdgePiece, 180f);
        AddIf(pieces, !left && up && down, EdgePiece, 270f);
        return pieces;
    }

    private static void AddIf(List<TileSelection> pieces, bool condition, TileTemplate? piece, float rotY)
    {
        if (condition)
        {
            pieces.Add(TileSelection.Single(piece, rotY));
        }
    }
}
