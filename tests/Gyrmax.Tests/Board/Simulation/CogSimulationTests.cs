/*
 * Checks the cog simulation on small boards written as text: when weapons strike, which cell they
 * hit, what the damage does and what a destroyed minable leaves behind. CountStrikes and
 * FindTarget are tested by themselves first, then Simulate combines them on a SimBoard whose cog
 * is armed during setup. Most expected numbers come from one weapon with 4 strikes a second and 1
 * damage each, against a minable with 25 health. The damage rate is cached for each frame, so that
 * test also needs a harness to move frames on.
 */
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board;

public class CogSimulationTests
{
    /// <summary>
    /// The defaults give 4 damage per powered second. Phase 0.1 puts the strikes at 0.1, 0.35, 0.6
    /// and 0.85 of a revolution, so none falls on the edge of a whole-second step.
    /// </summary>
    private static LineWeapon Weapon(Direction direction = Direction.Right, int range = 1, float ticks = 4f, float phase = 0.1f) =>
        new() { direction = direction, range = range, nTickPerRevolution = ticks, phase = phase, damagePerTick = 1 };

    // Period 1 s. Strike times are offset + k × tick inside (a0, a1] of active time.
    [Theory]
    [InlineData(0f, true, 4f, 0f, 0f, 0d, 1d, 4)]          // four quarter-revolution strikes in one revolution
    [InlineData(0.5f, true, 1f, 0f, 0f, 0d, 0.5d, 1)]      // the strike at exactly 0.5 belongs to (0, 0.5]
    [InlineData(0.5f, true, 1f, 0f, 0f, 0.5d, 0.9d, 0)]
    [InlineData(0.25f, true, 1f, 0f, 0f, 0d, 0.5d, 1)]     // clockwise 0.25 strikes at 0.25
    [InlineData(0.25f, false, 1f, 0f, 0f, 0d, 0.5d, 0)]    // counter-clockwise 0.25 is mirrored to 0.75
    [InlineData(0.25f, false, 1f, 0f, 0f, 0.5d, 1d, 1)]
    [InlineData(0.75f, true, 1f, 0f, 0f, 0.5d, 1d, 1)]     // ... the same as clockwise 0.75
    [InlineData(0f, true, 1f, 0.5f, 0f, 0.4d, 0.6d, 1)]    // the contact lead moves the strike to 0.5
    [InlineData(0.5f, true, 1f, 0f, 0.25f, 0.2d, 0.3d, 1)] // the chain's tooth phase moves it back to 0.25
    [InlineData(0.1f, true, 4f, 0f, 0f, 0d, 1000d, 4000)]  // a long step counts every strike
    [InlineData(0.1f, true, 4f, 0f, 0f, 3d, 3d, 0)]
    public void CountStrikes_CountsStrikeTimesInTheActiveInterval(
        float phase, bool clockwise, float ticksPerRevolution, float contactLead, float chainPhase, double a0, double a1, long expected)
    {
        var weapon = new LineWeapon { phase = phase, nTickPerRevolution = ticksPerRevolution, contactLead = contactLead };
        var chain = new CogRuntimeState { isPowered = true, isClockwise = clockwise, chainPhase = chainPhase };

        // The interval leaves out its start and includes its end, so adjoining steps never count a
        // strike twice. With phase 0 and 4 strikes, 0 to 1 counts 0.25, 0.5, 0.75 and 1, but not
        // 0. An empty interval such as 3 to 3 counts nothing.
        Assert.Equal(expected, CogSimulationService.CountStrikes(weapon, chain, 1d, a0, a1));
    }

    [Theory]
    [InlineData("C0 .. .h .m", 3, false, false, 3)]  // empty cell and a cog of an unlisted kind are looked through
    [InlineData("C0 .. .h .m", 3, true, false, -1)]  // a cog of a listed kind stops the line
    [InlineData("C0 .. .# .m", 3, false, false, 3)]
    [InlineData("C0 .. .# .m", 3, false, true, -1)]  // a listed top stops the line
    [InlineData("C0 .. .m ..", 1, false, false, -1)] // out of range
    public void FindTarget_LooksAlongTheLineUpToItsRange(string row, int range, bool blockHelpers, bool blockBlocks, int expectedX)
    {
        LevelData data = BoardText.Parse(row);
        LineWeapon weapon = Weapon(range: range);
        // Empty lists block nothing. The h cell is a cog of kind 1, so listing that kind turns a
        // cell the line looks through into one that ends it.
        weapon.blockedCogTypes = blockHelpers ? [BoardText.Cog(1)] : [];
        weapon.blockedCellTypes = blockBlocks ? [TopType.Block] : [];

        Vector2Int? target = weapon.FindTarget(new Vector2Int(0, 0), data);

        // The cases write -1 for no target, which FindTarget reports as null.
        Assert.Equal(expectedX < 0 ? null : new Vector2Int(expectedX, 0), target);
    }

    [Fact]
    public void Simulate_OnePoweredSecond_DealsEveryQuarterTick_AndReportsTheHit()
    {
        using SimBoard sim = SimBoard.Create(["C0 .m"], s => s.Arm(Weapon()));

        sim.Cogs.Simulate(1f);

        // One second brings 4 strikes of 1 damage: 25 - 4 = 21.
        Assert.Equal(21d, sim.StateAt<MinableState>(1, 0).health.ToDouble(), 6);
        Assert.True(sim.Cogs.IsAttacking(new Vector2Int(0, 0)));
        WeaponHitEvent hit = Assert.Single(sim.Cogs.HitEvents);
        Assert.Equal(new WeaponHitEvent(new Vector2Int(0, 0), new Vector2Int(1, 0), new Vector2Int(1, 0)), hit);
        Assert.Equal(1d, SimBoard.Get<CogSimulationModel>().CurrentSimTime, 6);
    }

    [Fact]
    public void RotationBoost_SpeedsUpTheClockTheWeaponsAndTheCycles()
    {
        using SimBoard sim = SimBoard.Create(["C0 .m", "R0 .."], s => s.Arm(Weapon()));
        sim.Boosts.ActivatePermanentBoost(BoostType.Rotation);

        // The boost doubles the speed: half a second moves the clock by 1 s and lands 4 strikes,
        // again leaving 21. The text rows run from top to bottom, so the minable in the first row
        // is at y = 1 and the generator in the second at y = 0.
        sim.Cogs.Simulate(0.5f);
        sim.GeneratorSim.Simulate(5f);

        Assert.Equal(1d, SimBoard.Get<CogSimulationModel>().CurrentSimTime, 6);
        Assert.Equal(21d, sim.StateAt<MinableState>(1, 1).health.ToDouble(), 6);
        Assert.True(sim.GeneratorAt(0, 0).hasOutputReady);
    }

    [Fact]
    public void Simulate_WeaponFacingAway_NeitherAttacksNorDamages()
    {
        using SimBoard sim = SimBoard.Create(["C0 .m"], s => s.Arm(Weapon(Direction.Left)));

        // Five seconds would land 20 strikes if the weapon had a target, too few to destroy the
        // minable but easy to see in its health.
        sim.Cogs.Simulate(5f);

        Assert.Equal(new BigNumber(25, 0), sim.StateAt<MinableState>(1, 0).health);
        Assert.False(sim.Cogs.IsAttacking(new Vector2Int(0, 0)));
        Assert.Empty(sim.Cogs.HitEvents);
    }

    [Fact]
    public void Simulate_LongStep_DestroysTheFirstMinableAndLosesTheRestOfItsTicks_WhereShortStepsReachTheNext()
    {
        // 10 s at 4 strikes per second is 40 damage; the first minable has 25.
        using (SimBoard sim = SimBoard.Create(["C0 .m .m"], s => s.Arm(Weapon(range: 2))))
        {
            var destroyed = new List<Vector2Int>();
            // The subscription has to be in place before the step, because the destruction is
            // reported while Simulate runs.
            sim.Model.MinableDestroyed.Subscribe(destroyed.Add);

            // One call gives all 40 strikes to the target found for that step. The 15 beyond the
            // minable's 25 health are dropped, so the second minable stays untouched.
            sim.Cogs.Simulate(10f);

            Assert.Equal([new Vector2Int(1, 0)], destroyed);
            Assert.Equal(TopType.Pickup, sim.Board.TopAt(1, 0));
            Assert.Equal(new BigNumber(25, 0), sim.StateAt<MinableState>(2, 0).health);
        }

        using (SimBoard sim = SimBoard.Create(["C0 .m .m"], s => s.Arm(Weapon(range: 2))))
        {
            for (int i = 0; i < 600; i++)
            {
                // 600 steps of 1/60 s make the same 10 s, but the target is found again as the
                // steps go on. The first minable takes 25 strikes and the second 15, which leaves
                // it 10.
                sim.Cogs.Simulate(1f / 60f);
            }

            // The pickup does not stop the line: the second minable takes the 15 strikes left.
            Assert.Equal(TopType.Pickup, sim.Board.TopAt(1, 0));
            Assert.Equal(10d, sim.StateAt<MinableState>(2, 0).health.ToDouble(), 6);
        }
    }

    [Fact]
    public void DestroyedMinable_LeavesACloneOfItsRowsReward_OrAnEmptyCellWithoutARow()
    {
        var gold = new RewardBundle(new InventoryRewardData(new ResourceAmountPair(new DynamicEnum(1, SimBoard.Currencies), 3), true));
        using (SimBoard sim = SimBoard.Create(["C0 .m"], s =>
        {
            s.Arm(Weapon());
            // The reward is put on the table row during setup, before the minable is destroyed and
            // the row is read.
            s.Board.MinableTable.minables[0].reward = gold;
        }))
        {
            sim.Cogs.Simulate(10f);

            PickupState pickup = sim.StateAt<PickupState>(1, 0);
            // The pickup must hold its own copy, or changing its reward would also change the
            // table row.
            Assert.NotSame(gold, pickup.reward);
            Assert.Equal(new BigNumber(3, 0), Assert.Single(pickup.reward!.GetRewards()).GetAmount());
        }

        using (SimBoard sim = SimBoard.Create(["C0 .m"], s => s.Arm(Weapon())))
        {
            // The row now belongs to level 9, so no row matches the minable on the board and there
            // is no reward to drop.
            sim.Board.MinableTable.minables[0].level = 9;

            sim.Cogs.Simulate(10f);

            Assert.Equal(TopType.None, sim.Board.TopAt(1, 0));
            // The cell being empty is not enough: neither the minable's state nor a pickup's may
            // stay behind in the data.
            Assert.DoesNotContain(sim.Data.states.Values, s => s is MinableState or PickupState);
        }
    }

    [Fact]
    public void GetDamagePerSecond_IsBuiltOncePerFrame()
    {
        using var harness = new GameHarness();
        using SimBoard sim = SimBoard.Create(["C0 .m .."], s => s.Arm(Weapon(range: 2)));
        var target = new Vector2Int(1, 0);
        // One weapon with 1 damage and 4 strikes in a 1 s revolution gives 4 per second. This
        // first question builds the values for the frame.
        Assert.Equal(new BigNumber(4, 0), sim.Cogs.GetDamagePerSecond(target));

        // A second weapon in line from the same cell: the same frame still answers from the first build.
        sim.Arm(Weapon(range: 2), Weapon(range: 2));
        Assert.Equal(new BigNumber(4, 0), sim.Cogs.GetDamagePerSecond(target));

        // A new frame makes the cached values stale, so the next question counts both weapons: 2 ×
        // 4 = 8.
        harness.RunFrame();
        Assert.Equal(new BigNumber(8, 0), sim.Cogs.GetDamagePerSecond(target));
        // The cell is within range 2, but the weapons aim at the minable in front of it, so
        // nothing is dealt there.
        Assert.Equal(BigNumber.Zero, sim.Cogs.GetDamagePerSecond(new Vector2Int(2, 0)));
    }

    [Fact]
    public void GetAttackTargets_ListsEachWeaponsTargetFromTheCell()
    {
        using SimBoard sim = SimBoard.Create(["C0 .m"], s => s.Arm(Weapon(), Weapon(Direction.Up), Weapon()));
        // The list starts with a stray entry to show that the call clears it before filling it.
        var results = new List<Vector2Int> { new(9, 9) };

        sim.Cogs.GetAttackTargets(new Vector2Int(0, 0), sim.Board.CogAt(0, 0), results);
        // Both weapons facing right report the same cell, and it is listed twice; the one facing
        // up finds nothing and adds no entry.
        Assert.Equal([new Vector2Int(1, 0), new Vector2Int(1, 0)], results);

        // Without a cog there are no weapons, but the list is still cleared, so the results of the
        // call before do not linger.
        sim.Cogs.GetAttackTargets(new Vector2Int(0, 0), null, results);
        Assert.Empty(results);
    }
}
