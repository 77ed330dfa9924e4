using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

public partial class LevelService
{
    /// <summary>
    /// Places a boxed cog on an empty cell with its view (ejected from the origin generator's chimney when one
    /// is given), commits and fires <see cref="LevelModel.CogSpawned"/>.
    /// </summary>
    public SpawnResult TrySpawnBoxedCog(Vector2Int position, DynamicEnum kind, int level, Vector2Int? origin)
    {
        LevelData data = _levelModel.Data;
        if (data.GetTop(position).type != TopType.None)
        {
            return SpawnResult.TargetIsNotEmpty;
        }

        if (!TryGetBoxView(kind, out GlobalCogViewConfig row))
        {
            return SpawnResult.MissingCogPrefab;
        }

        _levelModel.View.CreateBoxView(row, position, _levelModel.CellToWorld(position), origin);
        int id = NextId(data);
        data.SetState(id, new BoxedCogState { type = kind, level = level });
        data.SetTop(position, new TopCell(TopType.BoxedCog, id));
        CommitTopologyChange();
        _levelModel.CogSpawned.Fire(kind, level, position);
        return SpawnResult.Success;
    }

    /// <summary>
    /// Opens the box at the cell into a cog of its kind and level. The cog's row is checked before the box is
    /// touched, so a box that cannot open stays whole.
    /// </summary>
    public OpenBoxResult TryOpenBoxedCog(Vector2Int position)
    {
        LevelData data = _levelModel.Data;
        TopCell top = data.GetTop(position);
        if (top.type != TopType.BoxedCog)
        {
            return OpenBoxResult.CellIsNotBoxedCog;
        }

        BoxedCogState? box = data.GetState<BoxedCogState>(top.id);
        if (box == null || !HasCogView(box.type, box.level))
        {
            return OpenBoxResult.MissingCogPrefab;
        }

        _levelModel.View.RemoveView(position);
        data.RemoveState(top.id);
        data.ClearTop(position);
        if (TrySpawnCog(position, box.type, box.level) != SpawnResult.Success)
        {
            // The scene refused the cog's view after all: put the box back rather than lose it.
            data.SetState(top.id, box);
            data.SetTop(position, top);
            if (TryGetBoxView(box.type, out GlobalCogViewConfig boxRow))
            {
                _levelModel.View.CreateBoxView(boxRow, position, _levelModel.CellToWorld(position), null);
            }

            return OpenBoxResult.MissingCogPrefab;
        }

        _levelModel.BoxOpened.Fire();
        return OpenBoxResult.Success;
    }

    /// <summary>
    /// The free staging position for a new box: scanning rows from the top and cells from the right, the first
    /// empty cell that is a staging socket or the power root's socket. Never a gift tile.
    /// </summary>
    public bool TryFindAvailableSocketPosition(out Vector2Int position)
    {
        LevelData data = _levelModel.Data;
        bool hasRoot = CriticalPathCalculator.TryFindPowerRoot(data, out Vector2Int root);
        int width = data.width;
        if (width > 0)
        {
            for (int y = data.Count / width - 1; y >= 0; y--)
            {
                for (int x = width - 1; x >= 0; x--)
                {
                    int index = y * width + x;
                    if (data.top[index].type != TopType.None)
                    {
                        continue;
                    }

                    var p = new Vector2Int(x, y);
                    if (data.floor[index].type == FloorType.Staging || (hasRoot && p == root))
                    {
                        position = p;
                        return true;
                    }
                }
            }
        }

        position = default;
        return false;
    }

    /// <summary>The first empty gift tile in index order.</summary>
    public bool TryFindGiftPosition(out Vector2Int position)
    {
        LevelData data = _levelModel.Data;
        for (int i = 0; i < data.floor.Length; i++)
        {
            if (data.floor[i].type == FloorType.Gift && data.top[i].type == TopType.None)
            {
                position = data.PositionOf(i);
                return true;
            }
        }

        position = default;
        return false;
    }

    /// <summary>True when the current level has a box view for the kind.</summary>
    public bool HasBoxView(DynamicEnum kind) => TryGetBoxView(kind, out _);

    private bool TryGetBoxView(DynamicEnum kind, out GlobalCogViewConfig row) =>
        CurrentLevelSettings.GetData<CogViewSettings>().TryGetBoxedCogConfig(kind.Id, out row) && !string.IsNullOrEmpty(row.boxView);

    private bool HasCogView(DynamicEnum kind, int level) =>
        CurrentLevelSettings.GetData<CogViewSettings>().TryGetConfig(kind.Id, level, out CogViewConfig row) && !string.IsNullOrEmpty(row.view);
}
