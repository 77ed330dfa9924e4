/*
 * Exercises assigning managers to generators, which is recorded twice: as assignedManager in the
 * level and as equippedGenerator in the roster. Tests own managers through ManagerWorld, call the
 * service, then compare both sides, the saves, the income multipliers and the raised changes. The
 * two lists filled by the constructor's subscriptions are shared by the tests and gather events
 * from set-up calls too, so a test clears them before the step it measures. Tests that write state
 * directly must call Recompute or Reset themselves, as no service saw the write.
 */
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Meta;

public sealed class ManagerAssignmentServiceTests : IDisposable
{
    private static readonly Vector2Int G1 = ManagerWorld.G1;
    private static readonly Vector2Int G2 = ManagerWorld.G2;

    // Manager 1 and 2 run soft generators; 3 only cog generators. Power "p" is x1.5 at level 0, x2 from level 1.
    private readonly ManagerWorld _world = new(
        MetaFixtures.Costs((5, 5)),
        new PowerKPICatalogSettings { passivePowers = [new PassivePowerEntry { powerId = "p", values = [1.5f, 2f] }, new PassivePowerEntry { powerId = "empty" }] },
        ManagerWorld.Row(1, ManagerRarity.Rare, power: "p", generators: ManagerWorld.SoftGenerator),
        ManagerWorld.Row(2, ManagerRarity.Epic, power: "p", generators: ManagerWorld.SoftGenerator),
        ManagerWorld.Row(3, ManagerRarity.Rare, power: "p", generators: ManagerWorld.CogGenerator),
        ManagerWorld.Row(4, ManagerRarity.Rare, power: "", generators: ManagerWorld.SoftGenerator),
        ManagerWorld.Row(5, ManagerRarity.Rare, power: "missing", generators: ManagerWorld.SoftGenerator),
        ManagerWorld.Row(6, ManagerRarity.Rare, power: "empty", generators: ManagerWorld.SoftGenerator));

    private readonly List<Vector2Int> _assignmentChanged = [];
    private readonly List<Vector2Int> _slotsCleared = [];

    public ManagerAssignmentServiceTests()
    {
        // The field initialiser has already started the services by now, so the model and the
        // injector's GeneratorModel are the ones the tests will use.
        _world.Model.AssignmentChanged += _assignmentChanged.Add;
        Injector.Instance.Get<GeneratorModel>().GeneratorAutomationChanged.Subscribe(_slotsCleared.Add);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looked up on each use, so it resolves against the world the current test built and not one
    /// left from an earlier test.
    /// </summary>
    private static ManagerAssignmentService Assignment => Injector.Instance.Get<ManagerAssignmentService>();

    private static ManagerMultiplierService Multipliers => Injector.Instance.Get<ManagerMultiplierService>();

    [Fact]
    public void Assign_WritesBothSides_SavesBoth_AndSetsTheMultiplier()
    {
        _world.Own(1);

        Assert.True(Assignment.Assign(1, G1));

        Assert.Equal(1, _world.Generator(G1).assignedManager);
        Assert.Equal(G1, _world.Model.Roster!.GetManager(1)!.equippedGenerator);
        // The fragment stops after y because the saved vector may carry further members before its
        // closing brace.
        Assert.Contains("\"equippedGenerator\":{\"x\":0,\"y\":0", _world.SavedRoster(), StringComparison.Ordinal);
        Assert.Contains("\"assignedManager\":1", _world.SavedLevel(), StringComparison.Ordinal);
        Assert.Equal([G1], _assignmentChanged);
        // Manager 1 is at level 0, so power "p" gives its first value, 1.5. G2 has no manager and
        // stays at the neutral 1.
        Assert.Equal(1.5f, Multipliers.GetIncomeMultiplier(G1));
        Assert.Equal(1f, Multipliers.GetIncomeMultiplier(G2));
    }

    [Fact]
    public void AssignOverAnotherManager_UnequipsIt()
    {
        _world.Own(1);
        _world.Own(2);
        Assignment.Assign(1, G1);
        // Only the change list is emptied here. The cleared-slot list still holds whatever the
        // first Assign raised, so the single G1 expected below also proves that filling an empty
        // generator clears no slot.
        _assignmentChanged.Clear();

        Assert.True(Assignment.Assign(2, G1));

        Assert.Null(_world.Model.Roster!.GetManager(1)!.equippedGenerator);
        Assert.Equal(2, _world.Generator(G1).assignedManager);
        Assert.Equal([G1], _assignmentChanged);
        Assert.Equal([G1], _slotsCleared);
    }

    [Fact]
    public void MovingAManager_ClearsItsOldGenerator_AndTellsTheNewOneFirst()
    {
        _world.Own(1);
        Assignment.Assign(1, G1);
        _assignmentChanged.Clear();
        _slotsCleared.Clear();

        Assert.True(Assignment.Assign(1, G2));

        Assert.Equal(-1, _world.Generator(G1).assignedManager);
        Assert.Equal(1, _world.Generator(G2).assignedManager);
        // Listeners hear of G2 before G1, though G1 is the one being emptied. The order is part of
        // the contract, so comparing the whole list matters here.
        Assert.Equal([G2, G1], _assignmentChanged);
        Assert.Equal([G1], _slotsCleared);
        Assert.Equal(1f, Multipliers.GetIncomeMultiplier(G1));
        Assert.Equal(1.5f, Multipliers.GetIncomeMultiplier(G2));
    }

    [Fact]
    public void ReassigningToTheSameGenerator_RaisesOneChange()
    {
        _world.Own(1);
        Assignment.Assign(1, G1);
        _assignmentChanged.Clear();
        _slotsCleared.Clear();

        // Returns true although nothing ends up different: the slot is emptied and filled again,
        // yet the assignment change is raised once, not once for each half.
        Assert.True(Assignment.Assign(1, G1));

        Assert.Equal(1, _world.Generator(G1).assignedManager);
        Assert.Equal([G1], _assignmentChanged);
        Assert.Equal([G1], _slotsCleared); // cleared and refilled
    }

    // The level save can name a manager the roster lacks (a cleared manager save, a partial import).
    [Fact]
    public void AssignOverAnUnownedManager_ClearsOnlyTheGeneratorSide()
    {
        _world.Own(1);
        // Written straight into the level, so the roster holds manager 1 alone and knows nothing
        // of 7.
        _world.Generator(G1).assignedManager = 7;

        Assert.True(Assignment.Assign(1, G1));

        Assert.Equal(1, _world.Generator(G1).assignedManager);
        // Manager 7 must not be added to the roster as a side effect of being displaced.
        Assert.Equal([1], _world.Model.Roster!.Managers.Select(m => m.managerId));
    }

    [Theory]
    [InlineData(2, 1)]  // manager 1 is not owned
    [InlineData(3, 3)]  // manager 3 runs only cog generators
    [InlineData(99, 99)] // no balancing row
    public void Assign_Refused_ChangesNothing(int owned, int assigned)
    {
        // Own adds a roster entry even for an id without a balancing row, which is how the 99 case
        // gets past ownership and is refused for its missing row.
        _world.Own(owned);

        Assert.False(Assignment.Assign(assigned, G1));
        Assert.False(Assignment.Assign(owned, ManagerWorld.Ground)); // no generator there

        Assert.Equal(-1, _world.Generator(G1).assignedManager);
        Assert.Null(_world.Model.Roster!.GetManager(owned)!.equippedGenerator);
        Assert.Empty(_assignmentChanged);
    }

    [Fact]
    public void Queries_ReadTheGeneratorAndTheRows()
    {
        _world.Own(3);

        // A position without a generator answers -1, the same as a generator without a manager.
        // TryGetGeneratorId tells the two apart.
        Assert.Equal(-1, Assignment.GetAssignedManager(ManagerWorld.Ground));
        Assert.False(Assignment.TryGetGeneratorId(ManagerWorld.Ground, out _));
        Assert.True(Assignment.TryGetGeneratorId(G1, out var id));
        Assert.Equal(ManagerWorld.SoftGenerator, id);
        // Eligibility comes from the balancing row alone, so it holds for a manager the player
        // does not own. HasAssignableManager asks for ownership as well.
        Assert.True(Assignment.IsEligibleGenerator(1, G1));
        Assert.False(Assignment.HasAssignableManager(G1)); // manager 1 is eligible but not owned
        // The power root is a cog generator, which the owned manager 3 can run.
        Assert.True(Assignment.HasAssignableManager(ManagerWorld.Root));
    }

    [Fact]
    public void Unequip_ClearsBothSides_AndAnswersFalseWhenNotAssigned()
    {
        _world.Own(1);
        Assignment.Assign(1, G2);

        Assert.True(Assignment.Unequip(1));
        // The first call already removed the assignment, so the repeat has nothing to clear.
        // Manager 2 was never owned and gets the same answer without an exception.
        Assert.False(Assignment.Unequip(1));
        Assert.False(Assignment.Unequip(2));

        Assert.Equal(-1, _world.Generator(G2).assignedManager);
        Assert.Null(_world.Model.Roster!.GetManager(1)!.equippedGenerator);
        Assert.Equal(1f, Multipliers.GetIncomeMultiplier(G2));
    }

    [Theory]
    [InlineData(4, 1f)]  // no power: no multiplier
    [InlineData(5, 0f)]  // a power the catalogue lacks pays nothing until the data is fixed
    [InlineData(6, 0f)]  // a power without values too
    public void Multiplier_OfPowersWithoutValues(int managerId, float multiplier)
    {
        _world.Own(managerId);
        Assignment.Assign(managerId, G1);

        // A manager without a power is neutral at 1, while a named power that yields no value
        // gives 0 and so stops the generator's income.
        Assert.Equal(multiplier, Multipliers.GetIncomeMultiplier(G1));
    }

    [Fact]
    public void Multiplier_FollowsTheManagersLevel_ClampedToTheLastValue()
    {
        var entry = _world.Own(1);
        Assignment.Assign(1, G1);

        // Setting the level on the entry raises no event, so the multiplier would stay at 1.5
        // without the explicit Recompute. The power has two values, so level 40 reads the last
        // one, 2.
        entry.level = 40;
        Multipliers.Recompute();

        Assert.Equal(2f, Multipliers.GetIncomeMultiplier(G1));
    }

    [Fact]
    public void Reset_ForgetsTheRosterSide_AndEveryMultiplier()
    {
        _world.Own(1);
        Assignment.Assign(1, G1);
        _assignmentChanged.Clear();
        _world.Generator(G1).assignedManager = -1; // the next level's save was rebuilt from its asset

        // Works from the roster alone: the level no longer names manager 1, yet its
        // equippedGenerator must go. No assignment change is raised, but the roster is saved.
        Assignment.Reset();

        Assert.Null(_world.Model.Roster!.GetManager(1)!.equippedGenerator);
        Assert.Equal(1f, Multipliers.GetIncomeMultiplier(G1));
        Assert.Empty(_assignmentChanged);
        Assert.Contains("\"equippedGenerator\":null", _world.SavedRoster(), StringComparison.Ordinal);
    }

    [Fact]
    public void SaveWithoutTheRoster_LeavesEveryGeneratorAtOne()
    {
        _world.Generator(G1).assignedManager = 1; // the level save remembers a manager the roster never had

        // Manager 1 has a row whose power would give 1.5 at level 0, so a result of 1 shows that
        // the missing roster entry decides.
        Multipliers.Recompute();

        Assert.Equal(1f, Multipliers.GetIncomeMultiplier(G1));
    }
}
