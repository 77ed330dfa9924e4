/*
 * Drives TutorialManager frame by frame and checks it through the text its steps add to _log, the
 * events and state of TutorialModel, and the finished flags. The constructor clears the static
 * Injector and manager, then builds a harness whose callback creates the manager; Dispose clears
 * the statics again. The runner tests build tutorials with Step and Tutorial, hand them over with
 * SetSettings and only then call TryStartTutorial. Setting a FlagCondition to true releases a
 * waiting step once more frames have run. The save provider test needs neither the manager nor
 * these helpers.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Framework;
using Gyrmax.Tests.Harness;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Tutorial;

/// <summary>The runner's chain of steps on a headless host, with steps made of flags and recording actions.</summary>
public sealed class TutorialRunnerTests : IDisposable
{
    private readonly GameHarness _harness;
    private readonly List<string> _log = [];
    /// <summary>
    /// Null until the harness runs its callback; the tests then use it with no check.
    /// </summary>
    private TutorialManager _manager = null!;

    public TutorialRunnerTests()
    {
        // Both resets come before the harness, because its callback adds a new manager that must
        // not meet state left in the statics.
        Injector.Instance.Reset();
        TutorialManager.ResetInstance();
        _harness = new GameHarness(_ => _manager = new SceneObject("tutorials").AddComponent<TutorialManager>());
    }

    public void Dispose()
    {
        _harness.Dispose();
        TutorialManager.ResetInstance();
        Injector.Instance.Reset();
    }

    /// <summary>
    /// Looked up at each use, so it follows the Injector after a Reset.
    /// </summary>
    private static TutorialModel Model => Injector.Instance.Get<TutorialModel>();

    /// <summary>
    /// A step with no advance condition moves on by itself, as "c" does; a skip condition that
    /// holds keeps the step's text out of _log.
    /// </summary>
    private TutorialStep Step(string text, ACondition? advance = null, ACondition? skip = null, params AAction[] more) => new()
    {
        actions = [new RecordAction { Log = _log, Text = text }, .. more],
        advanceCondition = advance,
        skipCondition = skip,
    };

    /// <summary>
    /// The id gives both the name and the key, so id 1 appears as "t1" in the events.
    /// </summary>
    private static TutorialNamePair Tutorial(int id, params TutorialStep[] steps) => new()
    {
        Name = "t" + id,
        Key = new DynamicEnum(id, null),
        triggers = [],
        Sequence = new TutorialSequence { steps = steps },
    };

    [Fact]
    public void Events_FollowStepChangesSkipsAndTheFinish_AndTheNextTutorialChainsOn()
    {
        var wait = new FlagCondition();
        var events = new List<string>();
        Model.Updated += () => events.Add($"updated {Model.CurrentStepIndex}");
        Model.TutorialStarted += () => events.Add("started " + Model.CurrentTutorialDescription);
        Model.TutorialEnded += () => events.Add("ended");
        _manager.SetSettings(new TutorialSettings
        {
            Tutorials =
            [
                Tutorial(1, Step("a", wait), Step("skipped", skip: new FlagCondition { Value = true }), Step("c")),
                Tutorial(2, Step("b")),
            ],
        });

        var run = _manager.TryStartTutorial();
        _harness.RunFrames(2);
        Assert.Equal(["started t1", "updated 0"], events);
        wait.Value = true;
        Assert.True(_harness.Await(run));

        Assert.Equal(["a", "c", "b"], _log);
        // Index 3 is one past the last of t1's three steps, as index 1 is for t2's single step.
        // The skipped step still reports its index, and the repeated entries are part of the
        // expected order.
        Assert.Equal(
            ["started t1", "updated 0", "updated 1", "updated 2", "updated 2", "updated 3", "updated 3", "ended",
             "started t2", "updated 0", "updated 1", "updated 1", "ended"], events);
        Assert.False(Model.IsInTutorial);
    }

    [Fact]
    public void FinishFromOutside_WhileAStepWaits_NeverAdvancesTheTutorialStartedAfterIt()
    {
        var firstWaits = new FlagCondition();
        var secondWaits = new FlagCondition();
        _manager.SetSettings(new TutorialSettings
        {
            Tutorials = [Tutorial(1, Step("a", firstWaits)), Tutorial(2, Step("b0", secondWaits), Step("b1"))],
        });
        var run = _manager.TryStartTutorial();
        _harness.RunFrames(2);

        // The cheat finishes tutorial 1 while its step 0 waits: tutorial 2 starts at its own step 0.
        var finish = _manager.FinishTutorial();
        _harness.RunFrames(2);
        Assert.Equal("t2", Model.CurrentTutorialDescription);
        Assert.Equal(0, Model.CurrentStepIndex);

        // The old step's wait now passes; it must not move tutorial 2 on.
        firstWaits.Value = true;
        _harness.RunFrames(5);
        Assert.Equal(0, Model.CurrentStepIndex);
        // "b1" would be here if the old wait had moved tutorial 2 on.
        Assert.Equal(["a", "b0"], _log);

        secondWaits.Value = true;
        Assert.True(_harness.Await(finish));
        Assert.True(_harness.Await(run));
        Assert.Equal(["a", "b0", "b1"], _log);
    }

    [Fact]
    public void BrokenStep_EndsTheTutorialCleanly_UnfinishedAndLogged()
    {
        var blocker = Injector.Instance.Get<UIBlockerModel>();
        var ctas = Injector.Instance.Get<CtaModel>();
        var guidances = Injector.Instance.Get<GuidanceModel>();
        // Step 0 turns on a blocker, a call to action and a guidance, so the clean-up has
        // something to undo when the null action in step 1 fails.
        var broken = Tutorial(1,
            Step("a", more: [new SetBlockClickAction { enabled = true }, new ShowCtaAction(), new ShowGuidanceAction { _guidances = [new DefaultGuidanceData()] }]),
            new TutorialStep { actions = [null!] });
        var settings = new TutorialSettings { Tutorials = [broken] };
        _manager.SetSettings(settings);
        int ended = 0;
        Model.TutorialEnded += () => ended++;

        Assert.True(_harness.Await(_manager.TryStartTutorial()));

        Assert.False(Model.IsInTutorial);
        Assert.Equal(1, ended);
        Assert.False(blocker.IsBlocking);
        Assert.Empty(ctas.currentCtas);
        Assert.Null(guidances.CurrentGuidance);
        Assert.False(settings.IsTutorialFinished(broken.Key));
        Assert.True(_harness.Log.Contains(LogLevel.Error, "stopped at step 1 on a data error"));
    }

    [Fact]
    public void SaveProvider_KeysByEnumerationAndEntryName_AndUnwrittenValuesReadEmpty()
    {
        var names = new DynamicEnumSettings("enums/tutorials", new IdNamePair(1, "FirstMove"));
        var provider = new LarkpinSaveProvider();
        var tutorial = new DynamicEnum(1, names);

        provider.SetIsTutorialFinished(tutorial, true);
        // Reads the stored value directly to pin the key: prefix, enumeration path, a space, then
        // the entry's name, not its id 1. Changing that format would lose flags already saved.
        Assert.Equal(1, StoredPrefs.GetInt("Tutorial_enums/tutorials FirstMove"));
        Assert.True(provider.IsTutorialFinished(tutorial));
        provider.SetIsTutorialFinished(tutorial, false);
        Assert.False(provider.IsTutorialFinished(tutorial));
        Assert.Equal(0, provider.GetCheckpoint("never"));
        Assert.Equal("", provider.GetLastScene("never"));
    }
}
