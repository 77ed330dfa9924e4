using BenchmarkDotNet.Attributes;
using Gyrmax.Bench.Board;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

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
    private BenchGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        var loader = ContentLoader.ForApplication();
        int largest = ShippedBoard.LargestLevel(ContentPack.Load(loader).Game.Get<LevelsSettings>());
        _game = new BenchGame("game-frame", largest, tutorialsSeen: false);
        for (int i = 0; i < 120; i++)
        {
            _game.Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void GameFrame() => _game.Frame();
}
