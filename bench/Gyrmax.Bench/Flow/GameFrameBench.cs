using BenchmarkDotNet.Attributes;
using Gyrmax.Bench.Board;
using Gyrmax.Bench.Engine;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Bench.Flow;

/// <summary>
/// One full game frame, headless, of the real game started through its entry component on the largest shipped
/// level: every service, the level scene with its presenters and controllers, the HUD and the UI (goal: under 2 ms).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
#pragma warning disable CA1001 // BenchmarkDotNet owns the lifetime: the host is disposed in GlobalCleanup.
public class GameFrameBench
#pragma warning restore CA1001
{
    private HeadlessBenchHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var loader = ContentLoader.ForApplication();
        int largest = ShippedBoard.LargestLevel(ContentPack.Load(loader).Game.Get<LevelsSettings>());
        _host = new HeadlessBenchHost("game-frame");
        // The saved user record puts the player on the largest level before the start-up reads it.
        File.WriteAllText(Path.Combine(Gyrmax.Engine.Application.PersistentDataPath, "UserData.data"),
            "{\"UserData\": {\"level\": " + largest.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}}");
        GameScenes.Boot();
        StartUpModel startUp = Injector.Instance.Get<StartUpModel>();
        for (int i = 0; i < 2000 && !startUp.IsReady && startUp.Failure is null; i++)
        {
            _host.Host.RunFrame();
        }

        if (!startUp.IsReady)
        {
            throw new InvalidOperationException("The game did not reach play: " + startUp.Failure);
        }

        for (int i = 0; i < 120; i++)
        {
            _host.Host.RunFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void GameFrame() => _host.Host.RunFrame();
}
