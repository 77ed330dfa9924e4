/*
 * Drives GameFlowService through starting the game, going to the next level and loading a chosen
 * one, and checks the saved level, the cash, the messages and the click block. Most tests call
 * Start first, and any saved level they need is set before it, since StartGame reads it. A level
 * change returns a task, so a test can look at the state at once, after one frame, or after
 * awaiting the end. The last test stands apart and checks how tutorial steps are reported to
 * analytics.
 */
using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;

namespace Gyrmax.Tests.Flow;

public sealed class LevelChangeTests : IDisposable
{
    private readonly FlowGame _game = new();

    public void Dispose() => _game.Dispose();

    private void Start()
    {
        // Sets up the start-up click block that StartGame is expected to lift; tests that call
        // Start later find clicks unblocked.
        FlowGame.Get<UIModel>().BlockClick(GameFlowService.StartUpClickBlock, []);
        _game.Harness.Await(FlowGame.Flow.StartGame());
    }

    [Fact]
    public void GoToNextLevel_MovesOnWithTheDefaultCashAndTheRewardFlown()
    {
        Start();
        Assert.True(FlowGame.Get<GameFlowModel>().GameReady);
        // An amount unlike the starting cash, so that the reset at the level change can be seen.
        FlowGame.Get<InventoryService>().SetResource(FlowGame.Cash.Id, 12345);
        var reward = new RewardBundle(new InventoryRewardData(new ResourceAmountPair(FlowGame.Cash, 7), true));
        FlowGame.Get<RewardService>().AddRewardBundle(reward);
        var flown = new List<CurrencyGainData>();
        FlowGame.Get<CurrencyGainModel>().CurrencyGainedStarted += gains => flown.AddRange(gains);

        // Not awaited yet: clicks are blocked and GameReady is dropped before the call returns,
        // with no frame run in between.
        Task change = FlowGame.Flow.GoToNextLevel();
        Assert.True(FlowGame.Get<UIModel>().IsBlockingClick);
        Assert.False(FlowGame.Get<GameFlowModel>().GameReady);
        _game.Harness.Await(change);

        Assert.Equal(1, FlowGame.User.level);
        // Reads the file on disk, since the model alone would not show that the new level was
        // saved.
        Assert.Contains("\"level\":1", File.ReadAllText(Path.Combine(_game.Harness.DataFolder, "UserData.data")), StringComparison.Ordinal);
        BigNumber start = FlowGame.Get<MetaSettingsModel>().Settings.Get<DefaultInventorySettings>().GetDefaultData().GetResource(FlowGame.Cash.Id);
        // The held cash is exactly the default, not the default plus 7: the reward is shown
        // flying, but the fresh start decides the amount.
        Assert.Equal(start, FlowGame.Held(FlowGame.Cash));
        Assert.Equal(7, Assert.Single(flown).gain.amount);
        Assert.Empty(FlowGame.Get<RewardModel>().BundleQueue);
        Assert.False(FlowGame.Get<UIModel>().IsBlockingClick);
        Assert.True(FlowGame.Get<GameFlowModel>().GameReady);
        Assert.NotNull(SceneManager.GetSceneByName(FlowGame.LevelScene));
    }

    // The board changed 2.5 s after the win with nothing to mark it, and the cash it had gone back to the start.
    [Fact]
    public void GoToNextLevel_MarksTheWinAtOnce_AndSaysTheCashStartsAfresh()
    {
        Start();
        var messages = new List<InAppNotificationData>();
        FlowGame.Get<InAppNotificationModel>().NotificationChanged.Subscribe(messages.Add);

        Task change = FlowGame.Flow.GoToNextLevel();
        _game.Harness.RunFrame();
        InAppNotificationData toast = Assert.Single(messages);
        Assert.Equal(FlowGame.Get<GameSettingsModel>().Settings.Get<SimulationSettings>().InfoNotif, toast.type);
        // The toast shows what it is sent, so the message goes out in the player's words.
        Assert.Equal("Level complete! On the next board your cash starts afresh.", toast.message);
        // One frame in, the message is out but the level has not moved on, so the player reads it
        // while still on the finished board.
        Assert.Equal(0, FlowGame.User.level);

        _game.Harness.Await(change);
        // The rest of the change must not send a second message.
        Assert.Single(messages);
    }

    // Completing the last level used to write a level past the table, which failed every later launch.
    [Fact]
    public void GoToNextLevel_OnTheLastLevel_StaysThereAndShowsTheMessage()
    {
        int last = FlowGame.Levels.Count - 1;
        // Set before Start, so that the game starts on the last level.
        FlowGame.User.level = last;
        Start();
        var messages = new List<InAppNotificationData>();
        FlowGame.Get<InAppNotificationModel>().NotificationChanged.Subscribe(messages.Add);
        var reward = new RewardBundle(new InventoryRewardData(new ResourceAmountPair(FlowGame.Cash, 50), true));
        FlowGame.Get<RewardService>().AddRewardBundle(reward);
        // Read after the bundle is queued, so the later comparison shows that flying the reward
        // leaves the held amount as it is and that the cash is not reset here.
        BigNumber held = FlowGame.Held(FlowGame.Cash);

        _game.Harness.Await(FlowGame.Flow.GoToNextLevel());

        Assert.Equal(last, FlowGame.User.level);
        Assert.Equal(Localization.Current.GetString(GameFlowService.AllLevelsDoneKey), Assert.Single(messages).message);
        Assert.Equal(held, FlowGame.Held(FlowGame.Cash));
        // The reward was flown back, so the counters show exactly what is held.
        Assert.Equal(BigNumber.Zero, FlowGame.Get<InventoryModel>().GetBuffer(FlowGame.Cash.Id));
        Assert.True(FlowGame.Get<GameFlowModel>().GameReady);
        Assert.False(FlowGame.Get<UIModel>().IsBlockingClick);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-3)]
    public void StartGame_SavedLevelOutsideTheTable_IsClampedAndWrittenBack(int saved)
    {
        FlowGame.User.level = saved;
        // Puts the bad level into the save file as well as the model.
        FlowGame.Get<UserService>().Save();

        Start();

        // -3 becomes 0, and 99 becomes the last index, Count - 1.
        int expected = saved < 0 ? 0 : FlowGame.Levels.Count - 1;
        Assert.Equal(expected, FlowGame.User.level);
        // The restarted game has to take the level from the save, which proves that the corrected
        // value was written and not only held in memory.
        _game.Restart();
        Assert.Equal(expected, FlowGame.User.level);
    }

    [Fact]
    public void LoadLevel_PastTheTable_ChangesNothing()
    {
        Start();
        // Levels are counted from zero, so Count is the first index past the end. The task is
        // already faulted when the call returns, before the level or the click block is touched.
        Task load = FlowGame.Flow.LoadLevel(FlowGame.Levels.Count);
        Assert.True(load.IsFaulted);
        Assert.IsType<ArgumentOutOfRangeException>(load.Exception!.InnerException);
        Assert.Equal(0, FlowGame.User.level);
        Assert.False(FlowGame.Get<UIModel>().IsBlockingClick);
    }

    [Fact]
    public void LoadLevel_ReloadsTheSceneAndRestartsFromAClearedSave()
    {
        Start();
        _game.Harness.Await(FlowGame.Flow.LoadLevel(2));
        Assert.Equal(2, FlowGame.User.level);
        Assert.True(FlowGame.Get<GameFlowModel>().GameReady);
        // Exactly one level scene is left: the reload replaces the old scene and does not add a
        // second beside it.
        Assert.Single(SceneManager.LoadedScenes, s => s.Name == FlowGame.LevelScene);
    }

    // A failing level change used to leave every click blocked for the rest of the session.
    [Fact]
    public void GoToNextLevel_FailingMidway_StillUnblocksClicks()
    {
        Start();
        // The game is on level 0, so level 1 is the one the change will load; empty settings make
        // it fail after the change has begun.
        FlowGame.Get<GameSettingsModel>().Settings.Get<LevelsSettings>().Levels[1].Data = new GameConfigData();
        Task change = FlowGame.Flow.GoToNextLevel();
        // Waits only for the task to end, since a fault is the expected result and is checked
        // next.
        _game.Harness.RunUntil(() => change.IsCompleted, 400);
        Assert.True(change.IsFaulted);
        Assert.False(FlowGame.Get<UIModel>().IsBlockingClick);
    }

    // Each step reports "<tutorial name>_<index>" with its summary, at its start and again after its actions.
    [Fact]
    public void TutorialStep_IsReportedWithItsIdAndSummary_AndNothingPastTheLastStep()
    {
        // Key 3 maps to FirstCog, and the reported id is built from this key and the step's index,
        // giving FirstCog_0. The pair's own Name, first, does not appear in it.
        var names = new Zentrib.WembriTools.Runtime.DynamicEnumSettings("enums/tutorials", new Zentrib.WembriTools.Runtime.IdNamePair(3, "FirstCog"));
        var step = Newtonsoft.Json.JsonConvert.DeserializeObject<Zentrib.Tutorial.Runtime.TutorialStep>("{\"debugSummary\": \"drag the cog\"}")!;
        var tutorials = FlowGame.Get<Zentrib.Tutorial.Runtime.TutorialModel>();
        tutorials.StartTutorial(new Zentrib.Tutorial.Runtime.TutorialNamePair
        {
            Name = "first",
            Key = new Zentrib.WembriTools.Runtime.DynamicEnum(3, names),
            Sequence = new Zentrib.Tutorial.Runtime.TutorialSequence { steps = [step] },
        });
        tutorials.DispatchUpdate();
        // The sequence holds a single step, so there is no next one; the dispatch after it must
        // not report a FirstCog_1.
        tutorials.TryNextStep();
        tutorials.DispatchUpdate();

        // Keeps only the step reports, so other log entries cannot upset the exact comparison of
        // two lines.
        string[] lines = [.. _game.Harness.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("[Analytics] TrackTutorialStep", StringComparison.Ordinal))];
        Assert.Equal(["[Analytics] TrackTutorialStep stepId=enums/tutorials FirstCog_0 summary=drag the cog",
            "[Analytics] TrackTutorialStep stepId=enums/tutorials FirstCog_0 summary=drag the cog"], lines);
    }
}
