/*
 * Boots the game's scenes in a harness and checks the state in which a fresh start leaves the
 * first tutorial. Models are fetched from the global injector, so they can be read only while the
 * harness has the game running.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Effects;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Tutorial;

/// <summary>The first level's tutorial played through the real start-up on a fresh data folder, with the pointer.</summary>
public sealed class FirstTutorialTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test, so a test boots its own game and Dispose
    /// ends it.
    /// </summary>
    private readonly GameHarness _harness = new(_ => GameScenes.Boot());

    public void Dispose() => _harness.Dispose();

    private static T Get<T>() where T : class => Injector.Instance.Get<T>();

    private static TutorialModel Model => Get<TutorialModel>();

    // The start-up's tutorial attempt runs the whole tutorial, so play begins at game ready, before start-up ends.
    private void WaitReady() => _harness.RunUntil(() => Get<GameFlowModel>().GameReady || Get<StartUpModel>().Failure is not null, 900);

    private static System.Numerics.Vector2 ScreenOf(Vector2Int cell)
    {
        Camera camera = Get<CamerasModel>().GameCamera ?? Camera.Main ?? throw new InvalidOperationException("No game camera.");
        System.Numerics.Vector3 screen = camera.WorldToScreenPoint(Get<LevelModel>().CellToWorld(cell));
        return new System.Numerics.Vector2(screen.X, screen.Y);
    }

    [Fact]
    public void FreshSave_StartsFirstTutorialAtGameReady_WithHoleBlockerAndDialogue()
    {
        // The wait also ends on a start-up failure, so the failure is checked before anything
        // about the tutorial.
        WaitReady();
        Assert.Null(Get<StartUpModel>().Failure);
        // Gives the tutorial 60 frames to reach its step and put up the blocker, mask and
        // dialogue.
        _harness.RunFrames(60);
        Assert.True(Model.IsInTutorial);
        Assert.Equal(1, Model.CurrentStepIndex);
        Assert.True(Get<UIBlockerModel>().IsBlocking);
        var mask = TutorialManager.Instance!.GetComponentInChildren<MultipleInvertedMaskController>()!;
        // Exactly one hole is cut in the blocking mask.
        Assert.Equal(1, mask.DrawnCount);
        Assert.NotNull(SceneObject.FindObjectOfType<DialogueGuidanceView>());
        Assert.NotNull(SceneObject.FindObjectOfType<TutorialFingerUI>());
    }
}
