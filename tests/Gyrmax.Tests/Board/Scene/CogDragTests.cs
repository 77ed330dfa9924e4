/*
 * Drives cog drags on a board scene with simulated pointer input and checks the highlights, hover
 * markers, chain power and cell views that follow. Each test builds its own board, acts through
 * presses, moves and releases or through the Drag helper, and lets the board settle before it
 * compares resting positions. The model and the views are checked side by side, because a drop
 * must change the cell contents and also bring the same view objects along. IsLit and IsPowered
 * reduce the scene state to yes or no for the asserts.
 */
using System.Numerics;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board.Scene;

/// <summary>
/// A cog carried over the third shipped level: three brass cogs on the staging row, a stone below the target, the
/// foundry at (2, 0). Here a cog on the foundry powers a second-level cog beside it.
/// </summary>
public sealed class CogDragTests
{
    private static readonly Vector2Int Foundry = new(2, 0);
    private static readonly Vector2Int Beside = new(3, 0);
    private static readonly Vector2Int Mill = new(0, 0);
    private static readonly Vector2Int Target = new(2, 4);
    private static readonly Vector2Int Stone = new(2, 3);
    private static readonly Vector2Int UnderStone = new(2, 2);
    private static readonly Vector2Int StagingLeft = new(0, 5);
    private static readonly Vector2Int StagingMiddle = new(2, 5);

    /// <summary>
    /// The board starts with a level 0 cog moved from staging onto the foundry and a level 1 cog
    /// placed beside it. The move is asserted inside the setup, so a refused move fails there and
    /// not as a confusing highlight or power failure later.
    /// </summary>
    private static BoardScene PoweredBoard() => new(2, b =>
    {
        Assert.Equal(MoveResult.Moved, b.Service.TryMoveCog(new Vector2Int(4, 5), Foundry));
        b.PlaceCog(Beside, 0, 1);
    });

    /// <summary>
    /// A view counts as lit if an outline is switched on or a highlight has at least one active
    /// target object. Inactive children are searched too, so the answer rests on those flags and
    /// not on which objects happen to be active. A null view counts as unlit, so a negative check
    /// does not show that the view exists.
    /// </summary>
    private static bool IsLit(CellObjectView? view) => view is not null && (
        view.SceneObject.GetComponentsInChildren<OutlineController>(includeInactive: true).Any(o => o.UseOutline) ||
        view.SceneObject.GetComponentsInChildren<GameObjectHighlight>(includeInactive: true).Any(h => h.Targets.Any(t => t.ActiveSelf)));

    /// <summary>
    /// Reads the stored chain state. A cell without one counts as unpowered, the same as a cell
    /// whose state says so.
    /// </summary>
    private static bool IsPowered(Vector2Int cell) =>
        BoardScene.Get<ChainService>().TryGetStoredState(cell, out CogRuntimeState state) && state.isPowered;

    [Fact]
    public void Carrying_LightsWhereTheCogCanGo_MarksEachDrop_AndUnpowersTheChainBehindIt()
    {
        using BoardScene board = PoweredBoard();
        CogDragController drag = board.Scene.DragController;
        Assert.True(IsPowered(Beside));
        // The views are looked up before the press, so the same objects can be followed through
        // the whole drag.
        board.View.TryGetView(Foundry, out WeaponCogView? carried);
        board.View.TryGetView(StagingLeft, out WeaponCogView? partner);
        board.View.TryGetView(Beside, out WeaponCogView? higher);
        board.View.TryGetView(Target, out TargetView? target);
        board.View.TryGetView(Mill, out GridGeneratorView? mill);
        board.View.TryGetView(Stone, out MinableView? stone);

        // The press alone starts the drag: the lights, the camera lock and the loss of power are
        // all checked before the pointer moves.
        board.Harness.PressScreen(board.ScreenOf(Foundry));

        Assert.Same(carried, drag.DraggedView);
        Assert.False(board.Scene.CameraDrag.CanDrag);
        Assert.False(IsPowered(Beside), "a carried cog conducts no power");
        Assert.True(IsLit(carried!) && IsLit(partner!) && IsLit(target!) && IsLit(mill!), "merge partner, empty target and empty mill light up");
        // The level 1 cog cannot merge with the carried level 0 cog. It would only swap, and a
        // swap partner is not lit in advance; the hover marker shows the swap further down.
        Assert.False(IsLit(higher!));

        // Over the empty cell under the stone: a move, and the stone it would grind is marked.
        board.Harness.MoveScreen(board.ScreenOf(UnderStone));
        Assert.Equal(CellHighlightState.Move, drag.HoverMarker!.State);
        Assert.True(drag.HoverMarker.SceneObject.ActiveSelf);
        // The stone at (2, 3) is next to the hovered cell (2, 2), which gives exactly one attack
        // marker.
        Assert.Equal(1, drag.ActiveAttackMarkers);
        Assert.True(IsLit(stone!));

        // Over an equal cog: a merge, which attacks nothing from there.
        board.Harness.MoveScreen(board.ScreenOf(StagingMiddle));
        Assert.Equal(CellHighlightState.Merge, drag.HoverMarker.State);
        Assert.Equal(0, drag.ActiveAttackMarkers);
        Assert.False(IsLit(stone));

        // Over a cog it cannot merge with: a swap.
        board.Harness.MoveScreen(board.ScreenOf(Beside));
        Assert.Equal(CellHighlightState.Swap, drag.HoverMarker.State);

        // Back over its own cell and let go: it settles where it was, powered again, and the board goes dark.
        board.Harness.MoveScreen(board.ScreenOf(Foundry));
        // Its own cell offers no drop, so the marker object is hidden before the button is
        // released.
        Assert.False(drag.HoverMarker.SceneObject.ActiveSelf);
        board.Harness.ReleaseScreen();
        // The view needs time to travel back, so the board settles before the position is compared
        // to within 0.01.
        board.Settle();

        Assert.Null(drag.DraggedView);
        Assert.True(board.Scene.CameraDrag.CanDrag);
        Assert.True(IsPowered(Beside));
        Assert.Equal(TopType.Cog, board.TopAt(Foundry));
        Assert.True(Vector3.Distance(board.Model.CellToWorld(Foundry), carried!.Transform.Position) < 0.01f);
        Assert.False(IsLit(carried) || IsLit(partner) || IsLit(target) || IsLit(mill) || IsLit(stone));
    }

    [Fact]
    public void Drops_MoveAndSwapTheViewsThemselves_ToTheCellsTheRulesChose()
    {
        using BoardScene board = PoweredBoard();
        board.View.TryGetView(Foundry, out WeaponCogView? carried);
        board.View.TryGetView(Beside, out WeaponCogView? higher);

        // First drop: the target cell is empty, so this is a plain move and the foundry must end
        // up without a cog in the model and without a cog view.
        board.Drag(Foundry, UnderStone);
        board.Settle();

        Assert.Equal(TopType.None, board.TopAt(Foundry));
        Assert.False(board.View.TryGetView(Foundry, out WeaponCogView? _));
        Assert.True(board.View.TryGetView(UnderStone, out WeaponCogView? moved));
        // The same instance must now answer for the new cell. A rebuilt view would pass the
        // position check below but fail here.
        Assert.Same(carried, moved);
        Assert.Equal(UnderStone, moved!.GridPosition);
        Assert.True(Vector3.Distance(board.Model.CellToWorld(UnderStone), moved.Transform.Position) < 0.01f);

        // Second drop: a level 0 cog lands on a level 1 cog, so the two trade cells and neither
        // level changes.
        board.Drag(UnderStone, Beside);
        board.Settle();

        Assert.Equal(0, board.CogAt(Beside)!.level);
        Assert.Equal(1, board.CogAt(UnderStone)!.level);
        Assert.True(board.View.TryGetView(Beside, out WeaponCogView? atBeside));
        Assert.True(board.View.TryGetView(UnderStone, out WeaponCogView? atUnder));
        // Both lookups are compared with the views taken before the first drag, which shows that
        // the swap exchanged the existing views.
        Assert.Same(carried, atBeside);
        Assert.Same(higher, atUnder);
        Assert.Equal(UnderStone, higher!.GridPosition);
        Assert.True(Vector3.Distance(board.Model.CellToWorld(UnderStone), higher.Transform.Position) < 0.01f);
        Assert.True(board.Scene.CameraDrag.CanDrag);
    }

    [Fact]
    public void AMergedCog_HasItsLevelBadgeOverItFromItsFirstFrame()
    {
        using var board = new BoardScene(2);
        // The screen distance between two neighbouring cells. It serves as the tolerance below, so
        // the limit follows the camera and needs no fixed pixel count.
        Vector2 pitch = board.ScreenOf(StagingMiddle) - board.ScreenOf(StagingMiddle + new Vector2Int(1, 0));

        // The release frame merges the two staged brass cogs; a new view takes the cell during a frame's update.
        board.Drag(StagingLeft, StagingMiddle);
        Assert.Equal(1, board.CogAt(StagingMiddle)!.level);
        WeaponCogView? merged = null;
        // Level 1 in the model reads "2" on the badge, since the text counts from one. Waiting for
        // both the view and its text stops the loop at the first frame in which the new cog is
        // complete.
        board.Harness.RunUntil(() => board.View.TryGetView(StagingMiddle, out merged) && merged!.LevelText!.Value == "2", 10);
        // The check comes before RunFrame, so frame 0 is the very frame in which the merged cog
        // was found. A badge that only reaches its cog a frame later would fail on the first pass.
        for (int frame = 0; frame < 3; frame++)
        {
            var badge = (Gyrmax.Engine.UI.RectTransform)merged!.LevelBadge!.Transform;
            float away = Vector2.Distance(badge.GetWorldRect().Center, board.ScreenOf(StagingMiddle));
            Assert.True(away < pitch.Length(), $"frame {frame}: the badge is {away} px from its cog");
            board.Harness.RunFrame();
        }
    }
}
