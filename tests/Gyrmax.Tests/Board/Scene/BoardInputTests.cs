/*
 * Drives a full board scene with simulated mouse drags and taps, then checks both the board data
 * and the views that mirror it. Each test opens its own BoardScene on level index 0, sends input
 * through Drag, Tap or the harness's press, move and release calls, and usually lets the scene
 * settle or run a frame before asserting. Some cases expect the board to change, by a merge, an
 * opened box or a collected pickup; the others expect the input to be refused and the board left
 * as it was.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board.Scene;

/// <summary>The drag and tap controllers driven by the mouse over the first shipped level (two brass cogs on top).</summary>
public sealed class BoardInputTests
{
    /// <summary>
    /// The three cells are neighbours in row 3. Left and Right start with level 0 cogs and Middle
    /// starts empty; the tests rely on that layout.
    /// </summary>
    private static readonly Vector2Int Left = new(0, 3);
    private static readonly Vector2Int Right = new(2, 3);
    private static readonly Vector2Int Middle = new(1, 3);

    [Fact]
    public void Drag_OntoEqualCog_MergesAndTheMergedViewAppears()
    {
        using var board = new BoardScene(0);
        // The view is fetched before the drag, because the cell has none afterwards; the kept
        // reference is what later proves that it was destroyed.
        Assert.True(board.View.TryGetView(Left, out WeaponCogView? carried));

        board.Drag(Left, Right);
        board.Settle();

        Assert.Equal(TopType.None, board.TopAt(Left));
        // Levels count from zero: two level 0 cogs give level 1, which the view shows as "2"
        // below.
        Assert.Equal(1, board.CogAt(Right)!.level);
        Assert.False(board.View.HasView(Left));
        Assert.True(board.View.TryGetView(Right, out WeaponCogView? merged));
        Assert.NotSame(carried, merged);
        Assert.Equal("2", merged!.LevelText!.Value);
        Assert.True(carried!.IsDestroyed);
        Assert.Equal("merge", board.Scene.Root.GetComponentInChildren<BoardSounds>()!.LastPlayed);
    }

    [Fact]
    public void Drop_WithNoValidCellInReach_SnapsBackToItsCell()
    {
        using var board = new BoardScene(0);
        // Column -4 lies four cells to the left of the carried cog's own column, well outside the
        // board.
        board.Drag(Left, new Vector2Int(-4, 3));
        board.Settle();

        Assert.Equal(TopType.Cog, board.TopAt(Left));
        Assert.True(board.View.TryGetView(Left, out WeaponCogView? view));
        // The position is compared with a small tolerance, since the view has travelled back to
        // the cell and may carry float error.
        Assert.True(Vector3.Distance(board.Model.CellToWorld(Left), view!.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Tap_OnCog_LeavesItInPlace()
    {
        // A release over the cog's own cell once searched the neighbours and moved the cog to the free cell beside it.
        using var board = new BoardScene(0);
        board.Tap(Left);
        board.Settle();

        Assert.Equal(TopType.Cog, board.TopAt(Left));
        Assert.Equal(TopType.None, board.TopAt(Middle));
        Assert.True(board.View.TryGetView(Left, out WeaponCogView? _));
    }

    [Fact]
    public void Tap_OnBox_OpensItAndTheEmergingCogHasItsView()
    {
        using var board = new BoardScene(0);
        var cell = new Vector2Int(1, 2);
        // With null as the last argument no source cell is given; the test further down passes one
        // to get a box that is still in flight.
        Assert.Equal(SpawnResult.Success, board.Service.TrySpawnBoxedCog(cell, BoardScene.CogKind(0), 0, null));
        board.Settle();
        Assert.True(board.View.TryGetView(cell, out BoxedCogView? box));

        board.Tap(cell);
        board.Harness.RunFrame();

        Assert.Equal(TopType.Cog, board.TopAt(cell));
        Assert.True(board.View.TryGetView(cell, out WeaponCogView? _));
        Assert.True(box!.IsDestroyed);
    }

    [Fact]
    public void Tap_OnABoxStillFlyingOutOfTheChimney_IsRefused_UntilItLands()
    {
        using var board = new BoardScene(0);
        var cell = new Vector2Int(1, 2);
        // The last argument is the cell the box flies out from. No frame is run before the checks,
        // so the box is still in the air and not interactable.
        Assert.Equal(SpawnResult.Success, board.Service.TrySpawnBoxedCog(cell, BoardScene.CogKind(0), 0, new Vector2Int(1, 0)));
        Assert.True(board.View.TryGetView(cell, out BoxedCogView? box));
        Assert.False(box!.IsInteractable);

        board.Tap(cell);
        Assert.Equal(TopType.BoxedCog, board.TopAt(cell));

        board.Settle();
        Assert.True(box.IsInteractable);
        // The same tap that was refused above now works; between the two, only the landing has
        // changed the box.
        board.Tap(cell);
        board.Harness.RunFrame();
        Assert.Equal(TopType.Cog, board.TopAt(cell));
    }

    [Fact]
    public void Tap_OnPickup_CollectsItAndItsViewGoes()
    {
        var cell = new Vector2Int(1, 2);
        // The pickup is placed through the set-up callback, so its view already exists when the
        // scene is ready. The reference is kept to check its destruction later.
        using var board = new BoardScene(0, b => b.PlacePickup(cell, 7));
        Assert.True(board.View.TryGetView(cell, out PickupView? pickup));
        int cash = BoardScene.Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency.Id;
        // The balance is read before the tap, and the check is for a gain of 7, so the test does
        // not depend on what the level starts with.
        BigNumber before = BoardScene.Get<InventoryModel>().GetResource(cash, includeBuffer: false);

        board.Tap(cell);
        board.Harness.RunFrame();

        Assert.Equal(TopType.None, board.TopAt(cell));
        Assert.Equal(before + 7, BoardScene.Get<InventoryModel>().GetResource(cash, includeBuffer: false));
        Assert.False(board.View.HasView(cell));
        Assert.True(pickup!.IsDestroyed);
    }

    [Fact]
    public void Drag_StartingOverUi_IsIgnored()
    {
        using var board = new BoardScene(0);
        Canvas canvas = Ui.CreateCanvas("Panel over the board", sortOrder: 10);
        // The panel is stretched over its whole canvas, so a press on the Left cell lands on UI. A
        // frame runs before the drag so that the new canvas has been updated once.
        Image panel = Ui.CreateImage("Panel", canvas.Transform, Color.Black);
        ((RectTransform)panel.Transform).StretchToFill();
        board.Harness.RunFrame();

        board.Drag(Left, Right);
        board.Settle();

        // A merge would have emptied Left and raised Right to level 1, so two level 0 cogs show
        // that the drag never took hold.
        Assert.Equal(0, board.CogAt(Left)!.level);
        Assert.Equal(0, board.CogAt(Right)!.level);
        Assert.Null(board.Scene.DragController.DraggedView);
    }

    [Fact]
    public void Tap_MovedBeyondThreshold_DoesNotOpenTheBox()
    {
        using var board = new BoardScene(0);
        var cell = new Vector2Int(1, 2);
        Assert.Equal(SpawnResult.Success, board.Service.TrySpawnBoxedCog(cell, BoardScene.CogKind(0), 0, null));
        board.Settle();
        Vector2 press = board.ScreenOf(cell);

        // Thirteen pixels away and back again still cancels the tap.
        board.Harness.PressScreen(press);
        board.Harness.MoveScreen(press + new Vector2(13f, 0f));
        // The pointer ends exactly where it was pressed, so comparing only the press and release
        // points would see a clean tap. The distance has to be judged during the moves as well.
        board.Harness.MoveScreen(press);
        board.Harness.ReleaseScreen();

        Assert.Equal(TopType.BoxedCog, board.TopAt(cell));
    }
}
