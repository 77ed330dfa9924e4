/*
 * Boots the whole game, completes the first level with two moves and watches the old board until
 * the next scene replaces it. LevelModel's data moves to the next level before its view does, and
 * in that gap the old view must not follow the new data. Afterwards the new view is checked
 * against the new level's cogs.
 */
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

/// <summary>The board scenes across a level change in the running game.</summary>
public sealed class LevelChangeBoardTests
{
    private static T Get<T>() where T : class => Injector.Instance.Get<T>();

    [Fact]
    public void WhileTheCurtainFalls_TheOldBoardKeepsItsCogs_AndTheNextLevelAppearsOnItsOwnScene()
    {
        using var harness = new GameHarness(_ =>
        {
            // Marked before the boot, so that no tutorial takes part in these moves.
            TutorialsSeen.Mark();
            GameScenes.Boot();
        });
        harness.RunUntil(() => Get<StartUpModel>().IsReady, 900);
        harness.RunFor(0.5);
        LevelService board = Get<LevelService>();
        Assert.Equal(OpenBoxResult.Success, board.TryOpenBoxedCog(new Vector2Int(1, 0)));
        harness.RunFor(1);
        // This move completes the level; the steps below wait for its effects.
        Assert.True(board.TryMoveCog(new Vector2Int(0, 3), new Vector2Int(1, 1)).IsSuccess());

        var old = (LevelView)Get<LevelModel>().View;
        Assert.Equal(0, old.BoardLevel);
        HashSet<Vector2Int> shown = [];
        // The condition also takes a snapshot each time it is checked, so shown ends up with the
        // cells on screen when the saved level became 1.
        harness.RunUntil(() =>
        {
            shown = [.. old.Views.Keys];
            return Get<UserModel>().Data!.level == 1;
        }, 400);
        Assert.NotEmpty(shown);

        // The next level's record is in the model from here on, the old scene still on screen under the curtain.
        int frames = 0;
        // The limit of 300 ends the loop if the view is not replaced. The old view is checked
        // after each frame, including the one that replaces it.
        while (ReferenceEquals(Get<LevelModel>().View, old) && frames++ < 300)
        {
            harness.RunFrame();
            Assert.True(shown.SetEquals(old.Views.Keys),
                $"frame {frames}: the old board shows [{string.Join(' ', old.Views.Keys)}], it showed [{string.Join(' ', shown)}]");
        }
        // Without this the test could pass with the loop body hardly run.
        Assert.True(frames > 5, "the old scene went at once: nothing was looked at");

        harness.RunUntil(() => Get<GameFlowModel>().GameReady, 600);
        var next = (LevelView)Get<LevelModel>().View;
        Assert.Equal(1, next.BoardLevel);
        LevelData data = Get<LevelModel>().Data;
        Assert.All(Enumerable.Range(0, data.Count).Select(data.PositionOf).Where(p => data.GetTop(p).type == TopType.Cog),
            p => Assert.True(next.TryGetView(p, out CellObjectView? view) && view is WeaponCogView, $"no cog view at {p} on the new board"));
    }
}
