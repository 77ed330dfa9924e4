/*
 * Checks the level and step arithmetic of generators without a board. At wraps the shared
 * six-level Row in a processor at a chosen level, and the tests compare its derived values with
 * ones worked out from that row. A second part checks how a generator's state and its steps are
 * turned into an analytics event name.
 */
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board;

public class GeneratorProcessorTests
{
    /// <summary>
    /// Levels count from 1, so level n reads index n − 1. Equal neighbours in steps form a run:
    /// levels 1–3, 4–5 and 6.
    /// </summary>
    private static readonly GeneratorConfig Row = new()
    {
        costs = [1, 2, 3, 4, 5, 6],
        income = [10, 20, 30, 40, 50, 60],
        steps = [1, 1, 1, 2, 2, 3],
        cycleRevolutions = [1, 1, 1, 1, 1, 1],
    };

    private static AGeneratorProcessor At(int level) =>
        new(Row, default, new GeneratorProgress { level = level, nSpot = 1, assignedManager = -1 });

    /// <summary>
    /// Progress is the number of levels already passed in the run divided by its length: level 3
    /// gives 2/3, level 5 gives 1/2. The boundary is the last level of the run, equal to the
    /// zero-based index where the next begins, or -1 in the final run.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0f, false, 3)]
    [InlineData(2, 1, 1f / 3f, false, 3)]
    [InlineData(3, 1, 2f / 3f, true, 3)]
    [InlineData(4, 2, 0f, false, 5)]
    [InlineData(5, 2, 0.5f, true, 5)]
    [InlineData(6, 3, 0f, false, -1)]
    public void StepMaths_FollowTheRunsOfLevelsSharingAStep(int level, int step, float progress, bool nextIsNewStep, int boundary)
    {
        AGeneratorProcessor processor = At(level);

        Assert.Equal(step, processor.CurrentStep);
        Assert.Equal(progress, processor.StepProgress, 5);
        Assert.Equal(nextIsNewStep, processor.IsNextUpgradeNewStep);
        Assert.Equal(boundary, processor.FindNextStepBoundary());
        Assert.Equal(level == 6, processor.IsMaxLevel);
    }

    [Fact]
    public void CostsAndRatios_ReadTheRowAtTheClampedLevel()
    {
        Assert.Equal(new BigNumber(2, 0), At(1).GetUpgradeCost());
        // Compares the first level of the next step with the last level of the current one: income
        // 40 at level 4 over 30 at level 3. Without a next step the ratio is 0.
        Assert.Equal(40f / 30f, At(1).GetNextStepIncomeRatio(), 5);
        Assert.Equal(0f, At(6).GetNextStepIncomeRatio());
        Assert.Equal(6, At(9).Level);
        Assert.Equal(2, At(1).Upgrade().level);
    }

    /// <summary>
    /// The level picks the step at index level − 1, clamped to the array: level 3 of {1, 2, 3}
    /// gives step_003. An empty array yields null instead of a name.
    /// </summary>
    [Theory]
    [InlineData(false, 3, new[] { 1, 2, 3 }, 2, "mine_001:GenType_Resource:generator_W002:step_003")]
    [InlineData(true, 0, new[] { 4, 5 }, 0, "mine_001:GenType_Cog:generator_W000:step_004")]   // level 0 reports the first step
    [InlineData(false, 9, new[] { 4, 5 }, 1, "mine_001:GenType_Resource:generator_W001:step_005")] // past the steps: the last
    [InlineData(false, 1, new int[0], 0, null)]
    public void GeneratorStepEventName_NamesMineKindOrdinalAndStep(bool cog, int level, int[] steps, int ordinal, string? expected)
    {
        var kinds = new DynamicEnumSettings("enums/generators", new IdNamePair(4, "W"));
        GridGeneratorState state = cog ? new CogGeneratorState() : new ResourceGeneratorState();
        state.type = new DynamicEnum(4, kinds);
        state.level = level;
        state.typeOrdinal = ordinal;

        Assert.Equal(expected, LevelService.GeneratorStepEventName(1, state, new GeneratorConfig { steps = steps }));
    }
}
