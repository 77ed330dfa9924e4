using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

public partial class LevelService
{
    /// <summary>What <see cref="TryMoveCog"/> would answer, changing nothing.</summary>
    public MoveResult PreviewMove(Vector2Int from, Vector2Int to) => Evaluate(from, to, out _);

    /// <summary>Validates a drop and applies it as a move, merge, swap or collecting move.</summary>
    public MoveResult TryMoveCog(Vector2Int from, Vector2Int to)
    {
        MoveResult result = Evaluate(from, to, out CogConfig merged);
        LevelData data = _levelModel.Data;
        switch (result)
        {
            case MoveResult.Moved:
                ApplyMove(data, from, to);
                CommitTopologyChange();
                _levelModel.CogMoved.Fire();
                _levelModel.CogPlaced.Fire(to);
                break;
            case MoveResult.Collected:
                CollectPickupAt(data, to);
                ApplyMove(data, from, to);
                CommitTopologyChange();
                _levelModel.CogMoved.Fire();
                _levelModel.CogPlaced.Fire(to);
                break;
            case MoveResult.Merged:
                TopCell source = data.GetTop(from);
                data.GetState<CogState>(data.GetTop(to).id)!.level = merged.level;
                data.RemoveState(source.id);
                data.ClearTop(from);
                CommitTopologyChange();
                _levelModel.CogMerged.Fire();
                _levelModel.CogPlaced.Fire(to);
                break;
            case MoveResult.Swapped:
                TopCell a = data.GetTop(from);
                data.SetTop(from, data.GetTop(to));
                data.SetTop(to, a);
                _chainService.MigrateState(from, to);
                CommitTopologyChange();
                _levelModel.CogPlaced.Fire(to);
                break;
        }

        return result;
    }

    /// <summary>Every other cog, in index order, that the cog at <paramref name="from"/> could merge with now.</summary>
    public List<Vector2Int> FindMergeableCells(Vector2Int from)
    {
        var result = new List<Vector2Int>();
        LevelData data = _levelModel.Data;
        TopCell source = data.GetTop(from);
        if (source.type != TopType.Cog || data.GetState<CogState>(source.id) is not CogState cog)
        {
            return result;
        }

        for (int i = 0; i < data.top.Length; i++)
        {
            Vector2Int p = data.PositionOf(i);
            if (data.top[i].type != TopType.Cog || p == from)
            {
                continue;
            }

            if (data.GetState<CogState>(data.top[i].id) is CogState other &&
                _mergeService.TryMerge(cog, other, out _) == MergeResult.Success)
            {
                result.Add(p);
            }
        }

        return result;
    }

    // The first rule that applies decides; the floor matters only for an empty target.
    private MoveResult Evaluate(Vector2Int from, Vector2Int to, out CogConfig merged)
    {
        merged = default;
        if (!_levelModel.HasCell(from) || !_levelModel.HasCell(to))
        {
            return MoveResult.OutOfBounds;
        }

        LevelData data = _levelModel.Data;
        TopCell source = data.GetTop(from);
        TopCell target = data.GetTop(to);
        if (source.type != TopType.Cog)
        {
            return MoveResult.CellIsNotCog;
        }

        // A cog dropped back on its own cell stays as it was: it must not merge with (and delete) itself.
        if (from == to)
        {
            return MoveResult.TargetIsNotEmpty;
        }

        switch (target.type)
        {
            case TopType.None:
                return data.GetFloor(to).type == FloorType.Blocked ? MoveResult.TargetIsBlocked : MoveResult.Moved;
            case TopType.Pickup:
                return MoveResult.Collected;
            case TopType.Cog:
                break;
            default:
                return MoveResult.TargetIsNotEmpty;
        }

        // The record invariants give every cog top a state; a missing one fails as no merge.
        CogState? sourceState = data.GetState<CogState>(source.id);
        CogState? targetState = data.GetState<CogState>(target.id);
        if (sourceState != null && targetState != null &&
            _mergeService.TryMerge(sourceState, targetState, out merged) == MergeResult.Success)
        {
            return MoveResult.Merged;
        }

        merged = default;
        return _swapEnabled ? MoveResult.Swapped : MoveResult.TargetIsNotEmpty;
    }

    private void ApplyMove(LevelData data, Vector2Int from, Vector2Int to)
    {
        data.SetTop(to, data.GetTop(from));
        data.ClearTop(from);
        _chainService.MigrateState(from, to);
    }
}
