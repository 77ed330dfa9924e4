using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Tutorial;

/// <summary>The real game on a headless host, played with the pointer as a player sees the board.</summary>
internal sealed class TutorialPlay : IDisposable
{
    private readonly TempFolder? _folder;

    /// <param name="level">The board level (0-based) the fresh save starts on.</param>
    /// <param name="tutorialsSeen">Start with every tutorial finished.</param>
    /// <param name="drawOnlyShots">Skip drawing frames, for tests that read neither the picture nor the log.</param>
    public TutorialPlay(int level = 0, bool tutorialsSeen = false, bool drawOnlyShots = false)
    {
        if (level > 0 || tutorialsSeen)
        {
            _folder = new TempFolder("gyrmax-tutorial-play");
            SavedLevel.WriteInto(_folder.Path, level);
            if (tutorialsSeen)
            {
                TutorialsSeen.WriteInto(_folder.Path);
            }
        }

        Harness = new GameHarness(_ => GameScenes.Boot(), dataFolder: _folder?.Path, drawOnlyShots: drawOnlyShots);
    }

    public GameHarness Harness { get; }

    public static T Get<T>() where T : class => Injector.Instance.Get<T>();

    public static TutorialModel Model => Get<TutorialModel>();

    public static LevelData Data => Get<LevelModel>().Data;

    public static int Step => Model.CurrentStepIndex;

    /// <summary>The name of the running tutorial's key, or null outside a tutorial.</summary>
    public static string? Running => Model.IsInTutorial ? Model.CurrentTutorialName.Settings?.GetNameFromValue(Model.CurrentTutorialName.Id) : null;

    public void WaitReady()
    {
        Harness.RunUntil(() => Get<GameFlowModel>().GameReady || Get<StartUpModel>().Failure is not null, 900);
        Assert.Null(Get<StartUpModel>().Failure);
    }

    public static System.Numerics.Vector2 ScreenOf(Vector2Int cell)
    {
        Camera camera = Get<CamerasModel>().GameCamera ?? Camera.Main ?? throw new InvalidOperationException("No game camera.");
        System.Numerics.Vector3 screen = camera.WorldToScreenPoint(Get<LevelModel>().CellToWorld(cell));
        return new System.Numerics.Vector2(screen.X, screen.Y);
    }

    /// <summary>Taps a cell once whatever lies on it can take a tap.</summary>
    public void Tap(Vector2Int cell)
    {
        Harness.RunUntil(() => Get<LevelModel>().View.IsInteractable(cell), 300);
        Harness.ClickScreen(ScreenOf(cell));
        Harness.RunFrames(10);
    }

    public void Drag(Vector2Int from, Vector2Int to)
    {
        Harness.DragScreen(ScreenOf(from), ScreenOf(to));
        Harness.RunFrames(20);
    }

    /// <summary>Clicks the centre of a UI element.</summary>
    public void Click(Component element)
    {
        Harness.ClickScreen(element);
        Harness.RunFrames(10);
    }

    /// <summary>The shaking finger shown now.</summary>
    public static TutorialFingerUI? Finger => SceneObject.FindObjectOfType<TutorialFingerUI>();

    /// <summary>The holes the mask cuts now.</summary>
    public static int Holes => TutorialManager.Instance!.GetComponentInChildren<Zentrib.WembriTools.Runtime.Effects.MultipleInvertedMaskController>()!.DrawnCount;

    public void Dispose()
    {
        Harness.Dispose();
        _folder?.Dispose();
    }
}
