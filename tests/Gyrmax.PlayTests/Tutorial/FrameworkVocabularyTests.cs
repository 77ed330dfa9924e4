/*
 * Runs tutorial actions, conditions and triggers one by one against a running game and checks the
 * game's models for what they read or changed. The test runner builds the class anew for each
 * test, so a test has its own TutorialPlay, which the constructor waits on before the body starts
 * and Dispose ends. Actions are processed through Run, while conditions are asked directly through
 * CheckValue with no step around them. The nested types at the end give the generic actions a
 * concrete behaviour and flag type to work on.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using static Gyrmax.Tests.Tutorial.TutorialPlay;

namespace Gyrmax.Tests.Tutorial;

/// <summary>The framework's tutorial actions, conditions and triggers, the user-record save provider and the generic step actions, on the real game.</summary>
public sealed class FrameworkVocabularyTests : IDisposable
{
    private readonly TutorialPlay _play = new(tutorialsSeen: true);

    public FrameworkVocabularyTests() => _play.WaitReady();

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// A property rather than a static field, so the settings are read when a test asks, after the
    /// constructor has waited for the game.
    /// </summary>
    private static DynamicEnum Cash => Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency;

    private static SimulationSettings Popups => Get<GameSettingsModel>().Settings.Get<SimulationSettings>();

    /// <summary>
    /// Returns the action's own result. Tests that care about the side effect alone drop it and
    /// look at the model instead.
    /// </summary>
    private bool Run(AAction action) => _play.Harness.Await(action.Process());

    /// <summary>
    /// 1000 is set and 100 more is added through the buffer. The rows fit a stored amount that
    /// rises to 1100 at once and a buffer of -100 that holds the gain back, so Both gives 1100 -
    /// 100 = 1000: it passes at 1000 and fails at 1100.
    /// </summary>
    [Theory]
    [InlineData(ProviderType.Save, 1100, true)]
    [InlineData(ProviderType.Both, 1100, false)]
    [InlineData(ProviderType.Both, 1000, true)]
    [InlineData(ProviderType.Buffer, -100, true)]
    public void WaitForCurrency_ReadsTheStoredAmountTheBufferOrBoth(ProviderType provider, int threshold, bool passes)
    {
        Assert.True(Run(new SetInventory { type = Cash, value = new BigNumber(1000, 0) }));
        Get<InventoryService>().TryAddResource(Cash.Id, new BigNumber(100, 0), useBufferForAdd: true);
        var wait = new WaitForCurrency { type = Cash, value = new BigNumber(threshold, 0), providerType = provider };
        // The buffer's amount is negative here, so the comparison is turned round: -100 passes as
        // at most -100, while an untouched buffer of 0 would not. An at-least test would let 0
        // through as well.
        if (provider == ProviderType.Buffer)
        {
            wait.comparisonType = ComparisonType.LessThanOrEqual;
        }

        Assert.Equal(passes, wait.CheckValue());
    }

    [Fact]
    public void HasInventoryTrigger_PassesWhenEveryAmountIsHeld_AndReversedWhileOneIsMissing()
    {
        Run(new SetInventory { type = Cash, value = new BigNumber(50, 0) });
        // 50 is held against a price of 60, so the plain trigger fails and the reversed one
        // passes.
        ResourceAmountPair[] price = [new ResourceAmountPair(Cash, new BigNumber(60, 0))];
        Assert.False(new HasInventoryTrigger { items = price }.CheckValue());
        Assert.True(new HasInventoryTrigger { items = price, reverse = true }.CheckValue());
        // With no items set nothing can be missing, so the trigger passes.
        Assert.True(new HasInventoryTrigger().CheckValue());
    }

    [Fact]
    public void PopupActions_OpenCloseAndBlock_AndWaitForPopupPassesAsSoonAsOneListedPopupHasTheState()
    {
        Get<ContextService>().SetSelectedGenerator(new Vector2Int(1, 0));
        // Wants either popup closed. It is asked later, while the upgrade popup is open and the
        // automation popup is not, and the closed one is enough to pass.
        var waitClosed = new WaitForPopup { Values = [Popups.UpgradePopup, Popups.AutomationPopup], open = false };
        Assert.True(Run(new SetBlockPopups { popups = [Popups.UpgradePopup] }));
        Run(new OpenPopup { popup = Popups.UpgradePopup, noModal = true });
        // The frames give a popup that slipped past the block time to open before its absence is
        // checked.
        _play.Harness.RunFrames(30);
        Assert.False(Get<PopupModel>().IsPopupOpened(Popups.UpgradePopup.Id));

        // An action with no popups set replaces the earlier block list with an empty one, so the
        // same open request now gets through.
        Run(new SetBlockPopups());
        Run(new OpenPopup { popup = Popups.UpgradePopup, noModal = true });
        _play.Harness.RunFrames(30);
        Assert.True(new WaitForPopup { Values = [Popups.UpgradePopup], open = true }.CheckValue());
        Assert.True(waitClosed.CheckValue());
        // An empty list matches no popup, so this fails even with a popup open.
        Assert.False(new WaitForPopup { open = true }.CheckValue());

        Run(new ClosePopup { popup = Popups.UpgradePopup });
        _play.Harness.RunFrames(60);
        Assert.False(Get<PopupModel>().IsPopupOpened(Popups.UpgradePopup.Id));
        // A null list is refused, unlike an empty one. The task is discarded, so the exception has
        // to leave Process itself; one stored in the task would go unnoticed here.
        Assert.Throws<InvalidOperationException>(() => { _ = new SetBlockPopups { popups = null }.Process(); });
    }

    [Fact]
    public void SetTween_PauseFreezesEveryRunningTween_UntilResume()
    {
        float value = 0f;
        Tween.Custom(0f, 1f, 1f, v => value = v, Ease.Linear);
        _play.Harness.RunFor(0.25);
        Run(new SetTween { actionType = ActionType.Pause });
        // Read after the pause has been processed, so frames run while awaiting the action cannot
        // spoil the exact comparison below. Without the pause, another 0.5 s of this one-second
        // tween would add about 0.5.
        float frozen = value;
        _play.Harness.RunFor(0.5);
        Assert.Equal(frozen, value);
        Run(new SetTween { actionType = ActionType.Resume });
        _play.Harness.RunFor(0.25);
        Assert.True(value > frozen);
    }

    [Fact]
    public void UserSaveProvider_KeepsFinishedTutorialsInTheUserRecord_AndNoScenesOrCheckpoints()
    {
        var provider = new UserSaveProvider();
        DynamicEnum tutorial = Model.TutorialSettings!.Tutorials![1].Key;
        // Still unfinished in the user record, although the play was built with tutorialsSeen.
        Assert.False(provider.IsTutorialFinished(tutorial));
        provider.SetIsTutorialFinished(tutorial, true);
        Assert.True(provider.IsTutorialFinished(tutorial));
        Assert.Contains(tutorial.Id, Get<UserModel>().Data!.FinishedTutorials);
        // The provider accepts a scene and a checkpoint but keeps neither: reading them back gives
        // the empty string and 0, not "Level" and 3.
        provider.SetLastScene("a", "Level");
        provider.SetCheckpoint("a", 3);
        Assert.Equal(string.Empty, provider.GetLastScene("a"));
        Assert.Equal(0, provider.GetCheckpoint("a"));
    }

    [Fact]
    public void SceneWait_PassesForTheActiveScene_AndPrimaryScreenChecksMatchTheShownScreen()
    {
        Assert.True(new WaitForSceneTransitionAction { Values = [new SceneAssetLink { scenePath = SceneManager.ActiveScene.Path }] }.CheckValue());
        Assert.False(new WaitForSceneTransitionAction { Values = [new SceneAssetLink { scenePath = "Nowhere" }] }.CheckValue());
        Assert.False(new WaitForSceneTransitionAction().CheckValue());

        int shown = Get<UIModel>().PrimaryScreen;
        // Built from the bare id, so the screen conditions have to match by id. Adding 100 below
        // gives an id other than the shown one.
        var screen = new DynamicEnum(shown, null);
        Assert.True(new PrimaryScreenTrigger { screen = [screen] }.CheckValue());
        Assert.True(new WaitForPrimaryScreen { Values = [screen] }.CheckValue());
        Assert.False(new WaitForPrimaryScreen { Values = [new DynamicEnum(shown + 100, null)] }.CheckValue());
    }

    private sealed class Spinner : Behaviour, ITriggerAsync<int>
    {
        /// <summary>
        /// Starts at -1, so a trigger that never arrives cannot be mistaken for the payload of 7.
        /// </summary>
        public int Last { get; private set; } = -1;

        public Task Trigger(int payload)
        {
            Last = payload;
            return Task.CompletedTask;
        }
    }

    private sealed class SetSpinner : SetBehaviourAction<Spinner>;

    private enum Lamp
    {
        Red,
    }

    private sealed class SetLamp : SetFlagAction<Lamp>;

    [Fact]
    public void GenericActions_SwitchATargetsBehaviour_TriggerItWithAPayload_AndSetFlags()
    {
        var holder = new SceneObject("Tutorial Test Target");
        holder.AddComponent<Target>();
        holder.AddComponent<TargetTag>();
        Spinner spinner = holder.AddComponent<Spinner>();
        _play.Harness.RunFrame();
        var tag = new GlobalTargetProvider();
        // The tagged object becomes the sole global target, so the provider, which has no settings
        // of its own, can lead nowhere else.
        Get<GlobalTargetsModel>().Targets = [holder.GetComponent<TargetTag>()!];

        Run(new SetSpinner { enabled = false, targetProvider = tag });
        Assert.False(spinner.Enabled);
        // The spinner was disabled just above and still receives the payload: switching a
        // behaviour off does not cut it off from triggers.
        Run(new TriggerIntAction { targetProvider = tag, payload = 7 });
        Assert.Equal(7, spinner.Last);
        // Having no target provider is not an error; the action still reports success.
        Assert.True(Run(new TriggerIntAction()));

        var lamp = new SetLamp { _enabled = true, _flags = [Lamp.Red] };
        Run(lamp);
        Assert.True(FlagManager<Lamp>.GetFlag(Lamp.Red));
        // The text is compared exactly, with its double space and trailing comma, so a change to
        // the format shows up here.
        Assert.Equal("Set Flag Action : enabled : True :  Red,", lamp.ToString());
        Assert.Throws<InvalidOperationException>(() => { _ = new SetLamp().Process(); });
    }
}
