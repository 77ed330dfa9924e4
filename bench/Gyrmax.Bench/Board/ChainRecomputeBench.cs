using BenchmarkDotNet.Attributes;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Bench.Board;

/// <summary>Chain recompute on a 100 × 100 board (goal: under 0.5 ms).</summary>
[MemoryDiagnoser]
public class ChainRecomputeBench
{
    private ChainService _chains = null!;

    /// <summary>Every cell holds a cog, all reached from the root in one corner.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var data = new LevelData(100, 100 * 100);
        BenchBoard.PlaceRoot(data, 0, 0);
        for (int y = 0; y < 100; y++)
        {
            for (int x = 0; x < 100; x++)
            {
                BenchBoard.PlaceCog(data, x, y);
            }
        }

        BenchBoard.Install(data);
        _chains = Injector.Instance.Get<ChainService>();
        _chains.RecomputeChains();
    }

    [Benchmark]
    public void RecomputeFullBoard() => _chains.RecomputeChains();
}
