/*
 * Runs the tutorial manager inside the harness with small scripted tutorials whose conditions the
 * test flips by hand. Tutorial builds an entry with one trigger and one step that writes to the
 * shared log, so the log shows which tutorials ran and in what order. The manager and the injector
 * are static singletons, so they are reset both before the harness is built and after it is
 * disposed.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework;

public sealed class TutorialManagerTests : IDisposable
{
    private readonly GameHarness _harness;
    private readonly List<string> _log = [];
    private readonly TutorialModel _model;
    /// <summary>
    /// Assigned by the callback given to the harness, so it has no value before the constructor has
    /// run.
    /// </summary>
    private TutorialManager _manager = null!;

    public TutorialManagerTests()
    {
        // Both resets must come before the harness, because its callback creates the manager and
        // would otherwise meet the state of an earlier test.
        Injector.Instance.Reset();
        TutorialManager.ResetInstance();
        _harness = new GameHarness(h => _manager = new SceneObject("tutorials").AddComponent<TutorialManager>());
        _model = Injector.Instance.Get<TutorialModel>();
    }

    public void Dispose()
    {
        _harness.Dispose();
        TutorialManager.ResetInstance();
        Injector.Instance.Reset();
    }

    /// <summary>
    /// Leaving out the advance condition makes a step that ends by itself, which lets tutorial 3
    /// finish without help.
    /// </summary>
    private TutorialNamePair Tutorial(int id, ACondition trigger, ACondition? advance = null) => new()
    {
        Name = "tutorial " + id,
        Key = new DynamicEnum(id, null),
        triggers = [trigger],
        Sequence = new TutorialSequence
        {
            steps =
            [
                new TutorialStep { actions = [new RecordAction { Log = _log, Text = "step of " + id }], advanceCondition = advance },
            ],
        },
    };

    [Fact]
    public void TryStart_RunsTheFirstStartableUnfinishedTutorial_UntilItsStepsEnd()
    {
        var advance = new FlagCondition();
        var blocked = new FlagCondition { Value = false };
        var open = new FlagCondition { Value = true };
        _manager.SetSettings(new TutorialSettings
        {
            Tutorials = [Tutorial(1, blocked), Tutorial(2, open, advance), Tutorial(3, open)],
        });

        // Deliberately not awaited: the task stays open until the advance flag is set, so the
        // frames are run by hand in the meantime.
        var first = _manager.TryStartTutorial();
        _harness.RunFrames(3);
        Assert.False(first.IsCompleted);
        Assert.True(_model.IsInTutorial);
        Assert.Equal("tutorial 2", _model.CurrentTutorialDescription);
        // A second start during a running tutorial is turned down with false and leaves the first
        // one alone.
        Assert.False(_harness.Await(_manager.TryStartTutorial()));

        // Finishing one tutorial tries the next at once, inside the same chain.
        advance.Value = true;
        Assert.True(_harness.Await(first));
        Assert.False(_model.IsInTutorial);
        Assert.Equal(["step of 2", "step of 3"], _log);
        // Tutorials 2 and 3 are finished and 1 is still blocked, so nothing is left to start.
        Assert.False(_harness.Await(_manager.TryStartTutorial()));
    }

    [Fact]
    public void TryStart_WithoutSettings_LogsAndAnswersFalse()
    {
        Assert.False(_harness.Await(_manager.TryStartTutorial()));
        Assert.True(_harness.Log.Contains(LogLevel.Error, "[TutorialManager] TryStartTutorial: TutorialSettings is null"));
        Assert.Throws<ArgumentNullException>(() => _manager.SetSettings(null!));
    }
}
