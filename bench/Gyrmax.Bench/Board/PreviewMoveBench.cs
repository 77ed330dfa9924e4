/*
 * Asks the level service about 10,000 moves per run, 100 source cells times 100 destinations,
 * including each cell onto itself. Setup installs the board before fetching the service, because
 * installing resets the injector. The number of accepted moves is returned so that the results are
 * used.
 */
using BenchmarkDotNet.Attributes;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Bench.Board;

/// <summary><see cref="LevelService.PreviewMove"/> over every ordered pair of cells of a 10 × 10 board.</summary>
[MemoryDiagnoser]
public class PreviewMoveBench
{
    private LevelService _service = null!;

    /// <summary>Half the cells hold cogs of mixed levels, so every rule of the move order is met.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var data = new LevelData(10, 100);
        BenchBoard.PlaceRoot(data, 0, 0);
        for (int i = 0; i < 100; i++)
        {
            int x = i % 10;
            int y = i / 10;
            // Of every four cells two get a cog, one a block and the last stays empty, giving 50,
            // 25 and 25. Cog levels cycle separately through 0 to 2: i = 5 is a cog of level 2 at
            // (5, 0).
            switch (i % 4)
            {
                case 0:
                case 1:
                    BenchBoard.PlaceCog(data, x, y, i % 3);
                    break;
                case 2:
                    data.SetTop(new Vector2Int(x, y), new TopCell(TopType.Block, 0));
                    break;
            }
        }

        BenchBoard.Install(data);
        _service = Injector.Instance.Get<LevelService>();
    }

    [Benchmark]
    public int EveryPair()
    {
        int accepted = 0;
        for (int a = 0; a < 100; a++)
        {
            var from = new Vector2Int(a % 10, a / 10);
            for (int b = 0; b < 100; b++)
            {
                if (_service.PreviewMove(from, new Vector2Int(b % 10, b / 10)).IsSuccess())
                {
                    accepted++;
                }
            }
        }

        return accepted;
    }
}
