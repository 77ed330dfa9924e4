/*
 * Pins down the level record itself: how a flat cell array maps to grid positions, what happens
 * outside it, and how it is resized and copied. The record is built from a width and a cell count,
 * and the number of rows follows from the two. A cell holds a type and an id, and the id leads to
 * a separate state object, which is why the clone tests look at arrays and states alike.
 */
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board;

public class LevelDataTests
{
    /// <summary>
    /// x is the remainder of index / width and y the quotient: with width 3, index 7 gives 1 and 2.
    /// Width 0 must not reach that division, so the index comes back as x in row 0.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 1, 2)]
    [InlineData(0, 7, 7, 0)]
    [InlineData(4, 0, 0, 0)]
    public void PositionOf_RowMajor_WidthZeroGivesIndexAsX(int width, int index, int x, int y)
    {
        var data = new LevelData(width, 12);

        Assert.Equal(new Vector2Int(x, y), data.PositionOf(index));
    }

    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(3, 0, false)] // (width, 0) has a valid index, the first cell of row 1, but lies off the grid
    [InlineData(0, 3, false)]
    [InlineData(-1, 0, false)]
    [InlineData(0, -1, false)]
    public void IsInBounds_ChecksColumnsAndRows(int x, int y, bool expected)
    {
        var data = new LevelData(3, 9);

        Assert.Equal(expected, data.IsInBounds(new Vector2Int(x, y)));
    }

    [Fact]
    public void CellsOutsideTheArrays_ReadAsDefaultAndIgnoreWrites()
    {
        // Two columns and four cells make rows 0 and 1, so (0, 2) would be index 4, one past the
        // end.
        var data = new LevelData(2, 4);
        var past = new Vector2Int(0, 2);

        data.SetTop(past, new TopCell(TopType.Cog, 5));
        data.SetFloor(past, new FloorCell(FloorType.Target, 1));
        data.MarkTouched(past);

        Assert.Equal(default, data.GetTop(past));
        Assert.Equal(default, data.GetFloor(past));
        Assert.False(data.IsTouched(past));
        Assert.Equal(default, data.GetTop(new Vector2Int(-1, 0)));
    }

    [Fact]
    public void ClearTop_ResetsTypeAndId()
    {
        var data = new LevelData(1, 1);
        data.SetTop(default, new TopCell(TopType.Pickup, 9));

        data.ClearTop(default);

        Assert.Equal(new TopCell(TopType.None, 0), data.GetTop(default));
    }

    [Fact]
    public void EnsureSized_KeepsLeadingEntriesAndPadsWithDefaults()
    {
        var data = new LevelData(2, 2);
        data.top[1] = new TopCell(TopType.Block, 0);
        data.touched[1] = true;

        // The second argument is the new cell count. Entries 0 and 1 stay where they are, and 2
        // and 3 are added as defaults in the layers alike.
        data.EnsureSized(2, 4);

        Assert.Equal(4, data.Count);
        Assert.Equal(TopType.Block, data.top[1].type);
        Assert.True(data.touched[1]);
        Assert.Equal(default, data.top[3]);
        Assert.Equal(4, data.touched.Length);
    }

    [Fact]
    public void Clone_SharesNoStateWithItsSource()
    {
        // Ids run in cell order, floor before top: the root gets 1, its cog 2, the pickup 3 and
        // the generator 4.
        LevelData source = BoardText.Parse("C2 .p R.");
        source.deepestYReported = 4;
        var pickup = source.GetState<PickupState>(3)!;
        pickup.reward = new RewardBundle([]);

        LevelData copy = source.Clone();
        // The edits go to the copy and the checks read the source, so a shared state object or
        // cell array would show up there.
        copy.GetState<CogState>(2)!.level = 9;
        copy.GetState<ResourceGeneratorState>(4)!.level = 5;
        copy.top[0] = default;

        Assert.Equal(2, source.GetState<CogState>(2)!.level);
        Assert.Equal(1, source.GetState<ResourceGeneratorState>(4)!.level);
        Assert.Equal(TopType.Cog, source.top[0].type);
        Assert.NotSame(pickup.reward, copy.GetState<PickupState>(3)!.reward);
        Assert.Equal(4, copy.deepestYReported);
        Assert.Equal(source.width, copy.width);
    }

    [Fact]
    public void Clone_OfEveryGeneratorState_CopiesAllEightFields()
    {
        // The values differ from the defaults, so a field that Clone left out would break the
        // tuple comparison below.
        var state = new CogGeneratorState
        {
            type = new DynamicEnum(2, BoardText.GeneratorKinds), level = 3, revolutionsAccumulated = 1.5f, hasOutputReady = true,
            pendingOutputAmount = new BigNumber(2, 4), assignedManager = 6, isAutomated = true, typeOrdinal = 1,
        };

        var copy = (CogGeneratorState)state.Clone();

        Assert.Equal(
            (state.type, state.level, state.revolutionsAccumulated, state.hasOutputReady, state.pendingOutputAmount, state.assignedManager, state.isAutomated, state.typeOrdinal),
            (copy.type, copy.level, copy.revolutionsAccumulated, copy.hasOutputReady, copy.pendingOutputAmount, copy.assignedManager, copy.isAutomated, copy.typeOrdinal));
        Assert.False(copy.IsPowering);
        Assert.Equal(-1, new ResourceGeneratorState().assignedManager);
    }
}
