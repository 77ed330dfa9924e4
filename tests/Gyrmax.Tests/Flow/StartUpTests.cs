/*
 * Boots the game in a headless harness and follows a fresh start until it is ready or has failed.
 * The test then reads the injected models and the harness log to confirm the first level,
 * unblocked input and the order of the start-up messages.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

public sealed class StartUpTests : IDisposable
{
    private readonly GameHarness _harness = new(_ => Boot());

    public void Dispose() => _harness.Dispose();

    private static void Boot()
    {
        // Scene registration is static and can outlast one harness, so the empty level scene is
        // registered only if none is there yet.
        if (!SceneManager.IsRegistered(FlowGame.LevelScene))
        {
            SceneManager.RegisterScene(FlowGame.LevelScene, _ => { });
        }

        GameScenes.Boot();
    }

    private static StartUpModel StartUp => Injector.Instance.Get<StartUpModel>();

    [Fact]
    public void FreshStart_ReachesGameReadyOnTheFirstLevelWithTheStartUpLogsInOrder()
    {
        // Stopping on failure too lets the next assertion show the cause instead of running out
        // the 600 limit.
        _harness.RunUntil(() => StartUp.IsReady || StartUp.Failure is not null, 600);
        Assert.Null(StartUp.Failure);
        Assert.True(Injector.Instance.Get<GameFlowModel>().GameReady);
        Assert.Equal(0, Injector.Instance.Get<UserModel>().Data!.level);
        Assert.False(Injector.Instance.Get<UIModel>().IsBlockingClick);
        string[] order = ["Waiting for consent", "Consent granted", "[ABTest] ", "[Scenes] Loaded UI", "[Scenes] Loaded Level"];
        int[] at = order.Select(line => _harness.Log.Entries.ToList().FindIndex(e => e.Message.StartsWith(line, StringComparison.Ordinal))).ToArray();
        // A missing line has index -1, which could still pass the order check if it came first, so
        // presence is checked beforehand.
        Assert.All(at, i => Assert.True(i >= 0));
        Assert.Equal(at.Order(), at);
        Assert.DoesNotContain(_harness.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
