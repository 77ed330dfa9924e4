using Gyrmax.Engine;
using Gyrmax.Tests.Content;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Flow;

/// <summary>The end of a level as a player sees it: the HUD keeps the finished level until the curtain covers it.</summary>
public sealed class LevelChangeJourneyTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void FinishingALevel_TheHudKeepsItsLevelCardAndCounters_UntilTheCurtainCoversTheBoard(int level)
    {
        using var game = new PlayerJourney(level, drawOnlyShots: true);
        foreach (string action in LevelSolutions.Of(level))
        {
            game.Play(action);
        }

        Assert.False(PlayerJourney.Get<GameFlowModel>().GameReady, "the level was not completed");
        string shown = Hud();
        NavigationModel curtain = PlayerJourney.Get<NavigationModel>();
        for (int frame = 0; curtain.NavigationState != NavigationState.Idle; frame++)
        {
            Assert.True(frame < 600, "the curtain never covered the board");
            game.Harness.RunFrame();
            if (curtain.NavigationState != NavigationState.Idle)
            {
                Assert.Equal(shown, Hud());
            }
        }

        game.Harness.RunUntil(() => PlayerJourney.Get<GameFlowModel>().GameReady, 900);
        Assert.Equal(level + 1, PlayerJourney.Level);
        Assert.NotEqual(shown, Hud());
    }

    // The level card's title and targets and every currency counter, as one line.
    private static string Hud()
    {
        LevelTargetsView card = SceneObject.FindObjectsOfType<LevelTargetsView>().Single();
        IEnumerable<string> counters = PlayerJourney.Counters().OrderBy(c => c.Key).Select(c => $"{c.Key}={c.Value.label!.Value}");
        return $"{card.nameLabel!.Value} | {card.targetsLabel!.Value} | {string.Join(", ", counters)}";
    }

    // Loaded from the debug console on a fresh save, the first level's tutorial kept running on the last level.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FinishingTheLastLevel_ShowsTheAllDoneMessage_HoweverTheLevelWasReached(bool fromTheConsole)
    {
        int last = LevelSolutions.Count - 1;
        using var game = new PlayerJourney(fromTheConsole ? 0 : last, tutorialsSeen: false, debug: true, drawOnlyShots: true);
        if (fromTheConsole)
        {
            // The debug console's Save page: the level to load, then its button.
            CheatConsoleOptions.LevelToLoad = last;
            CheatConsoleOptions.LoadLevelNow();
            game.Harness.RunUntil(() => PlayerJourney.Level == last && PlayerJourney.Get<GameFlowModel>().GameReady, 900);
            game.Harness.RunFor(1);
        }

        // Through the board's rules: the last level's small cells are not what this test is about.
        foreach (string action in LevelSolutions.Of(last))
        {
            game.PlayThroughService(action);
        }

        InfoNotif toast = SceneObject.FindObjectOfType<InfoNotif>(includeInactive: true)!;
        game.Harness.RunUntil(() => toast.state == NotificationState.Staying, 600);
        // From a fresh save the first level's tutorial ran on: its guidance lay over the message.
        Assert.False(PlayerJourney.Get<Zentrib.Tutorial.Runtime.TutorialModel>().IsInTutorial, "a tutorial runs over the message");
        Assert.True(toast.SceneObject.ActiveInHierarchy, "no message at the end of the last level");
        Assert.True(toast.content!.SizeDelta.X > 100f, $"the message is rolled up to {toast.content.SizeDelta.X} wide");
        Assert.Equal(Localization.Current.GetString(GameFlowService.AllLevelsDoneKey), toast.text!.Value);
        Assert.Equal(last, PlayerJourney.Level);
    }
}
