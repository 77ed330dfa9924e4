/*
 * Checks the generator rules on a simulated board: production cycles, collecting, upgrading, the
 * UI snapshot and automation. GeneratorSim.Simulate advances the cycles until an output is ready;
 * the board service then collects it, which pays currency and restarts the cycle. Upgrades and
 * automation spend currency through the same service and write the save file. Most boards put the
 * root at (0, 0) and a second generator beside it, whose cog is powered through the root's cog.
 */
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board;

public class GeneratorRulesTests
{
    private static readonly Vector2Int Root = new(0, 0);
    /// <summary>
    /// The cell next to the root. Its cog drives the generator there, so moving that cog away stops
    /// the cycle without moving the generator.
    /// </summary>
    private static readonly Vector2Int Mine = new(1, 0);

    /// <summary>
    /// A cycle here needs ten revolutions and the cog makes one per simulated second: 9.5 s is too
    /// short, and another 0.5 s completes it.
    /// </summary>
    [Fact]
    public void Cycle_IsReadyAfterItsRevolutions_AndALongStepYieldsExactlyOneOutput()
    {
        using SimBoard sim = SimBoard.Create("C0 R0");
        GridGeneratorState generator = sim.GeneratorAt(1, 0);

        sim.GeneratorSim.Simulate(9.5f);
        Assert.False(generator.hasOutputReady);
        sim.GeneratorSim.Simulate(0.5f);
        Assert.True(generator.hasOutputReady);

        sim.Service.TryCollectGeneratorOutput(Mine);
        // Thirty seconds would cover three cycles, but progress stops at 10 revolutions and a
        // single output of 10 is held until it is collected.
        sim.GeneratorSim.Simulate(30f);
        Assert.True(generator.hasOutputReady);
        Assert.Equal(10f, generator.revolutionsAccumulated);
        Assert.Equal(new BigNumber(10, 0), generator.pendingOutputAmount);

        // Ready generators wait; the root never cycles.
        sim.GeneratorSim.Simulate(30f);
        Assert.Equal(10f, generator.revolutionsAccumulated);
        Assert.False(sim.GeneratorAt(0, 0).hasOutputReady);
    }

    /// <summary>
    /// Five seconds before the cog is moved away and five after it returns add up to one full
    /// cycle, which shows that the progress was kept.
    /// </summary>
    [Fact]
    public void Cycle_PausesWithoutPowerKeepingItsProgress_AndPaysTheRevenueBoost()
    {
        using SimBoard sim = SimBoard.Create("C0 R0 ..");
        GridGeneratorState generator = sim.GeneratorAt(1, 0);
        sim.Boosts.ActivatePermanentBoost(BoostType.Revenue);
        sim.GeneratorSim.Simulate(5f);

        Assert.Equal(MoveResult.Moved, sim.Service.TryMoveCog(Mine, new Vector2Int(2, 0)));
        // The generator has no powered cog now, so these 30 seconds must add nothing to the 5
        // revolutions.
        sim.GeneratorSim.Simulate(30f);
        Assert.Equal(5f, generator.revolutionsAccumulated);

        Assert.Equal(MoveResult.Moved, sim.Service.TryMoveCog(new Vector2Int(2, 0), Mine));
        sim.GeneratorSim.Simulate(5f);
        Assert.True(generator.hasOutputReady);
        // The base income of 10 is doubled by the permanent revenue boost.
        Assert.Equal(new BigNumber(20, 0), generator.pendingOutputAmount);
        Assert.True(sim.Service.TryGetGeneratorOutputAmount(Mine, out DynamicEnum kind, out BigNumber amount));
        Assert.Equal((1, new BigNumber(20, 0)), (kind.Id, amount));
    }

    /// <summary>
    /// Income 100 × manager 1.5 × boost 2 = 300, for the projection as well as for the finished
    /// cycle.
    /// </summary>
    [Fact]
    public void CompletedCycle_PaysIncomeTimesTheManagersMultiplierTimesTheRevenueBoost()
    {
        using SimBoard sim = SimBoard.Create("C0 R0");
        // Index 2 is the income of level 3, the level set on the generator below.
        sim.Generators.resourceGenerators[0].income[2] = 100;
        GridGeneratorState generator = sim.GeneratorAt(1, 0);
        generator.level = 3;
        generator.assignedManager = 5;
        ManagerModel managers = SimBoard.Get<ManagerModel>();
        managers.SetSettings(new ManagerSettings
        {
            ManagerKpi = new ManagerKPISettings { managers = [new ManagerKPI { id = 5, passivePowerId = "income" }] },
            PowerKpi = new PowerKPICatalogSettings { passivePowers = [new PassivePowerEntry { powerId = "income", values = [1.5f] }] },
        });
        managers.SetData(new ManagerData { roster = new PlayerRosterData { Managers = [new PlayerManagerState { managerId = 5 }] } });
        // The multiplier is computed from the manager settings and data, so it has to be
        // recomputed after both are set and before income is read.
        SimBoard.Get<ManagerMultiplierService>().Recompute();
        sim.Boosts.ActivatePermanentBoost(BoostType.Revenue);

        // The projection is read before any time is simulated, so it cannot be taken from a
        // finished output.
        Assert.True(sim.GeneratorSim.TryGetProjectedIncome(Mine, generator, out BigNumber projected));
        sim.GeneratorSim.Simulate(30f);

        Assert.Equal(300d, projected.ToDouble(), 6);
        Assert.Equal(300d, generator.pendingOutputAmount.ToDouble(), 6);
    }

    [Fact]
    public void Collect_PaysTheOutputThroughTheBufferWithOneFlight_AndRestartsTheCycle()
    {
        using SimBoard sim = SimBoard.Create("C0 R0");
        var flights = new List<CurrencyGainData>();
        SimBoard.Get<CurrencyGainModel>().CurrencyGainedStarted += flights.AddRange;

        // The root is a cog generator and has no output to collect, so it is refused like a cell
        // without a generator.
        Assert.Equal(GeneratorCollectResult.CellIsNotGenerator, sim.Service.TryCollectGeneratorOutput(Root));
        Assert.Equal(GeneratorCollectResult.OutputNotReady, sim.Service.TryCollectGeneratorOutput(Mine));
        sim.GeneratorSim.Simulate(10f);
        // An upgrade after the cycle completed does not change what it pays.
        sim.SetCoins(SimBoard.Upgrade, 100);
        Assert.Equal(GeneratorUpgradeResult.Success, sim.Service.TryUpgradeGenerator(Mine));

        Assert.Equal(GeneratorCollectResult.Success, sim.Service.TryCollectGeneratorOutput(Mine));

        // The amount was fixed when the cycle completed at level 1, so the later upgrade leaves it
        // at 10.
        Assert.Equal(new BigNumber(10, 0), sim.Amount(SimBoard.Coin));
        // The full amount is credited at once while the buffer holds its negative, so the two
        // cancel out until the buffer is released.
        Assert.Equal(new BigNumber(-10, 0), sim.Inventory.GetBuffer(SimBoard.Coin));
        CurrencyGainData flight = Assert.Single(flights);
        Assert.Equal((SimBoard.Coin, new BigNumber(10, 0)), (flight.gain.resource.Id, flight.gain.amount));
        GridGeneratorState generator = sim.GeneratorAt(1, 0);
        Assert.False(generator.hasOutputReady);
        Assert.Equal(0f, generator.revolutionsAccumulated);
    }

    /// <summary>
    /// Pairs a setup name, which the test below turns into a board, with the refusal it must cause.
    /// </summary>
    public static TheoryData<string, GeneratorUpgradeResult> Refusals => new()
    {
        { "ground", GeneratorUpgradeResult.CellIsNotGenerator },
        { "max", GeneratorUpgradeResult.MaxLevel },
        { "unpowered", GeneratorUpgradeResult.NotPowered },
        { "poor", GeneratorUpgradeResult.InsufficientFunds },
        { "root without staging", GeneratorUpgradeResult.NoStagingSpaceAvailable },
        { "cog generator without box", GeneratorUpgradeResult.MissingBoxPrefab },
    };

    /// <summary>
    /// Each setup breaks one condition. After the refused call the funds, level, boxes, save file
    /// and event count must all be what they were before.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void TryUpgradeGenerator_Refused_SpendsAndChangesNothing(string setup, GeneratorUpgradeResult expected)
    {
        (string row, Vector2Int cell) = setup switch
        {
            "ground" => ("C0 .. S.", new Vector2Int(1, 0)),
            "unpowered" => ("C0 .. R.", new Vector2Int(2, 0)),
            "root without staging" => ("C0 R0", Root),
            "cog generator without box" => ("C0 K0 S.", Mine),
            _ => ("C0 R0 S.", Mine),
        };
        using SimBoard sim = SimBoard.Create([row], s =>
        {
            // Kind 0 keeps its box view and the second generator's kind loses it. The free staging
            // cell in that row rules out a refusal for lack of space.
            if (setup == "cog generator without box")
            {
                CogViewSettings views = s.Board.Master.GetData<CogViewSettings>();
                views.boxedCogs = [views.boxedCogs[0]];
            }
        });
        // An upgrade of the generator at Mine costs 5, so 4 is one short; 100 keeps funds from
        // being the reason in the other cases.
        sim.SetCoins(SimBoard.Upgrade, setup == "poor" ? 4 : 100);
        if (setup == "max")
        {
            sim.GeneratorAt(1, 0).level = 6;
        }

        // The ground cell has no generator state, so its level reads as 0 both before and after.
        int levelBefore = sim.Data.GetState<GridGeneratorState>(sim.Data.GetFloor(cell).id)?.level ?? 0;
        // Comparing the whole text also catches a changed value that the separate checks do not
        // look at.
        string saved = File.ReadAllText(sim.Board.SavePath);
        int upgraded = 0;
        SimBoard.Get<GeneratorModel>().GeneratorUpgraded.Subscribe(_ => upgraded++);

        Assert.Equal(expected, sim.Service.TryUpgradeGenerator(cell));

        Assert.Equal(new BigNumber(setup == "poor" ? 4 : 100, 0), sim.Amount(SimBoard.Upgrade));
        Assert.Equal(levelBefore, sim.Data.GetState<GridGeneratorState>(sim.Data.GetFloor(cell).id)?.level ?? 0);
        Assert.DoesNotContain(sim.Data.states.Values, s => s is BoxedCogState);
        Assert.Equal(saved, File.ReadAllText(sim.Board.SavePath));
        Assert.Equal(0, upgraded);
    }

    /// <summary>
    /// Upgrading the root also produces a box, so each purchase needs a free staging cell; this
    /// board has two.
    /// </summary>
    [Fact]
    public void TryUpgradeGenerator_Root_BuysABoxAtTheStepLevel_AndANewStepPaysExperienceWithoutTheBuffer()
    {
        using SimBoard sim = SimBoard.Create("S. .. S.", "C0 .. ..");
        sim.SetCoins(SimBoard.Upgrade, 100);
        var upgraded = new List<Vector2Int>();
        SimBoard.Get<GeneratorModel>().GeneratorUpgraded.Subscribe(upgraded.Add);

        Assert.Equal(GeneratorUpgradeResult.Success, sim.Service.TryUpgradeGenerator(Root));
        Assert.Equal(GeneratorUpgradeResult.Success, sim.Service.TryUpgradeGenerator(Root));

        // The two upgrades cost 10 together.
        Assert.Equal(new BigNumber(90, 0), sim.Amount(SimBoard.Upgrade));
        Assert.Equal(3, sim.GeneratorAt(0, 0).level);
        // The first box fills the top-right staging cell; the second (level 2 → 3 enters step 1) the next one.
        Assert.Equal(0, sim.StateAt<BoxedCogState>(2, 1).level);
        Assert.Equal(1, sim.StateAt<BoxedCogState>(0, 1).level);
        // Just the second upgrade entered a new step, so one point of experience is paid. It goes
        // straight to the amount, unlike collected coins, which also pass through the buffer.
        Assert.Equal(new BigNumber(1, 0), sim.Amount(SimBoard.Xp));
        Assert.Equal(BigNumber.Zero, sim.Inventory.GetBuffer(SimBoard.Xp));
        Assert.Equal([Root, Root], upgraded);
        Assert.Contains("BoxedCogState", File.ReadAllText(sim.Board.SavePath), StringComparison.Ordinal);
    }

    /// <summary>
    /// The test gives the player no upgrade currency, yet the generator at Mine reports CanUpgrade:
    /// a caller has to compare the cost with the funds itself.
    /// </summary>
    [Fact]
    public void UiSnapshot_TellsWhyAnUpgradeIsUnavailable_WithoutLookingAtFunds()
    {
        using SimBoard sim = SimBoard.Create("C0 R0 .. R.");

        // The board has no staging cell and the root's socket is taken, so a bought box would have
        // nowhere to go.
        Assert.True(sim.Service.TryGetGeneratorUiSnapshot(Root, out GeneratorUiSnapshot root));
        Assert.Equal(GeneratorUpgradeAvailability.NoStagingAvailable, root.availability);
        Assert.True(sim.Service.TryGetGeneratorUiSnapshot(Mine, out GeneratorUiSnapshot mine));
        Assert.Equal((GeneratorUpgradeAvailability.CanUpgrade, true, new BigNumber(5, 0), "coin"), (mine.availability, mine.hasCost, mine.cost, mine.icon));
        // This generator has no cog on it, so it is unpowered. The snapshot still succeeds and
        // carries the reason.
        Assert.True(sim.Service.TryGetGeneratorUiSnapshot(new Vector2Int(3, 0), out GeneratorUiSnapshot unpowered));
        Assert.Equal(GeneratorUpgradeAvailability.NotPowered, unpowered.availability);

        // At the last level the snapshot has no cost to show, so hasCost has to be checked before
        // cost is used.
        sim.GeneratorAt(1, 0).level = 6;
        Assert.True(sim.Service.TryGetGeneratorUiSnapshot(Mine, out GeneratorUiSnapshot max));
        Assert.Equal((GeneratorUpgradeAvailability.MaxLevel, false, 2), (max.availability, max.hasCost, max.currentStep));
        // False is returned for a cell without a generator, not for an upgrade that is merely
        // unavailable.
        Assert.False(sim.Service.TryGetGeneratorUiSnapshot(new Vector2Int(2, 0), out _));
    }

    [Fact]
    public void Automation_IsBoughtOnce_AndCollectsReadyOutputEachPass()
    {
        using SimBoard sim = SimBoard.Create("C0 R0 R0");
        sim.SetCoins(SimBoard.Premium, 120);

        Assert.Equal(GeneratorAutomationPurchaseResult.CellIsNotGenerator, sim.Service.TryPurchaseGeneratorAutomation(Root));
        Assert.Equal(GeneratorAutomationPurchaseResult.Success, sim.Service.TryPurchaseGeneratorAutomation(Mine));
        // After one purchase 70 of the 120 remain, enough for another at 50, so this refusal comes
        // from the existing automation and not from the funds.
        Assert.Equal(GeneratorAutomationPurchaseResult.AlreadyAutomated, sim.Service.TryPurchaseGeneratorAutomation(Mine));
        // Sets the amount rather than adding to it: 10 is below the price of 50, so the second
        // generator stays manual.
        sim.SetCoins(SimBoard.Premium, 10);
        Assert.Equal(GeneratorAutomationPurchaseResult.InsufficientFunds, sim.Service.TryPurchaseGeneratorAutomation(new Vector2Int(2, 0)));
        Assert.Equal(new BigNumber(10, 0), sim.Amount(SimBoard.Premium));
        // The price can still be read for a generator that is already automated.
        Assert.True(sim.Service.TryGetGeneratorAutomationCost(Mine, out BigNumber cost));
        Assert.Equal(new BigNumber(50, 0), cost);

        sim.GeneratorSim.Simulate(10f);
        // Simulating completes cycles but collects nothing. This separate pass does, so it has to
        // run after the outputs are ready.
        sim.Service.ProcessAutomatedGeneratorCollection();

        // Only the automated one was collected; the manual one waits for a tap.
        Assert.Equal(new BigNumber(10, 0), sim.Amount(SimBoard.Coin));
        Assert.False(sim.GeneratorAt(1, 0).hasOutputReady);
        Assert.True(sim.GeneratorAt(2, 0).hasOutputReady);
        // The flag must reach the save file, as the purchase would otherwise be lost when the
        // level is loaded again.
        Assert.Contains("\"isAutomated\":true", File.ReadAllText(sim.Board.SavePath), StringComparison.Ordinal);
    }
}
