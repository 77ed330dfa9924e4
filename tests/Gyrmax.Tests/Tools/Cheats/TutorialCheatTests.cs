/*
 * Waits for a tutorial to run, presses the console's finish option and checks that this tutorial
 * counts as finished and that the action was logged once.
 */
using Gyrmax.Engine;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Tools.Cheats;

/// <summary>"Finish Tutorial" on a fresh game, where the first tutorial runs.</summary>
public sealed class TutorialCheatTests : IDisposable
{
    private readonly CheatGame _game = new(tutorialsSeen: false);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void FinishTutorial_EndsTheRunningTutorial()
    {
                var model = CheatGame.Get<TutorialModel>();
        _game.Harness.RunUntil(() => model.IsInTutorial, 600);
        // Kept before the press, because the model's current name can change afterwards.
        DynamicEnum running = model.CurrentTutorialName;
        Assert.False(model.IsTutorialFinished(running));

        CheatGame.Option("Tutorial", "Finish Tutorial").Press();
        _game.Harness.RunFrames(30);

        Assert.True(model.IsTutorialFinished(running));
        // Another tutorial may have started within the 30 frames, so only the same one still
        // running is a failure.
        Assert.False(model.IsInTutorial && model.CurrentTutorialName == running);
        Assert.Equal(1, _game.Harness.Log.Count(LogLevel.Info, "FinishTutorial"));
    }
}
