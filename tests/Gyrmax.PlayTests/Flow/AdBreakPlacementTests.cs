using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Quorlin.Mirabon;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

/// <summary>The ad break that follows a placement, played with the pointer on level 3 ("Stone in the Way").</summary>
public sealed class AdBreakPlacementTests : IDisposable
{
    private readonly GameHarness _harness = new(h =>
    {
        SavedLevel.WriteInto(h.DataFolder, 2);
        File.WriteAllText(Path.Combine(h.DataFolder, "remote-config.json"), "{\"interstitial_level\": \"0\"}");
        TutorialsSeen.Mark();
        GameScenes.Boot();
    });

    public AdBreakPlacementTests() => _harness.RunUntil(() => Get<StartUpModel>().IsReady, 900);

    public void Dispose() => _harness.Dispose();

    private static T Get<T>() where T : class => Injector.Instance.Get<T>();

    private static System.Numerics.Vector2 ScreenOf(int x, int y)
    {
        Camera camera = Get<CamerasModel>().GameCamera ?? Camera.Main ?? throw new InvalidOperationException("No game camera.");
        System.Numerics.Vector3 screen = camera.WorldToScreenPoint(Get<LevelModel>().CellToWorld(new Vector2Int(x, y)));
        return new System.Numerics.Vector2(screen.X, screen.Y);
    }

    // The damage rates are cached per frame; a cache filled before the drop answered 0 for the dropped cog, so the
    // slowest grind of all (the only cog on the stone) never brought its break.
    [Fact]
    public void CogDroppedUnderAStoneThatTakesLongToMine_StartsTheAdBreak()
    {
        _harness.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.True(Get<MirabonService>().HasInterstitial());
        Assert.Equal(2, Get<UserModel>().Data!.level);

        _harness.RunUntil(() => Get<LevelModel>().View.IsInteractable(new Vector2Int(2, 0)), 300);
        _harness.ClickScreen(ScreenOf(2, 0));
        _harness.RunFor(1);
        _harness.DragScreen(ScreenOf(0, 5), ScreenOf(2, 1));
        _harness.RunFor(1);
        Assert.False(Get<GameFlowService>().IsAdBreakInProgress);
        Vector2Int stone = new(2, 3);
        Assert.Equal(TopType.Minable, Get<LevelModel>().Data.GetTop(stone).type);

        _harness.DragScreen(ScreenOf(4, 5), ScreenOf(2, 2));
        _harness.RunFrame();

        Assert.Equal(TopType.Cog, Get<LevelModel>().Data.GetTop(new Vector2Int(2, 2)).type);
        Assert.True(Get<GameFlowService>().IsAdBreakInProgress);
        Assert.Equal(1, _harness.Log.Count(LogLevel.Info, "Showing ad break"));
    }
}
