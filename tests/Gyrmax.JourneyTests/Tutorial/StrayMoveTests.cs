/*
 * Plays a tutorial up to a chosen step, makes one move the guide did not ask for, then has
 * TutorialGuide finish and checks that the settings record the tutorial as finished. The Tutorials
 * table feeds both tests: StrayMoves expands its rows into theory cases, and each test looks up
 * the starting level there. The order of calls matters: wait until ready, follow the guide to the
 * step, let frames pass, stray, finish. The relaunch test puts a harness restart between the stray
 * drop and the finish.
 */
using Gyrmax.Engine.UI;
using Quorlin.Gyrmax;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using static Gyrmax.Tests.Tutorial.TutorialPlay;

namespace Gyrmax.Tests.Tutorial;

/// <summary>
/// Every wrong drop and tap that a step of the first three tutorials lets through, each on a fresh save: whatever
/// the board takes, the guide still shows a move that finishes the tutorial, and following it does.
/// </summary>
public sealed class StrayMoveTests
{
    private const string Drop = "drop";
    private const string DropTwin = "drop-twin";
    private const string Taps = "taps";

    /// <summary>
    /// Size bounds the cells tried as drop targets, x from 0 to X - 1 and y from 0 to Y - 1. The
    /// name is compared with Running, so a misspelt one would never satisfy the wait for its step.
    /// </summary>
    private static readonly (string Tutorial, int Level, (int X, int Y) Size, int[] TapSteps, (int Step, string Move)[] Drags)[] Tutorials =
    [
        ("FirstMove", 0, (3, 4), [1, 2], [(2, Drop)]),
        ("FirstGenerator", 1, (4, 5), [1, 2, 3, 4, 5, 6, 7, 8], [(2, Drop), (5, Drop)]),
        ("FirstMerge", 4, (6, 7), [0], [(0, Drop), (0, DropTwin)]),
    ];

    public static TheoryData<string, int, string, int, int> StrayMoves()
    {
        var cases = new TheoryData<string, int, string, int, int>();
        foreach (var tutorial in Tutorials)
        {
            foreach (int step in tutorial.TapSteps)
            {
                // A tap case covers the whole board in one run, so it has no target cell; the -1
                // pair only fills the parameters, and the taps branch never reads it.
                cases.Add(tutorial.Tutorial, step, Taps, -1, -1);
            }

            // Each drag entry yields one case per cell: FirstMove adds 3 × 4 = 12 drops to its 2
            // tap cases, FirstMerge 2 × 42 = 84 to its single one.
            foreach ((int step, string move) in tutorial.Drags)
            {
                for (int y = 0; y < tutorial.Size.Y; y++)
                {
                    for (int x = 0; x < tutorial.Size.X; x++)
                    {
                        cases.Add(tutorial.Tutorial, step, move, x, y);
                    }
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(StrayMoves))]
    public void AStrayMoveTheStepLetsThrough_LeavesTheTutorialFinishable(string tutorial, int step, string move, int x, int y)
    {
        using var play = new TutorialPlay(level: Tutorials.First(t => t.Tutorial == tutorial).Level, drawOnlyShots: true);
        play.WaitReady();
        TutorialGuide.Follow(play, () => Running == tutorial && Step == step);
        play.Harness.RunFrames(40);
        // The step must still be the same after the 40 frames, or the stray move would be tried on
        // a different step than the case names.
        Assert.Equal(step, Step);

        if (move == Taps)
        {
            TapEveryCellButTheShownOne(play);
        }
        else
        {
            (Vector2Int shown, Vector2Int twin) = TutorialGuide.ShownDrag ?? throw new InvalidOperationException("The step shows no drag.");
            Vector2Int mover = move == DropTwin ? twin : shown;
            var cell = new Vector2Int(x, y);
            // Either cell belongs to the drag being shown, so a drop there is no stray and the
            // case ends as passed. The check waits until here because the cells are known only
            // once the step is running, after the cases were built.
            if (cell == shown || cell == twin)
            {
                return;
            }

            TutorialGuide.SlowDrag(play, mover, cell);
        }

        TutorialGuide.Finish(play);
        TutorialSettings settings = Model.TutorialSettings!;
        Assert.True(settings.IsTutorialFinished(settings.Tutorials!.First(t => t.Key.Settings!.GetNameFromValue(t.Key.Id) == tutorial).Key));
        Assert.False(Get<UIBlockerModel>().IsBlocking);
        Assert.True(Get<MergeService>().MergeEnabled && Get<LevelService>().SwapEnabled, "the board is handed back with merges or swaps off");
    }

    // A stray drop is saved with the level: a relaunch right after it resumes the tutorial from where the cogs lie.
    [Theory]
    [InlineData("FirstMove", 2, 0, 2)]
    [InlineData("FirstGenerator", 2, 2, 2)]
    [InlineData("FirstGenerator", 5, 3, 3)]
    [InlineData("FirstMerge", 0, 0, 3)]
    public void ARelaunchAfterAStrayDrop_ResumesTheTutorial_WhichStillFinishes(string tutorial, int step, int x, int y)
    {
        using var play = new TutorialPlay(level: Tutorials.First(t => t.Tutorial == tutorial).Level, drawOnlyShots: true);
        play.WaitReady();
        TutorialGuide.Follow(play, () => Running == tutorial && Step == step);
        play.Harness.RunFrames(40);
        Vector2Int mover = TutorialGuide.ShownDrag!.Value.From;
        TutorialGuide.SlowDrag(play, mover, new Vector2Int(x, y));
        // Proves that the board took the drop, so the restart below really begins from a changed
        // level.
        Assert.Equal(TopType.Cog, Data.GetTop(new Vector2Int(x, y)).type);

        play.Harness.Restart();
        play.WaitReady();
        play.Harness.RunFrames(60);
        Assert.Equal(tutorial, Running);
        TutorialGuide.Finish(play);
        TutorialSettings settings = Model.TutorialSettings!;
        Assert.True(settings.IsTutorialFinished(settings.Tutorials!.First(t => t.Key.Settings!.GetNameFromValue(t.Key.Id) == tutorial).Key));
    }

    private static void TapEveryCellButTheShownOne(TutorialPlay play)
    {
        LevelData data = Data;
        for (int i = 0; i < data.Count; i++)
        {
            Vector2Int cell = data.PositionOf(i);
            // The rectangle is read afresh for each cell because an earlier tap may have changed
            // what the guide shows. When it is null, no cell is skipped.
            if (TutorialGuide.ShownTapRect is { } shown && shown.Contains(ScreenOf(cell)))
            {
                continue;
            }

            play.Harness.ClickScreen(ScreenOf(cell));
            play.Harness.RunFrames(10);
        }
    }
}
