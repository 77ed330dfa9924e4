/*
 * Runs shipped levels in a BoardScene and checks the parts that follow board state: minable views
 * and their bars, gift tiles, generator widgets and the audio listener. The tests change level
 * data, models or the camera directly instead of sending mouse input, then step the harness by
 * frames or seconds and read what the views expose. In the stone and gift tests the stepped times
 * are chosen to fall inside or after an animation, so a change to those durations needs matching
 * numbers here.
 */
using System.Numerics;
using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board.Scene;

/// <summary>The presenters of minables, gift tiles and generator widgets, and the listener, on shipped levels.</summary>
public sealed class BoardPresenterTests
{
    /// <summary>The stone of the third level ("Stone in the Way").</summary>
    private static readonly Vector2Int Stone = new(2, 3);

    /// <summary>
    /// Looks the component up afresh on each call. Its Bars are keyed by board cell.
    /// </summary>
    private static DisplayMinableFeedback Bars(BoardScene board) => board.Scene.Root.GetComponentInChildren<DisplayMinableFeedback>()!;

    [Fact]
    public void Stone_GoneWhileSeen_ShrinksAway_ThenIsHiddenAndUnregistered_AndItsBarGoes()
    {
        using var board = new BoardScene(2);
        // The reference is taken while the stone is still registered; after the removal TryGetView
        // no longer finds it, yet the object goes on shrinking.
        Assert.True(board.View.TryGetView(Stone, out MinableView? stone));
        Assert.True(Bars(board).Bars.ContainsKey(Stone));

        // The cell is emptied straight in the data, with no service call, so the presenter has to
        // notice the change while frames run.
        board.Data.SetTop(Stone, new TopCell(TopType.None, 0));
        // A quarter of a second falls inside the shrink: the view is already unregistered, but its
        // object is still active and below 0.9 scale. The further 0.3 seconds bring the total to
        // 0.55, by which time it is hidden.
        board.Harness.RunFor(0.25);

        Assert.False(board.View.TryGetView(Stone, out MinableView? _));
        Assert.False(Bars(board).Bars.ContainsKey(Stone));
        Assert.True(stone!.SceneObject.ActiveSelf, "the stone shrinks before it goes");
        Assert.True(stone.Transform.LocalScale.X < 0.9f);

        board.Harness.RunFor(0.3);
        Assert.False(stone.SceneObject.ActiveSelf);
        // The scale is back at one once the object is hidden, so the shrink leaves no trace on it.
        Assert.Equal(Vector3.One, stone.Transform.LocalScale);
    }

    [Fact]
    public void MinableBars_AreNeitherMadeNorMovedWhileTheGameIsNotReady()
    {
        var late = new Vector2Int(1, 2);
        using var board = new BoardScene(2);
        MinableUIView bar = Bars(board).Bars[Stone];
        Vector3 placed = bar.Transform.LocalPosition;
        BoardScene.Get<GameFlowModel>().SetGameReady(false);

        // The camera pans and a second stone appears while a level change runs.
        board.Scene.CameraDrag.ForcePosition(board.Scene.Camera.Transform.Position + new Vector3(1.5f, 0f, 0f));
        int id = LevelService.NextId(board.Data);
        // Two different ids meet here: the key is a fresh state id, while the id field is copied
        // from the existing stone so that both are the same kind. The state is stored before the
        // top cell refers to it.
        board.Data.SetState(id, new MinableState { id = board.Data.GetState<MinableState>(board.Data.GetTop(Stone).id)!.id, level = 0, health = new BigNumber(5, 0) });
        board.Data.SetTop(late, new TopCell(TopType.Minable, id));
        board.Harness.RunFrames(3);

        // Exact equality is meant: the camera has moved, so a bar that still followed its stone
        // would have shifted.
        Assert.Equal(placed, bar.Transform.LocalPosition);
        Assert.False(Bars(board).Bars.ContainsKey(late));

        BoardScene.Get<GameFlowModel>().SetGameReady(true);
        // One frame after the game is ready again is enough both to move the old bar and to make
        // the missing one.
        board.Harness.RunFrame();
        Assert.NotEqual(placed, bar.Transform.LocalPosition);
        Assert.True(Bars(board).Bars.ContainsKey(late));
    }

    [Fact]
    public void GiftTiles_WhileAGiftWaitsForRoom_KnockFirstAfterSixSeconds_ThenEveryPulse()
    {
        // "Gifts and Helpers": a full staging row, and cogs standing on the foundry and on both gift tiles.
        Vector2Int[] tiles = [new(0, 3), new(5, 3)];
        using var board = new BoardScene(5, b =>
        {
            foreach (Vector2Int tile in tiles.Append(new Vector2Int(2, 0)))
            {
                b.PlaceCog(tile, 0, 0);
            }
        });
        // The start is taken just before the gift is registered, with no frame between, so the
        // knock times count from the beginning of the wait.
        double start = GameTime.Time;
        BoardScene.Get<GiftService>().RegisterGift(board.CogAt(new Vector2Int(0, 6))!.type, 0);
        // Guards the set-up: if a cell had room, the gift would not be pending and the knock times
        // below would mean nothing.
        Assert.True(BoardScene.Get<GiftService>().HasPendingGift);
        Assert.True(board.View.TryGetView(tiles[0], out GiftFloorView? gift));

        var knocks = new List<double>();
        float last = 0f;
        // With knocks near 6.0, 7.2 and 8.4 seconds, the window holds exactly three; a fourth
        // would come near 9.6.
        while (GameTime.Time - start < 8.6)
        {
            board.Harness.RunFrame();
            // Counts a knock only on the frame where the weight leaves zero, so the later frames
            // of the same knock add nothing. The weight must return to exactly zero before the
            // next one can be seen.
            if (last == 0f && gift!.IrisWeight > 0f)
            {
                knocks.Add(GameTime.Time - start);
            }

            last = gift!.IrisWeight;
        }

        Assert.Equal(3, knocks.Count);
        Assert.InRange(knocks[0], 5.9, 6.1);
        Assert.InRange(knocks[1] - knocks[0], 1.15, 1.25);
        Assert.InRange(knocks[2] - knocks[1], 1.15, 1.25);
    }

    [Fact]
    public void GeneratorWidgets_MirrorFromTheMiddleColumnOn_AndOnlyTheMillShowsAnAmount()
    {
        // Five columns: the mill at x 0 is on the left half, the foundry at x 2 (the middle) on the right.
        var mill = new Vector2Int(0, 0);
        var foundry = new Vector2Int(2, 0);
        using var board = new BoardScene(2);
        // Inactive widgets are included, so a hidden one is still found. Single then throws unless
        // each cell has exactly one widget.
        List<GeneratorFeedbackView> widgets = board.Scene.BoardCanvas.GetComponentsInChildren<GeneratorFeedbackView>(includeInactive: true);
        GeneratorFeedbackView millWidget = widgets.Single(w => w.Cell == mill);
        GeneratorFeedbackView foundryWidget = widgets.Single(w => w.Cell == foundry);

        // Same distance, opposite sign: column 0 gets +62, and column 2 of five already counts as
        // the right half and gets -62.
        Assert.Equal(62f, AutomateX(millWidget));
        Assert.Equal(-62f, AutomateX(foundryWidget));
        Assert.False(string.IsNullOrEmpty(millWidget.OutputAmountPrice!.Value), "a charging mill shows what its next cycle pays");
        Assert.True(string.IsNullOrEmpty(foundryWidget.OutputAmountPrice!.Value));

        // The handler is called directly, without a mouse click, and must select the widget's own
        // cell.
        millWidget.OnAutomateClicked();
        Assert.Equal(mill, BoardScene.Get<ContextModel>().SelectedGenerator);
    }

    [Fact]
    public void AudioListener_FollowsTheGroundPointUnderTheScreenCentre()
    {
        using var board = new BoardScene(0);
        Transform listener = board.Scene.Root.GetComponentInChildren<GroundPlaneAudioListener>()!.Transform;
        // The offset has no height part, so the camera slides sideways and the ground point under
        // the screen centre moves with it.
        board.Scene.CameraDrag.ForcePosition(board.Scene.Camera.Transform.Position + new Vector3(0.8f, 0f, -0.6f));
        board.Harness.RunFrame();

        Vector3 ground = board.Scene.CameraDrag.GetCurrentPlanePosition();
        Assert.True(Vector3.Distance(ground, listener.Position) < 1e-4f, $"listener at {listener.Position}, ground at {ground}");
        Assert.Equal(0f, listener.Position.Y, 4);
    }

    /// <summary>
    /// Expects exactly one direct child named "Automate" under Swaped; renaming it in the widget
    /// makes Single throw here.
    /// </summary>
    private static float AutomateX(GeneratorFeedbackView widget) =>
        ((Gyrmax.Engine.UI.RectTransform)widget.Swaped!.Children.Single(c => c.SceneObject.Name == "Automate")).AnchoredPosition.X;
}
