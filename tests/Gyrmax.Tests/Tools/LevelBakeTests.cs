/*
 * Follows a painted level through the bake: first the cells and states gathered from its floor and
 * top rows, then the critical path from the power root, or a text diagnosis when a waypoint cannot
 * be reached. Each character is one cell, and the rows are written from the top down, so the last
 * string is y = 0. ToolsFixture supplies the legend and the bake, while some tests call the steps
 * of GyrmaxLevelPlacer directly on the gathered data.
 */
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Gyrmax.Tests.Tools;

public class LevelBakeTests
{
    private static LevelData Gather(string[] floor, string[] top) => ToolsFixture.Bake(floor, top).Asset.Data;

    [Fact]
    public void GatherLevelData_GivesGeneratorsOrdinalsPerKindAndFamily_AndLevelOne()
    {
        // The upper row is y = 1. Both K cells are of kind 3 and get ordinals 0 and 1, while the @
        // is the only one of kind 0 and gets ordinal 0.
        LevelData data = Gather(["@KK", "RRT"], ["...", "..."]);

        // Goes from the floor cell's id to the state stored under it, so a generator without a
        // state fails the test here.
        CogGeneratorState Cog(int x, int y) => data.GetState<CogGeneratorState>(data.GetFloor(new Vector2Int(x, y)).id)!;
        ResourceGeneratorState Res(int x, int y) => data.GetState<ResourceGeneratorState>(data.GetFloor(new Vector2Int(x, y)).id)!;
        Assert.Equal((0, 0, 1), (Cog(0, 1).type.Id, Cog(0, 1).typeOrdinal, Cog(0, 1).level));
        Assert.Equal((3, 0), (Cog(1, 1).type.Id, Cog(1, 1).typeOrdinal));
        Assert.Equal((3, 1), (Cog(2, 1).type.Id, Cog(2, 1).typeOrdinal));
        // Resource generators count on their own, even for a kind the cog generators used.
        Assert.Equal((1, 0, 1), (Res(0, 0).type.Id, Res(0, 0).typeOrdinal, Res(0, 0).level));
        Assert.Equal(1, Res(1, 0).typeOrdinal);
        Assert.Equal(-1, Res(0, 0).assignedManager);
    }

    [Fact]
    public void GatherLevelData_GeneratorUnderAMinable_TakesTheLowerId_AndPlainFloorsKeepMinusOne()
    {
        LevelData data = Gather(["R.S", "@.T"], ["m..", "..."]);

        FloorCell generator = data.GetFloor(new Vector2Int(0, 1));
        TopCell minable = data.GetTop(new Vector2Int(0, 1));
        Assert.Equal(FloorType.ResourceGenerator, generator.type);
        // Floor and top share one sequence of ids, and on a common cell the floor gets its id
        // first.
        Assert.True(generator.id < minable.id);
        Assert.Equal(new MinableState { id = new DynamicEnum(0, ToolsFixture.Minables), level = 1 }.level,
            data.GetState<MinableState>(minable.id)!.level);
        // A staging floor has no state and carries -1, while an empty floor or top carries 0.
        Assert.Equal(new FloorCell(FloorType.Staging, -1), data.GetFloor(new Vector2Int(2, 1)));
        Assert.Equal(new FloorCell(FloorType.Empty, 0), data.GetFloor(new Vector2Int(1, 1)));
        Assert.Equal(new TopCell(TopType.None, 0), data.GetTop(new Vector2Int(1, 1)));
        // Three states in all: the resource generator, the minable on it and the @ generator. Ids
        // start at 1, and the staging and T cells use none.
        Assert.Equal([1, 2, 3], data.states.Keys.Order());
    }

    [Fact]
    public void GatherLevelData_PaintedCogsAndBoxes_GetTheirStatesFromTheExtra()
    {
        // Without a state the first merge or opening on an authored cog or box fails.
        LevelData data = Gather(["@.T"], ["1b#"]);

        CogState cog = data.GetState<CogState>(data.GetTop(new Vector2Int(0, 0)).id)!;
        BoxedCogState box = data.GetState<BoxedCogState>(data.GetTop(new Vector2Int(1, 0)).id)!;
        Assert.Equal((0, 1), (cog.type.Id, cog.level));
        // The type must point to the shared enum settings themselves; an equal id alone is not
        // enough.
        Assert.Same(ToolsFixture.Cogs, cog.type.Settings);
        Assert.Equal((3, 2), (box.type.Id, box.level));
        Assert.Equal(new TopCell(TopType.Block, -1), data.GetTop(new Vector2Int(2, 0)));
    }

    [Fact]
    public void Bake_PaintedPickup_IsRefusedNamingTheCell()
    {
        // The line for p is added to the shared legend here, so the bake refuses the pickup itself
        // and not an unknown character.
        LevelText level = ToolsFixture.Read(["@.T"], [".p."], ToolsFixture.Legend + "\n  p Pickup");

        var error = Assert.Throws<LevelBakeException>(() => LevelBaker.Bake(level));

        Assert.Contains("levels/test.txt", error.Message, StringComparison.Ordinal);
        Assert.Contains("cell (1, 0)", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void GatherLevelData_WithoutAGridEditor_IsAnEmptyRecord()
    {
        var placer = new GyrmaxLevelPlacer();
        Assert.Equal(0, placer.GatherLevelData().Count);
        Assert.Null(placer.CloneCellProvider());
    }

    [Fact]
    public void Bake_TargetWalledOffByBlockedFloors_FailsWithTheExactDiagnosis()
    {
        // The T at (3, 1) has blocked floor on all four sides, so no route can lead to it from the
        // root at (0, 1).
        BakedLevel baked = ToolsFixture.Bake(
            ["..XXX", "@.XTX", "R.XXX"],
            [".....", ".....", "....."]);

        Assert.False(baked.RouteFound);
        Assert.Empty(baked.Asset.CriticalPath);
        Assert.Empty(baked.Asset.CriticalPathEdges);
        // The map uses letters of its own: the painted @ appears as R for root, the painted R as G
        // for a reached generator, and the walled-off T as a small t.
        Assert.Equal(
            "root=(0, 1), unreachable waypoint(s): (3, 1)\n" +
            "reachability map (R=root, G/T=reachable generator/target, g/t=UNREACHABLE generator/target, #=blocked, .=reached, ?=disconnected):\n" +
            "  2 ..###\n" +
            "  1 R.#t#\n" +
            "  0 G.###\n",
            baked.Diagnosis);
    }

    [Fact]
    public void Diagnosis_SocketsNextToTheRootAreReachable_OpenCellsBehindThemAreDisconnected()
    {
        // Column 2 is blocked in both rows. The open cell (1, 1) touches only the two generator
        // sockets on the near side, and since the search reaches sockets without walking on
        // through them, that cell is shown as ?.
        LevelData data = Gather(["R.XS.", "@KX.T"], ["..#..", "....."]);
        GridCellProvider grid = new(5, 2);
        Assert.True(CriticalPathCalculator.TryFindPowerRoot(data, out Vector2Int root));

        string text = GyrmaxLevelPlacer.DescribeUnreachableWaypoints(data, grid, root);

        Assert.StartsWith("root=(0, 0), unreachable waypoint(s): (4, 0)\n", text, StringComparison.Ordinal);
        Assert.EndsWith("  1 G?#??\n  0 RG#?t\n", text, StringComparison.Ordinal);
        Assert.True(GyrmaxLevelPlacer.HasAnyWaypoint(data));
    }

    [Fact]
    public void TryComputeBakedCriticalPath_WithoutAPowerRoot_SaysSo()
    {
        LevelData data = Gather(["K.T"], ["..."]);

        Assert.False(GyrmaxLevelPlacer.TryComputeBakedCriticalPath(data, new GridCellProvider(3, 1), out Vector2Int[] route, out string? error));
        Assert.Empty(route);
        Assert.Equal("no power root (no CogGenerator socket with IsPowering=true)", error);
        // K and T are both painted, yet without a power root they do not count as waypoints.
        Assert.False(GyrmaxLevelPlacer.HasAnyWaypoint(data));
    }

    [Fact]
    public void Bake_ReachableLevel_GivesARouteFromTheRootThroughMinables()
    {
        BakedLevel baked = ToolsFixture.Bake(["..T", "...", "@.."], ["...", ".m.", "..."]);

        Assert.True(baked.RouteFound, baked.Diagnosis);
        Assert.Null(baked.Diagnosis);
        Assert.Equal(new Vector2Int(0, 0), baked.Asset.CriticalPath[0]);
        // An edge joins two neighbouring cells of the path, so there is one fewer than there are
        // cells.
        Assert.Equal(baked.Asset.CriticalPath.Length - 1, baked.Asset.CriticalPathEdges.Length);
        Assert.Equal(3, baked.Asset.CellProvider!.NColumn);
    }

    [Fact]
    public void IsTraversable_FollowsFloorAndTop()
    {
        LevelData data = Gather(["SGXT@"], ["1.1.."]);
        bool At(int x) => GyrmaxLevelPlacer.IsTraversable(data, new Vector2Int(x, 0));

        // In order of x: staging stays passable with a cog on it, G is passable, and the blocked
        // floor, the target and the generator socket are not.
        Assert.Equal([true, true, false, false, false], Enumerable.Range(0, 5).Select(At));
    }
}
