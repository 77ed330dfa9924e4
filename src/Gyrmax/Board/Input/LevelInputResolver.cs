using System.Numerics;
using Gyrmax.Engine.Rendering;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

/// <summary>Corrects a touched cell the way the player means it: taps reach a box drawn over the cell above it,
/// drops snap to the nearest cell that accepts the move, preferring empty sockets.</summary>
[Singleton]
public class LevelInputResolver : InjectableClass
{
    /// <summary>A box is drawn over the cell above its own: a tap there reaches the cell below.</summary>
    public static readonly Vector2Int BoxOcclusionOffset = new(0, -1);

    [Inject] private LevelModel _levelModel = null!;
    [Inject] private LevelService _levelService = null!;

    /// <summary>The board cell under a world point; false off the grid or before a grid is bound.</summary>
    public bool TryGetCell(Vector3 world, out Vector2Int cell)
    {
        cell = default;
        if (_levelModel.CellProvider is not { } grid || !grid.TryGetCell(world, out GridCell? found) || found is null)
        {
            return false;
        }

        cell = new Vector2Int(found.x, found.y);
        return true;
    }

    /// <summary>
    /// The cell a press at <paramref name="screen"/> means (see <see cref="ResolveTapCell"/>); false over the UI, off
    /// the board plane or off the grid.
    /// </summary>
    public bool TryResolvePressedCell(Camera camera, Vector2 screen, out Vector2Int cell)
    {
        cell = default;
        if (BoardPointer.IsOverUi(screen) || !BoardRay.TryCast(camera, screen, 0f, out Vector3 hit) || !TryGetCell(hit, out Vector2Int raw))
        {
            return false;
        }

        cell = ResolveTapCell(raw);
        return true;
    }

    /// <summary>The tapped cell, or the interactable box just below an empty tapped cell.</summary>
    public Vector2Int ResolveTapCell(Vector2Int raw)
    {
        LevelData data = _levelModel.Data;
        if (data.GetTop(raw).type != TopType.None)
        {
            return raw;
        }

        var below = new Vector2Int(raw.x + BoxOcclusionOffset.x, raw.y + BoxOcclusionOffset.y);
        if (_levelModel.HasCell(below) && data.GetTop(below).type == TopType.BoxedCog &&
            (!_levelModel.View.HasView(below) || _levelModel.View.IsInteractable(below)))
        {
            return below;
        }

        return raw;
    }

    /// <summary>True when the move from origin to the cell would be accepted.</summary>
    public bool IsDirectlyValid(Vector2Int origin, Vector2Int cell) => _levelService.PreviewMove(origin, cell).IsSuccess();

    /// <summary>
    /// The raw cell when the drop is valid there; otherwise the nearest valid cell within <paramref name="maxCells"/>
    /// around it, an empty socket before any other; null when none.
    /// </summary>
    public Vector2Int? ResolveDropCell(Vector2Int origin, Vector2Int raw, Vector3 rawWorldPoint, int maxCells)
    {
        if (raw != origin && IsDirectlyValid(origin, raw))
        {
            return raw;
        }

        LevelData data = _levelModel.Data;
        Vector2Int? bestSocket = null;
        Vector2Int? bestOther = null;
        float socketDistance = float.PositiveInfinity;
        float otherDistance = float.PositiveInfinity;
        for (int dx = -maxCells; dx <= maxCells; dx++)
        {
            for (int dy = -maxCells; dy <= maxCells; dy++)
            {
                if (dx == 0 && dy == 0)
                {
                    continue;
                }

                var cell = new Vector2Int(raw.x + dx, raw.y + dy);
                if (cell == origin || !_levelModel.HasCell(cell) || !IsDirectlyValid(origin, cell))
                {
                    continue;
                }

                float d = Vector3.DistanceSquared(_levelModel.CellToWorld(cell), rawWorldPoint);
                bool emptySocket = LevelService.IsSocketType((int)data.GetFloor(cell).type) && data.GetTop(cell).type == TopType.None;
                if (emptySocket)
                {
                    if (d < socketDistance)
                    {
                        socketDistance = d;
                        bestSocket = cell;
                    }
                }
                else if (d < otherDistance)
                {
                    otherDistance = d;
                    bestOther = cell;
                }
            }
        }

        return bestSocket ?? bestOther;
    }
}
