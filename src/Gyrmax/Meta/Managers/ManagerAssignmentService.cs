/*
 * Links managers to generators, a link stored twice: as assignedManager in the level's generator
 * state and as equippedGenerator in the roster entry. Assign and Unequip change both sides, save
 * both records and only then announce each affected position, which makes the multiplier service
 * recompute. Reset clears just the roster side and asks for the recompute directly. Generator
 * lookups go through TryGetGenerator, so a missing level or a floor without a generator counts as
 * a plain "no" and not as an error.
 */
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Assigns owned managers to eligible generators, keeping the generator's slot and the roster entry in step.</summary>
[Singleton]
public sealed class ManagerAssignmentService : InjectableClass, IInitialized
{
    [Inject] private ManagerService _managerService = null!;
    [Inject] private LevelModel _levelModel = null!;
    [Inject] private LevelService _levelService = null!;
    [Inject] private GeneratorModel _generatorModel = null!;
    [Inject] private ManagerModel _managerModel = null!;
    [Inject] private ManagerMultiplierService _multiplierService = null!;

    public Task Initialize() => Task.CompletedTask;

    /// <summary>The generator's assigned manager; -1 when there is no generator there.</summary>
    public int GetAssignedManager(Vector2Int position) => TryGetGenerator(position, out var state) ? state.assignedManager : -1;

    /// <summary>
    /// The id is 0 on failure, so callers must go by the return value.
    /// </summary>
    public bool TryGetGeneratorId(Vector2Int position, out int id)
    {
        if (TryGetGenerator(position, out var state))
        {
            id = state.type.Id;
            return true;
        }
        id = 0;
        return false;
    }

    /// <summary>
    /// A manager without a balancing row, or whose row has a null or empty type list, fits no
    /// generator.
    /// </summary>
    public bool IsEligibleGenerator(int managerId, Vector2Int position)
    {
        var kpi = _managerModel.Settings?.ManagerKpi;
        return TryGetGeneratorId(position, out var typeId)
            && kpi != null
            && kpi.TryGet(managerId, out var row)
            && row.generatorType != null
            && row.generatorType.Contains(typeId);
    }

    /// <summary>
    /// Requires ownership and a matching type. It doesn't look at who is assigned already, so moves
    /// and replacements pass.
    /// </summary>
    public bool CanAssign(int managerId, Vector2Int position) =>
        _managerModel.Roster?.GetManager(managerId) != null && IsEligibleGenerator(managerId, position);

    /// <summary>
    /// Stops at the first match and also counts managers working elsewhere, or already here,
    /// because Assign can move them.
    /// </summary>
    public bool HasAssignableManager(Vector2Int position)
    {
        var kpi = _managerModel.Settings?.ManagerKpi;
        if (kpi == null || !TryGetGeneratorId(position, out _))
        {
            return false;
        }
        foreach (var row in kpi.managers)
        {
            if (CanAssign(row.id, position))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Example: manager 7 sits at A and is assigned to B, held by 3. Manager 3 loses its slot, A is
    /// emptied, B gets 7, and the change is announced for B and then for A.
    /// </summary>
    public bool Assign(int managerId, Vector2Int position)
    {
        if (!CanAssign(managerId, position) || !TryGetGenerator(position, out var generator))
        {
            return false;
        }
        var roster = _managerModel.Roster!;
        // CanAssign has already proved that the roster and this entry exist.
        var manager = roster.GetManager(managerId)!;
        var previous = generator.assignedManager;
        if (previous != -1 && previous != managerId)
        {
            ClearSlot(position);
            // The level save can name a manager the roster lacks (a cleared or partial import): only the generator side exists then.
            var previousEntry = roster.GetManager(previous);
            if (previousEntry != null)
            {
                previousEntry.equippedGenerator = null;
            }
        }
        // Kept before the entry is overwritten, as the second announcement needs it. Clearing must
        // come before the new id is written: if the manager is already here, both slots are the
        // same and a later clear would wipe the assignment.
        var oldSlot = manager.equippedGenerator;
        ClearSlot(oldSlot);
        generator.assignedManager = managerId;
        manager.equippedGenerator = position;
        Commit();
        _managerModel.DispatchAssignmentChanged(position);
        // Skipped for a manager that had no slot or stayed in place, so one position is not
        // announced twice.
        if (oldSlot.HasValue && oldSlot.Value != position)
        {
            _managerModel.DispatchAssignmentChanged(oldSlot.Value);
        }
        return true;
    }

    /// <summary>
    /// Returns false, with nothing saved or announced, when the manager is not owned or has no
    /// slot.
    /// </summary>
    public bool Unequip(int managerId)
    {
        var manager = _managerModel.Roster?.GetManager(managerId);
        if (manager?.equippedGenerator is not { } slot)
        {
            return false;
        }
        // Does nothing if no generator is left at that position; the roster entry is still freed
        // below.
        ClearSlot(slot);
        manager.equippedGenerator = null;
        Commit();
        _managerModel.DispatchAssignmentChanged(slot);
        return true;
    }

    /// <summary>On a level change: forget every roster assignment (the level save was rebuilt) and recompute.</summary>
    public void Reset()
    {
        var roster = _managerModel.Roster;
        if (roster != null)
        {
            foreach (var manager in roster.Managers)
            {
                manager.equippedGenerator = null;
            }
            _managerService.Save();
        }
        // Runs even without a roster, in which case the cached multipliers are dropped and each
        // position falls back to 1.
        _multiplierService.Recompute();
    }

    /// <summary>
    /// Empties the generator side only; callers update the roster entry themselves. A null position
    /// or one without a generator is ignored.
    /// </summary>
    private void ClearSlot(Vector2Int? position)
    {
        if (position is { } cell && TryGetGenerator(cell, out var state))
        {
            state.assignedManager = -1;
            _generatorModel.GeneratorAutomationChanged.Fire(cell);
        }
    }

    /// <summary>
    /// Both records are saved together because each holds one half of the link.
    /// </summary>
    private void Commit()
    {
        _managerService.Save();
        _levelService.Save();
    }

    /// <summary>
    /// Hands out the level's own state object, so writing to it changes what the next level save
    /// stores. On false the state is null and must not be used.
    /// </summary>
    private bool TryGetGenerator(Vector2Int position, out GridGeneratorState state)
    {
        state = null!;
        var data = _levelModel.Data;
        if (data == null)
        {
            return false;
        }
        var floor = data.GetFloor(position);
        if (!LevelService.IsGeneratorType((int)floor.type))
        {
            return false;
        }
        var found = data.GetState<GridGeneratorState>(floor.id);
        if (found == null)
        {
            return false;
        }
        state = found;
        return true;
    }
}
