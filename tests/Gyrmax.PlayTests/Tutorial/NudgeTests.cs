/*
 * Drives the nudge manager with triggers whose answers the test sets by hand, and moves game time
 * on through the harness to cross the cooldown or the delay. Settings wraps a trigger in a
 * 30-second configuration, which replaces the manager's own through SetSettings; TryNudge is then
 * called directly and its outcome read from the nudge and blocker models. The game must be ready
 * before the manager is fetched, so each test calls WaitReady first. The last test asks a delayed
 * trigger directly, without the manager.
 */
using Zentrib.Tutorial.Runtime;
using static Gyrmax.Tests.Tutorial.TutorialPlay;

namespace Gyrmax.Tests.Tutorial;

/// <summary>The nudge runner with a trigger of the test's own, on the real game: cooldown, showing, dismissal and tutorials.</summary>
public sealed class NudgeTests : IDisposable
{
    private readonly TutorialPlay _play = new(tutorialsSeen: true);

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// Due is the whole condition, Started counts the manager's start calls, and Dismiss opens the
    /// base class's dismissal request to the test.
    /// </summary>
    private sealed class Switch : ANudgeTrigger
    {
        public bool Due { get; set; }

        public int Started { get; private set; }

        public override void OnStart() => Started++;

        public override bool CheckShouldNudge() => Due;

        public void Dismiss() => RequestDismissNow();
    }

    /// <summary>
    /// Passes its condition through the base class's CheckDelay, so it is due after delaySeconds of
    /// holding and not at once.
    /// </summary>
    private sealed class Waited : ANudgeTrigger
    {
        public bool Holds { get; set; }

        public override bool CheckShouldNudge() => CheckDelay(Holds);
    }

    private static NudgeSettings Settings(ANudgeTrigger trigger) => new()
    {
        cooldownSeconds = 30f,
        entries =
        [
            new NudgeEntry { name = "never due" },
            new NudgeEntry { name = "hint", trigger = trigger, ctas = [new CtaData { targetProvider = new GlobalTargetProvider() }] },
        ],
    };

    [Fact]
    public void FirstAttemptStartsTheCooldown_ADueNudgeShowsAfterIt_BlocksClicks_AndItsDismissalRestartsTheCooldown()
    {
        _play.WaitReady();
        var trigger = new Switch { Due = true };
        NudgeManager nudges = NudgeManager.Instance!;
        nudges.SetSettings(Settings(trigger));
        Assert.Equal(1, trigger.Started);

        // Refused although the trigger is due, because the first attempt starts the 30 seconds. At
        // 29 s it is still refused; at 31 s it shows.
        Assert.False(nudges.TryNudge());
        _play.Harness.RunFor(29);
        Assert.False(nudges.TryNudge());
        _play.Harness.RunFor(2);
        Assert.True(nudges.TryNudge());
        _play.Harness.RunFrame();
        var model = Get<NudgeModel>();
        Assert.True(model.IsNudging);
        Assert.Equal("hint", model.ActiveEntry!.name);
        Assert.True(Get<UIBlockerModel>().IsBlocking);
        // A nudge is already showing, so a second attempt is refused.
        Assert.False(nudges.TryNudge());

        trigger.Dismiss();
        _play.Harness.RunFrame();
        Assert.False(model.IsNudging);
        Assert.False(Get<UIBlockerModel>().IsBlocking);
        // The cooldown counts again from the dismissal, so the nudge is refused now and shows
        // after another 31 s.
        Assert.False(nudges.TryNudge());
        _play.Harness.RunFor(31);
        Assert.True(nudges.TryNudge());
    }

    [Fact]
    public void ATutorialStarting_DismissesTheNudge_AndNoneShowsWhileItRuns()
    {
        _play.WaitReady();
        var trigger = new Switch { Due = true };
        NudgeManager nudges = NudgeManager.Instance!;
        nudges.SetSettings(Settings(trigger));
        // The result is dropped: this call is here to start the cooldown.
        nudges.TryNudge();
        _play.Harness.RunFor(31);
        Assert.True(nudges.TryNudge());
        _play.Harness.RunFrame();

        // The first tutorial, marked unseen again, starts on the next attempt.
        Model.TutorialSettings!.SetTutorialFinished(Model.TutorialSettings.Tutorials![0].Key, false);
        _ = TutorialManager.Instance!.TryStartTutorial();
        _play.Harness.RunFrame();
        Assert.True(Model.IsInTutorial);
        Assert.False(Get<NudgeModel>().IsNudging);
        // Longer than the cooldown, so the running tutorial is what holds the nudge back.
        _play.Harness.RunFor(31);
        Assert.False(nudges.TryNudge());
    }

    [Fact]
    public void DelayedTrigger_IsDueOnlyOnceItsConditionHeldForTheDelay()
    {
        _play.WaitReady();
        var trigger = new Waited { delaySeconds = 5f, Holds = true };
        // The first question starts the 5 s wait. It is refused at 4 s and granted at 4 + 1.1 =
        // 5.1 s.
        Assert.False(trigger.ShouldNudge());
        _play.Harness.RunFor(4);
        Assert.False(trigger.ShouldNudge());
        _play.Harness.RunFor(1.1);
        Assert.True(trigger.ShouldNudge());
        // One false answer clears the time gathered so far, so when the condition holds again the
        // wait starts from zero.
        trigger.Holds = false;
        Assert.False(trigger.ShouldNudge());
        trigger.Holds = true;
        Assert.False(trigger.ShouldNudge());
    }
}
