/*
 * Runs the first tutorial through TutorialPlay and compares the ActiveSelf of five switch objects
 * at two moments: while it runs, and after the manager has finished it. A frame is run before each
 * comparison so the components can react to the state. The last part marks the second tutorial
 * finished through a FinishTutorial component and checks that it is not the running one.
 */
using Gyrmax.Engine;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using static Gyrmax.Tests.Tutorial.TutorialPlay;

namespace Gyrmax.Tests.Tutorial;

/// <summary>Objects shown or hidden by the tutorial state, while the first tutorial runs on a fresh save and after it ends.</summary>
public sealed class TutorialStateSwitchTests : IDisposable
{
    private readonly TutorialPlay _play = new();

    public void Dispose() => _play.Dispose();

    private static SceneObject With<T>(string name, Action<T> configure) where T : Component, new()
    {
        var obj = new SceneObject(name);
        obj.AddComponent(configure);
        return obj;
    }

    [Fact]
    public void Switches_FollowTheRunningAndFinishedTutorial_AndFinishTutorialMarksOneWithoutRunningIt()
    {
        _play.WaitReady();
        _play.Harness.RunFrames(10);
        DynamicEnum first = Model.CurrentTutorialName;
        DynamicEnum mill = Model.TutorialSettings!.Tutorials![1].Key;
        SceneObject during = With<SetActiveDuringTutorial>("During", _ => { });
        SceneObject hiddenDuring = With<SetActiveDuringTutorial>("Hidden During", s => s.revert = true);
        SceneObject otherTutorial = With<SetActiveDuringTutorial>("Other Tutorial", s => s.allowedTutorials = [mill]);
        SceneObject finished = With<SetActiveWhenTutorialIsFinished>("Finished", s => s.name = first);
        SceneObject started = With<SetActiveWhenTutorialIsFinished>("Started", s => { s.name = first; s.started = true; });
        _play.Harness.RunFrame();
        // Only the plain "During" object and the one with started set are on: the tutorial has
        // begun but not finished, and "Other Tutorial" allows just the second one.
        Assert.Equal([true, false, false, false, true], new[] { during, hiddenDuring, otherTutorial, finished, started }.Select(o => o.ActiveSelf));

        _play.Harness.Await(TutorialManager.Instance!.FinishTutorial());
        _play.Harness.RunFrame();
        Assert.Equal([false, true, false, true, true], new[] { during, hiddenDuring, otherTutorial, finished, started }.Select(o => o.ActiveSelf));

        var marker = new SceneObject("Marker").AddComponent<FinishTutorial>(f => f.name = mill);
        marker.MarkTutorialFinished();
        Assert.True(Model.IsTutorialFinished(mill));
        // Passes when no tutorial runs or when another one does; the name is compared only while
        // one is running.
        Assert.False(Model.IsInTutorial && Model.CurrentTutorialName.Equals(mill));
    }
}
