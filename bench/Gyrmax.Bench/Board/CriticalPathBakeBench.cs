/*
 * Times the critical path calculator on two boards prepared once in setup: a hand-built 12 by 16
 * level and the shipped level with the most cells. The calculator is called statically with data,
 * grid and root passed in, so the built board is never installed in the injector's models. Setup
 * throws if the shipped level has no power root or the built one can't be baked, and the
 * benchmarks then repeat the computation on the stored inputs.
 */
using BenchmarkDotNet.Attributes;
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Gyrmax.Bench.Board;

/// <summary>
/// The bake of the largest shipped level (goal: under 5 ms); also a built 12 × 16 level with six generators, four
/// targets, walls and minables, and the live growth on it forced through a far corner.
/// </summary>
[MemoryDiagnoser]
public class CriticalPathBakeBench
{
    private const int Width = 12;
    private const int Rows = 16;

    private LevelData _data = null!;
    private GridCellProvider _grid = null!;
    private Vector2Int _root;
    private LevelAsset _shipped = null!;
    private Vector2Int _shippedRoot;

    [GlobalSetup]
    public void Setup()
    {
        _data = new LevelData(Width, Width * Rows);
        BenchBoard.PlaceRoot(_data, 5, 0);
        // Must name the same cell as the PlaceRoot call above, because the bake starts from this
        // coordinate.
        _root = new Vector2Int(5, 0);
        (int X, int Y)[] generators = [(0, 3), (11, 4), (2, 8), (9, 9), (0, 13), (11, 15)];
        foreach (var (x, y) in generators)
        {
            int id = LevelService.NextId(_data);
            _data.SetState(id, new ResourceGeneratorState { type = new DynamicEnum(1, null), level = 1 });
            _data.SetFloor(new Vector2Int(x, y), new FloorCell(FloorType.ResourceGenerator, id));
        }

        // Targets carry id 0 and get no state, unlike the generators, whose floor cells point to a
        // stored state.
        foreach (var (x, y) in new[] { (5, 15), (3, 12), (8, 6), (10, 12) })
        {
            _data.SetFloor(new Vector2Int(x, y), new FloorCell(FloorType.Target, 0));
        }

        // Two walls, blocked floor in row 5 and blocks on top in row 11, both leaving columns 0,
        // 4, 9 and 11 open so that routes can pass.
        for (int x = 1; x < 11; x++)
        {
            if (x != 4 && x != 9)
            {
                _data.SetFloor(new Vector2Int(x, 5), new FloorCell(FloorType.Blocked, 0));
                _data.SetTop(new Vector2Int(x, 11), new TopCell(TopType.Block, 0));
            }
        }

        for (int i = 0; i < 20; i++)
        {
            // Strides 7 and 5 scatter the tries over rows 1 to 14, leaving the first and last rows
            // alone: i = 3 gives x = 21 % 12 = 9 and y = 1 + 15 % 14 = 2.
            var p = new Vector2Int(i * 7 % Width, 1 + i * 5 % (Rows - 2));
            // Taken cells are skipped, so fewer than 20 minables are placed: i = 2 lands on (2,
            // 11), which already holds a wall block.
            if (_data.GetFloor(p).type == FloorType.Empty && _data.GetTop(p).type == TopType.None)
            {
                int id = LevelService.NextId(_data);
                _data.SetState(id, new MinableState { level = 0 });
                _data.SetTop(p, new TopCell(TopType.Minable, id));
            }
        }

        LevelsSettings levels = ShippedBoard.LoadContent().Game.Get<LevelsSettings>();
        _shipped = levels.Levels[ShippedBoard.LargestLevel(levels)].GetData<LevelAsset>();
        // The value is discarded; reading it in setup keeps any work the getter does on first
        // access out of the timings.
        _ = _shipped.CellProvider!.NCell;
        if (!CriticalPathCalculator.TryFindPowerRoot(_shipped.Data, out _shippedRoot))
        {
            throw new InvalidOperationException($"Shipped level '{_shipped.Name}' has no power root.");
        }

        _grid = BenchBoard.GridFor(Width, Rows);
        _ = _grid.NCell;
        // The benchmarks ignore the returned bool, so a level that fails to bake has to stop the
        // run here rather than be timed as a failure.
        if (!CriticalPathCalculator.TryComputeCriticalPath(_data, _grid, _root, out _, out _))
        {
            throw new InvalidOperationException("The benchmark level must bake.");
        }
    }

    [Benchmark]
    public int BakeLargestShippedLevel()
    {
        CriticalPathCalculator.TryComputeCriticalPath(_shipped.Data, _shipped.CellProvider!, _shippedRoot, out Vector2Int[] route, out _);
        return route.Length;
    }

    [Benchmark]
    public int Bake()
    {
        CriticalPathCalculator.TryComputeCriticalPath(_data, _grid, _root, out Vector2Int[] route, out _);
        return route.Length;
    }

    [Benchmark]
    public int LiveGrowthThroughACorner()
    {
        // This overload takes an extra cell, (0, 15), the corner in the last row that the route is
        // to go through, and gives back only the route.
        CriticalPathCalculator.TryComputeCriticalPath(_data, _grid, _root, new Vector2Int(0, 15), out Vector2Int[] route);
        return route.Length;
    }
}
