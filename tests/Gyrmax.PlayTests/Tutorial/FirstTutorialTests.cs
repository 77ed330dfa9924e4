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
        WaitReady();
        Assert.Null(Get<StartUpModel>().Failure);
        _harness.RunFrames(60);
        Assert.True(Model.IsInTutorial);
        Assert.Equal(1, Model.CurrentStepIndex);
        Assert.True(Get<UIBlockerModel>().IsBlocking);
        var mask = TutorialManager.Instance!.GetComponentInChildren<MultipleInvertedMaskController>()!;
        Assert.Equal(1, mask.DrawnCount);
        Assert.NotNull(SceneObject.FindObjectOfType<DialogueGuidanceView>());
        Assert.NotNull(SceneObject.FindObjectOfType<TutorialFingerUI>());
    }

    [Fact]
    public void PlayedWithThePointer_OnlyTheShownMovesPass_AndARestartDoesNotReplayIt()
    {
        WaitReady();
        LevelData Data() => Get<LevelModel>().Data;
        _harness.RunUntil(() => Model.CurrentStepIndex == 1 && Get<LevelModel>().View.IsInteractable(new Vector2Int(1, 0)), 600);

        // A tap beside the box is swallowed and the finger shakes; the tap on the box opens it.
        var finger = SceneObject.FindObjectOfType<TutorialFingerUI>()!;
        _harness.ClickScreen(ScreenOf(new Vector2Int(2, 2)));
        _harness.RunFrames(2);
        Assert.Equal(1, finger.Shakes);
        _harness.ClickScreen(ScreenOf(new Vector2Int(1, 0)));
        _harness.RunUntil(() => Model.CurrentStepIndex == 2, 300);

        // The other cog lies outside the holes: pressing it moves nothing.
        _harness.DragScreen(ScreenOf(new Vector2Int(2, 3)), ScreenOf(new Vector2Int(1, 1)));
        _harness.RunFrames(20);
        Assert.Equal(TopType.Cog, Data().GetTop(new Vector2Int(2, 3)).type);
        Assert.Equal(TopType.None, Data().GetTop(new Vector2Int(1, 1)).type);

        // The shown cog released outside every hole goes back, and the new finger shakes.
        finger = SceneObject.FindObjectOfType<TutorialFingerUI>()!;
        _harness.RunFrames(60);
        _harness.DragScreen(ScreenOf(new Vector2Int(0, 3)), ScreenOf(new Vector2Int(0, 2)));
        _harness.RunFrames(20);
        Assert.Equal(TopType.Cog, Data().GetTop(new Vector2Int(0, 3)).type);
        Assert.Equal(1, finger.Shakes);
        Assert.Equal(2, Model.CurrentStepIndex);

        // The shown drag advances, and the tutorial ends finished.
        _harness.DragScreen(ScreenOf(new Vector2Int(0, 3)), ScreenOf(new Vector2Int(1, 1)));
        _harness.RunUntil(() => !Model.IsInTutorial, 600);
        Assert.True(Model.IsTutorialFinished(Model.CurrentTutorialName));
        Assert.False(Get<UIBlockerModel>().IsBlocking);

        _harness.Restart();
        WaitReady();
        _harness.RunFrames(60);
        TutorialSettings settings = Model.TutorialSettings!;
        Assert.True(settings.IsTutorialFinished(settings.Tutorials![0].Key));
        // The won level was left for the next one, which may open with its own tutorial, never the first again.
        Assert.False(Model.IsInTutorial && Model.CurrentTutorialName.Equals(settings.Tutorials[0].Key));
    }
}
