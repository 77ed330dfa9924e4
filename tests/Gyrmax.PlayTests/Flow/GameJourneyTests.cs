/*
 * Plays the game from start to finish as a player would and checks level, inventory and currency
 * flights at each stage. WaitReady brings the start-up to its end, PlayWithPointer turns the
 * recorded solution into clicks and drags, and the harness supplies the clock, the frames and the
 * relaunches. The long test is one chain in which each stage builds on the save left by the one
 * before, so its steps can't be reordered. A second test covers completing the last level.
 */
using System.Text.RegularExpressions;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Tests.Content;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

/// <summary>
/// The main road through the real entry component on a fresh data folder: level 1 played from its recorded solution,
/// the change to level 2, a relaunch, and a relaunch three hours later with the offline catch-up.
/// </summary>
public sealed class GameJourneyTests : IDisposable
{
    private readonly GameHarness _harness = new(_ => Boot());

    public void Dispose() => _harness.Dispose();

    private static T Get<T>() where T : class => Injector.Instance.Get<T>();

    /// <summary>
    /// Like Get and the properties below, this asks the injector on every use, so after a relaunch
    /// it yields the current object and not a kept one.
    /// </summary>
    private static StartUpModel StartUp => Get<StartUpModel>();

    /// <summary>
    /// Counted from 0: level 1 of the game is 0 here.
    /// </summary>
    private static int Level => Get<UserModel>().Data!.level;

    private static LevelService Board => Get<LevelService>();

    private static void Boot() => GameScenes.Boot();

    /// <summary>
    /// Stops on a failure too, so a broken start-up ends the wait at once and the caller can assert
    /// on Failure.
    /// </summary>
    private void WaitReady() => _harness.RunUntil(() => StartUp.IsReady || StartUp.Failure is not null, 900);

    private static void Play(string action)
    {
        string[] parts = action.Split(' ', 2);
        Vector2Int[] cells = [.. Regex.Matches(parts[1], @"\((\d+), (\d+)\)").Select(m => new Vector2Int(int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value)))];
        switch (parts[0])
        {
            case "tap":
                Assert.Equal(OpenBoxResult.Success, Board.TryOpenBoxedCog(cells[0]));
                break;
            case "move" or "merge":
                MoveResult moved = Board.TryMoveCog(cells[0], cells[1]);
                Assert.True(moved.IsSuccess(), $"{action}: {moved}, top {Get<LevelModel>().Data.GetTop(cells[0]).type} width {Get<LevelModel>().Data.width}");
                break;
            case "upgrade":
                Assert.Equal(GeneratorUpgradeResult.Success, Board.TryUpgradeGenerator(cells[0]));
                break;
            default:
                throw new ArgumentException(action);
        }
    }

    // As a player does it: a click on a box, a drag from cell to cell, on the board seen through the game camera.
    private void PlayWithPointer(string action)
    {
        // Only the first space splits, so "move (1, 2) (3, 4)" gives the verb "move" and the rest
        // with both cells. Verbs other than tap, move and merge throw.
        string[] parts = action.Split(' ', 2);
        Vector2Int[] cells = Cells(parts[1]);
        switch (parts[0])
        {
            case "tap":
                // A box still landing takes no tap; a player waits for it.
                _harness.RunUntil(() => Get<LevelModel>().View.IsInteractable(cells[0]), 300);
                _harness.ClickScreen(ScreenOf(cells[0]));
                // A click reports no result, so the board is asked whether the box has gone.
                Assert.NotEqual(TopType.BoxedCog, Get<LevelModel>().Data.GetTop(cells[0]).type);
                break;
            case "move" or "merge":
                // Move and merge are the same gesture, a drag from the first cell to the second.
                _harness.DragScreen(ScreenOf(cells[0]), ScreenOf(cells[1]));
                break;
            default:
                throw new ArgumentException(action);
        }

        // Gives the board time to act on the input before the next action relies on it.
        _harness.RunFrames(30);
    }

    /// <summary>
    /// Returns the cells in the order they appear in the text. Only non-negative whole numbers
    /// written as "(x, y)" match, and text without any gives an empty array.
    /// </summary>
    private static Vector2Int[] Cells(string text) =>
        [.. Regex.Matches(text, @"\((\d+), (\d+)\)").Select(m => new Vector2Int(int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value)))];

    /// <summary>
    /// Projects the cell's world position through the game camera, falling back to the main one;
    /// depth is dropped because the pointer needs only x and y.
    /// </summary>
    private static System.Numerics.Vector2 ScreenOf(Vector2Int cell)
    {
        Camera camera = Get<CamerasModel>().GameCamera ?? Camera.Main ?? throw new InvalidOperationException("No game camera.");
        System.Numerics.Vector3 screen = camera.WorldToScreenPoint(Get<LevelModel>().CellToWorld(cell));
        return new System.Numerics.Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Copies the amounts as text, so the snapshot stays as it was while the inventory changes and
    /// can be compared across a relaunch.
    /// </summary>
    private static Dictionary<int, string> Held()
    {
        InventoryData data = Get<InventoryModel>().Data;
        return data.Resources.ToDictionary(p => p.Key, p => p.Value.ToString());
    }

    [Fact]
    public void Journey_Level1Solved_Level2Resumed_ThreeHoursAway_IdleCatchUpAndItsAdBonusPaidAndFlown()
    {
        WaitReady();
        Assert.Null(StartUp.Failure);
        Assert.Equal(0, Level);
        var flown = new List<CurrencyGainData>();
        Get<CurrencyGainModel>().CurrencyGainedStarted += gains => flown.AddRange(gains);

        // A grant waiting in the reward queue when the level completes (the recorded play queues none of its own):
        // the level change flies it while the curtain is up.
        DynamicEnum premium = Get<GameSettingsModel>().Settings.Get<SimulationSettings>().PremiumCurrency;
        // Without the buffer, this is the amount the player can see; gains still waiting for their
        // flight are left out.
        BigNumber premiumBefore = Get<InventoryModel>().GetResource(premium.Id, includeBuffer: false);
        string[] solution = [.. LevelSolutions.Of(0)];
        // The last action is held back so that the grant can be queued just before the move that
        // completes the level.
        foreach (string action in solution[..^1])
        {
            PlayWithPointer(action);
        }

        Get<RewardService>().AddRewardBundle(new RewardBundle(new Zentrib.Pelto.Runtime.InventoryRewardData(new ResourceAmountPair(premium, new BigNumber(5, 0)), true)));
        PlayWithPointer(solution[^1]);
        // The level change is already under way, so the game must not count as ready.
        Assert.False(Get<GameFlowModel>().GameReady);
        // Drops the flights of the play itself, leaving only those of the level change for the
        // check below.
        flown.Clear();
        _harness.RunUntil(() => Level == 1 && Get<GameFlowModel>().GameReady, 900);
        // Exactly one premium flight: a second would show the reward twice, and none would leave
        // it in the buffer.
        CurrencyGainData levelReward = Assert.Single(flown, g => g.gain.resource.Id == premium.Id);
        Assert.Equal(new BigNumber(5, 0), levelReward.gain.amount);
        Assert.Equal(premiumBefore + new BigNumber(5, 0), Get<InventoryModel>().GetResource(premium.Id, includeBuffer: false));
        Assert.False(Get<UIModel>().IsBlockingClick);
        Assert.Empty(Get<RewardModel>().BundleQueue);
        // Leaves time for flights to land, after which no resource may still have an amount in its
        // buffer.
        _harness.RunFor(4);
        InventoryModel inventory = Get<InventoryModel>();
        Assert.All(inventory.Data.Resources.Keys, id => Assert.Equal(BigNumber.Zero, inventory.GetBuffer(id)));
        // The level change stops every tween under the curtain: no icon may be left flying.
        Assert.Empty(SceneObject.FindObjectsOfType<Zentrib.WembriTools.Runtime.Effects.FollowTarget>());

        // A relaunch resumes level 2 with what the player held.
        Dictionary<int, string> before = Held();

        _harness.Restart();
        WaitReady();
        Assert.Equal(1, Level);
        Assert.Equal(before, Held());

        // Level 2 under way, with its cash mill powered (a cog on its socket next to the foundry's) and automated,
        // so that time away earns.
        DynamicEnum cash = Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency;
        DynamicEnum gems = Get<GameSettingsModel>().Settings.Get<SimulationSettings>().PremiumCurrency;
        LevelData data = Get<LevelModel>().Data;
        // Picks the first socket whose generator produces cash, because only that one can earn
        // what the offline part checks.
        Vector2Int mill = LevelService.GetGeneratorSocketPositions(data)
            .First(p => data.GetState<GridGeneratorState>(data.GetFloor(p).id) is ResourceGeneratorState s && s.type.Id == cash.Id);
        // The mill turns only if it is linked to the power root, so both sockets need a cog.
        Assert.True(CriticalPathCalculator.TryFindPowerRoot(data, out Vector2Int root));
        DynamicEnum brass = Get<LevelModel>().Data.states.Values.OfType<CogState>().First().type;
        foreach (Vector2Int socket in new[] { root, mill })
        {
            // A boxed cog is opened, a cog already there is kept, and any other top is replaced by
            // spawning one of a type the level already uses.
            if (data.GetTop(socket).type == TopType.BoxedCog)
            {
                Assert.Equal(OpenBoxResult.Success, Board.TryOpenBoxedCog(socket));
            }
            else if (data.GetTop(socket).type != TopType.Cog)
            {
                Assert.Equal(SpawnResult.Success, Board.TrySpawnCog(socket, brass, 0));
            }
        }

        _harness.RunFor(1);
        Assert.True(Get<GeneratorSimulationService>().IsPoweredBySocket(data, mill));
        Assert.True(Board.TryGetGeneratorAutomationCost(mill, out BigNumber cost));
        // Sets the balance to exactly the price, so the purchase doesn't depend on what the play
        // earned.
        Get<InventoryService>().SetResource(gems.Id, cost);
        Assert.Equal(GeneratorAutomationPurchaseResult.Success, Board.TryPurchaseGeneratorAutomation(mill));
        _harness.RunFor(2);
        // The clock moves before the relaunch, so the new start-up finds a save that is three
        // hours old.
        _harness.Clock.Advance(TimeSpan.FromHours(3));
        _harness.Restart();
        _harness.RunUntil(() => SceneObject.FindObjectOfType<IdlePopup>() is { IsDisplayed: true }, 900);
        // The game stays unready while the offline popup is up, until it is dealt with below.
        Assert.False(Get<GameFlowModel>().GameReady);
        IdlePopup popup = SceneObject.FindObjectOfType<IdlePopup>()!;
        flown.Clear();
        // The handler is added again on the model fetched after the relaunch, and the inventory is
        // fetched again for the same reason.
        Get<CurrencyGainModel>().CurrencyGainedStarted += gains => flown.AddRange(gains);
        inventory = Get<InventoryModel>();
        // Taken before the catch-up is run to its end, so the rise checked below comes from it.
        BigNumber cashBefore = inventory.GetResource(cash.Id, includeBuffer: false);
        _harness.RunUntil(() => !Get<CustomTimeSimulationService>().IsRunning, 1800);
        _harness.RunFor(6);

        Assert.True(popup.Tallied > BigNumber.Zero);
        Assert.Contains(flown, g => g.gain.resource.Id == cash.Id);
        Assert.True(inventory.GetResource(cash.Id, includeBuffer: false) > cashBefore);
        Assert.Equal(BigNumber.Zero, inventory.GetBuffer(cash.Id));

        // The rewarded ad pays the tally once more per multiplier step above one, and that bonus flies to the
        // counter too: booked through the display buffer and never flown, it could not be seen or spent.
        BigNumber bonus = popup.Tallied * (Get<MetaSettingsModel>().Settings.Get<IdleSettings>().RewardedMultiplier - 1f);
        // With a tally of 100 and a multiplier of 3 the bonus is 200. A multiplier of 1 would make
        // it zero and the checks below meaningless.
        Assert.True(bonus > BigNumber.Zero);
        BigNumber held = inventory.GetResource(cash.Id, includeBuffer: false);
        flown.Clear();
        popup.rewardedButton!.OnClick.Invoke();
        _harness.RunUntil(() => Get<GameFlowModel>().GameReady, 600);
        _harness.RunFor(4);
        // The bonus must arrive as one flight of the full amount, not in parts.
        Assert.Contains(flown, g => g.gain.resource.Id == cash.Id && g.gain.amount == bonus);
        // At least, not exactly: the automated mill may go on earning while the frames run.
        Assert.True(inventory.GetResource(cash.Id, includeBuffer: false) >= held + bonus);
        Assert.Equal(BigNumber.Zero, inventory.GetBuffer(cash.Id));
        Assert.True(StartUp.IsReady);
    }

    [Fact]
    public void LastLevelCompleted_StaysOnItAndShowsTheAllDoneMessage()
    {
        WaitReady();
        int last = Get<GameSettingsModel>().Settings.Get<LevelsSettings>().Count - 1;
        // Jumps straight to the last level; its completion is then fired as an event, with no need
        // to play it.
        _harness.Await(Get<GameFlowService>().LoadLevel(last), 900);
        Assert.Equal(last, Level);

        Get<LevelModel>().LevelCompleted.Fire();
        _harness.RunUntil(() => Get<GameFlowModel>().GameReady, 600);
        _harness.RunFor(0.5);

        Assert.Equal(last, Level);
        // Inactive objects are searched too, so a hidden toast is still found and fails on the
        // ActiveSelf check instead of on a null.
        InfoNotif toast = SceneObject.FindObjectOfType<InfoNotif>(includeInactive: true)!;
        Assert.True(toast.SceneObject.ActiveSelf);
        // Compares with the localized string for the key, so the test holds in whatever language
        // is current.
        Assert.Equal(Localization.Current.GetString(GameFlowService.AllLevelsDoneKey), toast.text!.Value);
        _harness.Restart();
        WaitReady();
        // The last level must also be what was saved, not just what is shown.
        Assert.Equal(last, Level);
    }
}
