/*
 * Checks how a pointer position becomes a board cell. A tap on an empty cell passes down to the
 * box below it, unless that box cannot be used yet. A drop takes the raw cell when it is valid and
 * otherwise searches around it, sockets first and then by distance to the world point. The tests
 * set up a small board, fetch the resolver from the injector and compare the cell it returns.
 */
using System.Numerics;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Board;

public class LevelInputResolverTests
{
    /// <summary>
    /// Looked up at each use, because a test has to create its board before the resolver is asked
    /// for.
    /// </summary>
    private static LevelInputResolver Resolver => Injector.Instance.Get<LevelInputResolver>();

    /// <summary>
    /// Text rows run from the top down, so the boxes lie in row 0. The minable at (2,1) also stands
    /// above a box but keeps its own tap, because its cell is not empty.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0)] // the empty cell above a box reaches the box
    [InlineData(1, 1, 1, 1)] // cog
    [InlineData(2, 1, 2, 1)] // minable
    [InlineData(3, 1, 3, 1)] // pickup
    [InlineData(1, 0, 1, 0)] // nothing below
    public void ResolveTapCell_RedirectsOnlyEmptyCellsAboveABox(int x, int y, int ex, int ey)
    {
        using BoardFixture board = BoardFixture.Create(
            ".. .1 .m .p",
            ".b .. .b ..");

        Assert.Equal(new Vector2Int(ex, ey), Resolver.ResolveTapCell(new Vector2Int(x, y)));
    }

    [Fact]
    public void ResolveTapCell_BoxStillFlyingIn_StaysOnTheTappedCell()
    {
        using BoardFixture board = BoardFixture.Create(
            ".. ..",
            ".b ..");
        // This view reports a view on the box but says it is not interactable, which is what
        // blocks the redirection.
        board.Model.SetView(new ArrivingBoxes());

        Assert.Equal(new Vector2Int(0, 1), Resolver.ResolveTapCell(new Vector2Int(0, 1)));
    }

    // y=2:  ..  ..  ..
    // y=1:  S.  .#  ..      the raw cell (1,1) holds a block; the world point lies right of its centre
    // y=0:  ..  .1  ..      the dragged cog
    private static readonly string[] DropBoard = [".. .. ..", "S. .# ..", ".. .1 .."];

    [Fact]
    public void ResolveDropCell_PrefersAnEmptySocketOverANearerCell()
    {
        using BoardFixture board = BoardFixture.Create(DropBoard);

        // The point at x = 0.3 leans towards the free cell (2,1), yet the socket at (0,1) on the
        // far side is chosen.
        Vector2Int? cell = Resolver.ResolveDropCell(new Vector2Int(1, 0), new Vector2Int(1, 1), new Vector3(0.3f, 0, 0), 1);

        Assert.Equal(new Vector2Int(0, 1), cell);
    }

    [Fact]
    public void ResolveDropCell_ValidRawCell_WinsOverANearerSocket()
    {
        using BoardFixture board = BoardFixture.Create(DropBoard);

        // The raw cell (2,1) is free, so it is taken without a search, although the point lies on
        // the socket's side.
        Vector2Int? cell = Resolver.ResolveDropCell(new Vector2Int(1, 0), new Vector2Int(2, 1), new Vector3(-1f, 0, 0), 1);

        Assert.Equal(new Vector2Int(2, 1), cell);
    }

    [Fact]
    public void ResolveDropCell_OnTheOrigin_SearchesAround_AndRadiusZeroFindsNothing()
    {
        using BoardFixture board = BoardFixture.Create(DropBoard);
        var origin = new Vector2Int(1, 0);

        // The cell the cog came from does not count as a drop target, so the search starts even
        // though the raw cell is the origin. The last argument is the search radius in cells; with
        // 0 there are no neighbours to try and the result is null.
        Assert.Equal(new Vector2Int(0, 1), Resolver.ResolveDropCell(origin, origin, new Vector3(0, 0, -1), 1));
        Assert.Null(Resolver.ResolveDropCell(origin, new Vector2Int(1, 1), Vector3.Zero, 0));
        Assert.Null(Resolver.ResolveDropCell(origin, origin, Vector3.Zero, 0));
    }

    [Fact]
    public void ResolveDropCell_EqualDistances_KeepTheFirstInSearchOrder()
    {
        using BoardFixture board = BoardFixture.Create(".. .# ..", ".. .1 ..");

        // (0,1) and (2,1) are ordinary candidates at the same distance; dx runs first, from -n.
        Vector2Int? cell = Resolver.ResolveDropCell(new Vector2Int(1, 0), new Vector2Int(1, 1), new Vector3(0, 0, 0.5f), 1);

        // A later candidate has to be strictly nearer to replace the best one so far; accepting
        // equal distances would give (2,1).
        Assert.Equal(new Vector2Int(0, 1), cell);
    }

    private sealed class ArrivingBoxes : ILevelViewRegistry
    {
        public bool TryCreateCogView(CogViewConfig row, DynamicEnum kind, Vector2Int position, Vector3 worldPoint) => true;

        public void CreateBoxView(GlobalCogViewConfig row, Vector2Int position, Vector3 worldPoint, Vector2Int? origin)
        {
        }

        public bool HasView(Vector2Int position) => true;

        public bool IsInteractable(Vector2Int position) => false;

        public void RemoveView(Vector2Int position)
        {
        }

        public bool TryGetGeneratorAnchor(Vector2Int position, out Vector3 worldPoint)
        {
            worldPoint = default;
            return false;
        }
    }
}
