/*
 * Checks the calculator that joins the power root to the level's other generators and targets in
 * one tree of cells. Bake runs the overload that also returns edges; Live runs the one that takes
 * a forced cell and weighs the cogs and minables now on the board. Both parse text rows, find the
 * root and pass on the calculator's result. A route lists its cells in the order they joined the
 * tree, without repeating shared ones.
 */
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board;

public class CriticalPathTests
{
    private static Vector2Int P(int x, int y) => new(x, y);

    /// <summary>
    /// A board without a power root fails the test here, so the returned flag speaks for the path
    /// computation alone.
    /// </summary>
    private static (bool Ok, Vector2Int[] Route, CriticalPathEdge[] Edges) Bake(params string[] rows)
    {
        LevelData data = BoardText.Parse(rows);
        Assert.True(CriticalPathCalculator.TryFindPowerRoot(data, out Vector2Int root));
        bool ok = CriticalPathCalculator.TryComputeCriticalPath(data, BoardFixture.GridFor(data), root, out Vector2Int[] route, out CriticalPathEdge[] edges);
        return (ok, route, edges);
    }

    /// <summary>
    /// Passing the root as the forced cell adds nothing, which is how tests run this overload
    /// without a forced detour.
    /// </summary>
    private static (bool Ok, Vector2Int[] Route) Live(Vector2Int forced, params string[] rows)
    {
        LevelData data = BoardText.Parse(rows);
        Assert.True(CriticalPathCalculator.TryFindPowerRoot(data, out Vector2Int root));
        bool ok = CriticalPathCalculator.TryComputeCriticalPath(data, BoardFixture.GridFor(data), root, forced, out Vector2Int[] route);
        return (ok, route);
    }

    /// <summary>
    /// Having nothing to connect counts as success, and the route is then empty rather than holding
    /// just the root.
    /// </summary>
    [Fact]
    public void Bake_RootWithoutOtherSockets_IsAnEmptyRoute()
    {
        var (ok, route, edges) = Bake(".. C. ..");

        Assert.True(ok);
        Assert.Empty(route);
        Assert.Empty(edges);
    }

    /// <summary>
    /// Both waypoints are two steps from the root at (2, 0). The generator on the right joins
    /// first, so its cells precede the target's.
    /// </summary>
    [Fact]
    public void Bake_EqualDistances_GeneratorsJoinBeforeTargets()
    {
        var (ok, route, edges) = Bake("T. .. C. .. R.");

        Assert.True(ok);
        Assert.Equal([P(2, 0), P(3, 0), P(4, 0), P(1, 0), P(0, 0)], route);
        // The third edge starts at the root again, not at the end of the first branch: five cells
        // give four edges. Rebuilding the edges limits the comparison to their two ends.
        Assert.Equal(
            [new(P(2, 0), P(3, 0)), new(P(3, 0), P(4, 0)), new(P(2, 0), P(1, 0)), new(P(1, 0), P(0, 0))],
            edges.Select(e => new CriticalPathEdge(e.from, e.to)).ToArray());
    }

    /// <summary>
    /// The generator on the right stays reachable, yet one blocked waypoint fails the whole
    /// computation and no partial route is returned.
    /// </summary>
    [Theory]
    [InlineData("T. X. C. .. R.")]
    [InlineData("T. .# C. .. R.")]
    [InlineData("T. .b C. .. R.")]
    public void Bake_WalledOffWaypoint_FailsWithEmptyResults(string row)
    {
        var (ok, route, edges) = Bake(row);

        Assert.False(ok);
        Assert.Empty(route);
        Assert.Empty(edges);
    }

    [Fact]
    public void Bake_BetweenEqualWalks_TakesTheOneSharedWithOtherWaypoints()
    {
        // Both walks to the generator are two steps; only the lower one also lies on the target's walk.
        var (ok, route, edges) = Bake(
            ".. R. ..",
            "C. .. T.");

        Assert.True(ok);
        Assert.Equal([P(0, 0), P(1, 0), P(1, 1), P(2, 0)], route);
        // The target's branch starts at the shared cell (1, 0), so the tree needs three edges
        // instead of four.
        Assert.Equal(new CriticalPathEdge(P(1, 0), P(2, 0)), edges[2]);
    }

    [Fact]
    public void Bake_CrossesMinablesCogsAndPickups()
    {
        var (ok, route, _) = Bake("C. .m .1 .p T.");

        Assert.True(ok);
        Assert.Equal([P(0, 0), P(1, 0), P(2, 0), P(3, 0), P(4, 0)], route);
    }

    [Fact]
    public void Live_PrefersWalksThroughExistingCogs()
    {
        var (ok, route) = Live(P(0, 0),
            ".0 R. ..",
            "C. .. T.");

        Assert.True(ok);
        // Going through the cog at (0, 1) wins although the tree grows to five cells; sharing (1,
        // 0) would need four.
        Assert.Equal([P(0, 0), P(0, 1), P(1, 1), P(1, 0), P(2, 0)], route);
    }

    /// <summary>
    /// Both walks take two steps and meet no cog, so the minable at (0, 1) decides for the lower
    /// one.
    /// </summary>
    [Fact]
    public void Live_WithEqualCogs_AvoidsMinables()
    {
        var (ok, route) = Live(P(0, 0),
            ".m R.",
            "C. ..");

        Assert.True(ok);
        Assert.Equal([P(0, 0), P(1, 0), P(1, 1)], route);
    }

    [Fact]
    public void Live_ForcedCellOffTheTree_IsJoinedLast_OnTheTreeAddsNothing()
    {
        string[] board = [".. R. ..", "C. .. T."];

        var (onTree, routeOn) = Live(P(1, 0), board);
        var (offTree, routeOff) = Live(P(2, 1), board);

        Assert.True(onTree);
        Assert.Equal([P(0, 0), P(1, 0), P(1, 1), P(2, 0)], routeOn);
        Assert.True(offTree);
        Assert.Equal([P(0, 0), P(1, 0), P(1, 1), P(2, 0), P(2, 1)], routeOff);
    }

    [Fact]
    public void Live_RootWithoutWaypoints_IsEmpty_AndAnUnreachableForcedCellFails()
    {
        var (empty, none) = Live(P(0, 0), "C. .. ..");
        Assert.True(empty);
        Assert.Empty(none);

        // No waypoint exists here, so the forced cell behind the blocked one is the sole cause of
        // failure.
        var (ok, route) = Live(P(2, 0), "C. X. ..");
        Assert.False(ok);
        Assert.Empty(route);
    }

    [Fact]
    public void TryFindPowerRoot_SkipsCogGeneratorsOfOtherKinds()
    {
        LevelData data = BoardText.Parse("K. .. C.");

        Assert.True(CriticalPathCalculator.TryFindPowerRoot(data, out Vector2Int root));
        Assert.Equal(P(2, 0), root);
        // When no root is found, the out value is reset to default, which equals (0, 0); callers
        // must rely on the returned flag.
        Assert.False(CriticalPathCalculator.TryFindPowerRoot(BoardText.Parse("K. .."), out Vector2Int none));
        Assert.Equal(default, none);
    }
}
