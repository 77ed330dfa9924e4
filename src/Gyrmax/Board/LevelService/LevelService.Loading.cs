using Zentrib.Orvo.Runtime;
using System.Globalization;
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

public partial class LevelService
{
    /// <summary>
    /// Binds the current level's grid and route, merges the authored level into the record (writing it when that
    /// changed anything), publishes it and computes the chains.
    /// </summary>
    protected override void SetDataToModel(LevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        LevelMasterSettings master = CurrentLevelSettings;
        LevelAsset asset = master.GetData<LevelAsset>();
        _levelModel.SetCellProvider(asset.CellProvider);
        _levelModel.SetCriticalPath(asset.CriticalPath);

        if (SyncNewContent(data, asset.Data, master, BoardSettings.CurrentIndex(_gameSettings, _userModel) + 1))
        {
            SaveData(data);
        }

        LogGeneratorDiagnostics(data);
        _levelModel.SetData(data);
        try
        {
            _chainService.RecomputeChains();
        }
        catch (InvalidOperationException e)
        {
            Log.Warning("ChainService.RecomputeChains failed — CogSimulationSettings is not configured in this level's " +
                "GameConfigData yet, cog chain topology will not compute until it is: " + e.Message);
        }
    }

    /// <summary>
    /// Merges the authored level into the player's record: the authored floor always wins, a generator state is
    /// copied when the record lacks it, and an untouched cell receives its authored top once under a free id.
    /// </summary>
    /// <returns>True when the player's record changed.</returns>
    public static bool SyncNewContent(LevelData player, LevelData pristine, LevelMasterSettings master, int mineId)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(pristine);
        ArgumentNullException.ThrowIfNull(master);

        bool changed = FitToAuthoredGrid(player, pristine);
        Dictionary<int, int> floorOwners = FloorOwners(player);
        HashSet<int> topIds = TopIds(player);
        MinableKPISettings? minables = null;
        bool minablesFetched = false;

        for (int index = 0; index < pristine.Count; index++)
        {
            Vector2Int position = pristine.PositionOf(index);
            changed |= SyncFloor(player, pristine, position, index, floorOwners, topIds, master, mineId);

            TopCell authoredTop = pristine.top[index];
            if (authoredTop.type == TopType.Minable && !minablesFetched)
            {
                minablesFetched = true;
                minables = TryGetMinableTable(master);
            }

            if (player.IsTouched(position))
            {
                continue;
            }

            int id = authoredTop.id;
            if (id >= 0 && pristine.states.TryGetValue(id, out CellState? authoredState) && authoredState != null)
            {
                if (player.states.ContainsKey(id))
                {
                    id = NextId(player);
                }

                CellState clone = authoredState.Clone();
                if (authoredTop.type == TopType.Minable && clone is MinableState minable && minables != null)
                {
                    ApplyFullHealth(minable, minables);
                }

                player.SetState(id, clone);
                topIds.Add(id);
            }

            player.SetTop(position, new TopCell(authoredTop.type, id));
            player.MarkTouched(position);
            changed = true;
        }

        return changed;
    }

    // A generator that enters the record is reported as a generator step; the generator rules supply the report.
    static partial void OnGeneratorEnteredRecord(int mineId, FloorType floorType, GridGeneratorState state, LevelMasterSettings master);

    private static bool SyncFloor(
        LevelData player, LevelData pristine, Vector2Int position, int index,
        Dictionary<int, int> floorOwners, HashSet<int> topIds, LevelMasterSettings master, int mineId)
    {
        FloorCell authored = pristine.floor[index];
        FloorCell current = player.GetFloor(position);
        FloorCell result = authored;
        bool changed = false;
        if (authored.id >= 0 && pristine.states.TryGetValue(authored.id, out CellState? authoredState) && authoredState != null)
        {
            if (current.type == authored.type && current.id != authored.id && OwnsState(player, current.id, authoredState, floorOwners, index, topIds))
            {
                // A floor object moved to a fresh id on an earlier load keeps that id.
                result.id = current.id;
            }
            else if (player.states.ContainsKey(authored.id) && !OwnsState(player, authored.id, authoredState, floorOwners, index, topIds))
            {
                // The authored id is taken by another object of the player's: give this floor object a fresh id.
                result.id = NextId(player);
                changed |= CopyFloorState(player, result.id, authoredState, authored.type, master, mineId);
            }
            else if (!player.states.ContainsKey(authored.id))
            {
                changed |= CopyFloorState(player, authored.id, authoredState, authored.type, master, mineId);
            }

            floorOwners[result.id] = index;
        }

        player.SetFloor(position, result);
        return changed;
    }

    private static bool CopyFloorState(LevelData player, int id, CellState authoredState, FloorType floorType, LevelMasterSettings master, int mineId)
    {
        CellState clone = authoredState.Clone();
        player.SetState(id, clone);
        if (IsGeneratorType((int)floorType) && clone is GridGeneratorState generator)
        {
            OnGeneratorEnteredRecord(mineId, floorType, generator, master);
        }

        return true;
    }

    // True when the player's state under the id is this cell's own floor object: same class as the authored
    // state, not standing on a cell as a top, and not the floor object of another cell.
    private static bool OwnsState(
        LevelData player, int id, CellState authoredState, Dictionary<int, int> floorOwners, int index, HashSet<int>? topIds = null)
    {
        if (!player.states.TryGetValue(id, out CellState? state) || state == null || state.GetType() != authoredState.GetType())
        {
            return false;
        }

        if (topIds != null && topIds.Contains(id))
        {
            return false;
        }

        return !floorOwners.TryGetValue(id, out int owner) || owner == index;
    }

    // The record takes the authored grid's size; when the width changed, cells keep their (x, y), not their index.
    private static bool FitToAuthoredGrid(LevelData player, LevelData pristine)
    {
        // A damaged record whose layers disagree in length is padded to the longest, so every rule reads whole cells.
        int longest = Math.Max(player.floor.Length, Math.Max(player.top.Length, player.touched.Length));
        bool padded = player.top.Length != longest || player.touched.Length != longest || player.floor.Length != longest;
        if (padded)
        {
            player.EnsureSized(player.width, longest);
        }

        if (player.Count == pristine.Count && player.width == pristine.width)
        {
            return padded;
        }

        if (player.width == pristine.width || player.Count == 0 || player.width <= 0)
        {
            player.EnsureSized(pristine.width, pristine.Count);
            return true;
        }

        var remapped = new LevelData(pristine.width, pristine.Count);
        for (int i = 0; i < player.Count; i++)
        {
            Vector2Int p = player.PositionOf(i);
            if (remapped.IsInBounds(p))
            {
                int j = remapped.IndexOf(p);
                remapped.floor[j] = player.floor[i];
                remapped.top[j] = player.top[i];
                remapped.touched[j] = player.touched[i];
            }
            else if (player.top[i].type is TopType.Cog or TopType.BoxedCog or TopType.Minable or TopType.Pickup)
            {
                // The cell left the grid: its object goes with it.
                player.states.Remove(player.top[i].id);
            }
        }

        player.width = remapped.width;
        player.floor = remapped.floor;
        player.top = remapped.top;
        player.touched = remapped.touched;
        return true;
    }

    private static Dictionary<int, int> FloorOwners(LevelData player)
    {
        var owners = new Dictionary<int, int>();
        for (int i = 0; i < player.Count; i++)
        {
            if (IsGeneratorType((int)player.floor[i].type))
            {
                owners.TryAdd(player.floor[i].id, i);
            }
        }

        return owners;
    }

    private static HashSet<int> TopIds(LevelData player)
    {
        var ids = new HashSet<int>();
        foreach (TopCell top in player.top)
        {
            if (top.type is TopType.Cog or TopType.BoxedCog or TopType.Minable or TopType.Pickup)
            {
                ids.Add(top.id);
            }
        }

        return ids;
    }

    private static MinableKPISettings? TryGetMinableTable(LevelMasterSettings master)
    {
        try
        {
            return master.GetData<MinableKPISettings>();
        }
        catch (InvalidOperationException)
        {
            // Without a minable table, minables keep their authored health.
            return null;
        }
    }

    private static void ApplyFullHealth(MinableState minable, MinableKPISettings table)
    {
        if (table.TryGetConfig(minable.id.Id, minable.level, out MinableConfig row))
        {
            minable.health = row.hp;
            return;
        }

        Log.Warning(string.Format(CultureInfo.InvariantCulture,
            "MinableKPISettings has no config row for Minable id {0} level {1} — health left at its zero default.",
            minable.id.Id, minable.level));
    }

    private static void LogGeneratorDiagnostics(LevelData data)
    {
        var seen = new Dictionary<int, Vector2Int>();
        for (int i = 0; i < data.Count; i++)
        {
            FloorCell floor = data.floor[i];
            if (!IsGeneratorType((int)floor.type))
            {
                continue;
            }

            Vector2Int position = data.PositionOf(i);
            string state = data.GetState<GridGeneratorState>(floor.id) is GridGeneratorState generator
                ? string.Format(CultureInfo.InvariantCulture, "#{0} level={1}", generator.GetHashCode(), generator.level)
                : "NULL";
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[DIAG] generator at {0}: floor.id={1} state={2}", position, floor.id, state));
            if (seen.TryGetValue(floor.id, out Vector2Int first))
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture,
                    "[DIAG] RUNTIME ID COLLISION: floor.id={0} used by both {1} and {2}!", floor.id, first, position));
            }
            else
            {
                seen[floor.id] = position;
            }
        }
    }
}
