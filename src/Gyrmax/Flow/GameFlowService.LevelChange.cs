using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

public sealed partial class GameFlowService
{
    /// <summary>
    /// After a completed level: waits 2.5 s, moves the user record to the next level, resets the level's services
    /// and the upgrade currency, flies the level's reward and loads the next level's scene. On the last level of the
    /// table nothing is written: the player stays on it, the reward still flies and the all-done message shows.
    /// </summary>
    public async Task GoToNextLevel()
    {
        _uiModel.BlockClick(_levelChangeBlock, []);
        try
        {
            _gameFlowModel.GameReady = false;
            _gameFlowModel.Changed.Fire();
            AnnounceLevelComplete();
            await Frames.Delay(2.5);
            int current = User.level;
            if (Levels.IsLastLevel(current))
            {
                StayOnLastLevel(current);
                return;
            }

            // The next level's title, targets and cash are written now; the HUD shows them once the curtain is down.
            _hudHoldModel.SetHeld(true);
            User.level = current + 1;
            _userService.Save();
            ResetForNewLevel();
            await LoadLevelScene(LevelScene(User.level), () => PreloadTask(LevelScene(current)));
            _simulationModel.SimulationReady.Fire();
            _inventoryModel.ClearBuffer();
            _gameFlowModel.GameReady = true;
            _gameFlowModel.Changed.Fire();
            _rateService.OnLevelUp();

            // A new level may open with its own tutorial (its triggers decide), as the first level does at start-up.
            AttemptInBackground();
        }
        finally
        {
            _hudHoldModel.SetHeld(false);
            _uiModel.UnblockClick(_levelChangeBlock);
        }
    }

    /// <summary>Loads board level <paramref name="targetLevel"/> from a cleared level save (debug tools).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The level is not in the levels table; nothing is changed.</exception>
    public async Task LoadLevel(int targetLevel)
    {
        // Checked before anything is written: a level past the table would be saved and fail every later launch.
        if (targetLevel < 0 || targetLevel >= Levels.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(targetLevel), targetLevel, $"The levels table has {Levels.Count} levels.");
        }

        _uiModel.BlockClick(_levelChangeBlock, []);
        try
        {
            _gameFlowModel.SetGameReady(false);
            string? loaded = GetLoadedLevelScenePath(Levels);
            _hudHoldModel.SetHeld(true);
            User.level = targetLevel;
            _userService.Save();
            ResetForNewLevel();
            await LoadLevelScene(LevelScene(targetLevel), () => PreloadTask(loaded));
            _simulationModel.SimulationReady.Fire();
            _gameFlowModel.SetGameReady(true);
            EndTutorialOfLevelLeft();
        }
        finally
        {
            _hudHoldModel.SetHeld(false);
            _uiModel.UnblockClick(_levelChangeBlock);
        }
    }

    // A tutorial still running belongs to the level left behind: its cells and its lines would stay over the loaded
    // level for good, over its messages too. It ends as finished; the loaded level may start its own.
    private void EndTutorialOfLevelLeft()
    {
        if (_tutorialModel.IsInTutorial && Zentrib.Tutorial.Runtime.TutorialManager.Instance is { } tutorials)
        {
            Log.Info("[GameFlow] Ending the tutorial of the level left behind");
            tutorials.FinishTutorial().Forget("[GameFlow] end the tutorial of the level left");
        }
    }

    /// <summary>Loads the current level's scene again, leaving the saves, services and inventory as they are (save import).</summary>
    public async Task ReloadCurrentLevelScene()
    {
        _uiModel.BlockClick(_levelChangeBlock, []);
        try
        {
            _gameFlowModel.SetGameReady(false);
            string? loaded = GetLoadedLevelScenePath(Levels);
            await LoadLevelScene(LevelScene(BoardSettings.CurrentIndex(_gameSettingsModel, _userModel)), () => PreloadTask(loaded));
            _simulationModel.SimulationReady.Fire();
            _gameFlowModel.SetGameReady(true);
        }
        finally
        {
            _uiModel.UnblockClick(_levelChangeBlock);
        }
    }

    /// <summary>The first loaded scene, in load order, that is the scene of any level of <paramref name="levels"/>.</summary>
    private static string? GetLoadedLevelScenePath(LevelsSettings levels)
    {
        foreach (Scene scene in SceneManager.LoadedScenes)
        {
            foreach (LevelMasterSettings level in levels.Levels)
            {
                if (level.GetData<LevelMetaSettings>()?.LevelScene == scene.Path)
                {
                    return scene.Path;
                }
            }
        }

        return null;
    }

    // The win is marked the moment it happens, and the player is told before the board changes that the workshop's
    // cash will start afresh there (the last level keeps its board and its cash, and says so after the wait).
    private void AnnounceLevelComplete()
    {
        if (Levels.IsLastLevel(User.level))
        {
            return;
        }

        _inAppNotificationModel.DispatchNotification(new InAppNotificationData
        {
            type = _gameSettingsModel.Settings.Get<SimulationSettings>().InfoNotif,
            message = Localization.Current.GetString(LevelCompleteKey),
        });
    }

    // The end of the content: the board level stays (and its save with it), the level's reward is flown so the
    // HUD ends equal to the inventory, and play goes on with the all-done message on screen.
    private void StayOnLastLevel(int level)
    {
        Log.Info($"[GameFlow] Level {level + 1} was the last level; staying on it");
        FlyFirstQueuedBundle();
        _inAppNotificationModel.DispatchNotification(new InAppNotificationData
        {
            type = _gameSettingsModel.Settings.Get<SimulationSettings>().InfoNotif,
            message = Localization.Current.GetString(AllLevelsDoneKey),
        });
        _gameFlowModel.GameReady = true;
        _gameFlowModel.Changed.Fire();
    }

    // Steps shared by every change to another level: the level save goes, the services restart on the new level,
    // the queued reward flies and the upgrade currency restarts at its default amount.
    private void ResetForNewLevel()
    {
        _levelService.ClearData();
        DynamicEnum upgradeCurrency = _gameSettingsModel.Settings.Get<SimulationSettings>().UpgradeCurrency;
        _simulationService.Reset();
        _missionService.Reset();
        _managerAssignmentService.Reset();
        _giftService.Reset();
        _inventoryModel.ClearBuffer();
        FlyFirstQueuedBundle();
        BigNumber start = _metaSettingsModel.Settings.Get<DefaultInventorySettings>().GetDefaultData().GetResource(upgradeCurrency.Id);
        _inventoryService.SetResource(upgradeCurrency.Id, start, 0);
        _inventoryModel.ClearBuffer();
    }

    private void FlyFirstQueuedBundle()
    {
        List<ARewardData> rewards = _rewardService.ConsumeFirstRewardBundle();
        _currencyGainModel.RequestCurrencyGain(
            _currencyGainModel.GetGainsFromRewards(rewards, Vector3.Zero, Vector3.Zero, 360f, null));
    }

    /// <summary>Before a level scene loads: tweens stop, screen navigation unlocks, the previous level scene unloads.</summary>
    private async Task PreloadTask(string? previousScene)
    {
        // The curtain covers the board: the HUD may show the level that is loading.
        _hudHoldModel.SetHeld(false);
        TweenRunner.StopAll();
        _uiModel.SetPrimaryScreenNavigationLocked(false);
        if (previousScene is not null && SceneManager.GetSceneByName(previousScene) is { IsLoaded: true } scene)
        {
            await SceneManager.UnloadSceneAsync(scene);
        }
    }

    // Loads a level scene additively behind the curtain (reusing one already up): the before-load step, the load,
    // then the after-load step together with the curtain's minimum time.
    private Task LoadLevelScene(string scene, Func<Task>? preload) =>
        _navigationService.LoadSceneAsync(scene, LoadSceneMode.Additive, preload, PostLoadTask);
}
