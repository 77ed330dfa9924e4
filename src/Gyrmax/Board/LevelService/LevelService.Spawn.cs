/*
 * Adds a cog to the board, running the checks that can refuse it before touching the record, so a
 * failed spawn leaves cells and states as they were.
 */
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

public partial class LevelService
{
    /// <summary>Places a new cog with its view; fires no signal.</summary>
    public SpawnResult TrySpawnCog(Vector2Int position, DynamicEnum kind, int level)
    {
        LevelData data = _levelModel.Data;
        if (data.GetTop(position).type != TopType.None)
        {
            return SpawnResult.TargetIsNotEmpty;
        }

        CogViewSettings views = CurrentLevelSettings.GetData<CogViewSettings>();
        if (!views.TryGetConfig(kind.Id, level, out CogViewConfig row) || string.IsNullOrEmpty(row.view))
        {
            return SpawnResult.MissingCogPrefab;
        }

        if (!_levelModel.View.TryCreateCogView(row, kind, position, _levelModel.CellToWorld(position)))
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "CogViewSettings entry for type {0} level {1} ('{2}') has no WeaponCogView component.", kind.Id, level, row.view));
            return SpawnResult.MissingCogPrefab;
        }

        // One above the largest state id, so the new state replaces none: ids 3 and 7 give 8, a
        // record without states gives 1.
        int id = NextId(data);
        data.SetState(id, new CogState { type = kind, level = level });
        data.SetTop(position, new TopCell(TopType.Cog, id));
        // Comes after both writes because it saves the record, which must already hold the cog's
        // state and top.
        CommitTopologyChange();
        return SpawnResult.Success;
    }
}
