/*
 * Times grid and index conversions on one shared grid, which Setup places in the world with a
 * scale, a turn and an offset.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Gyrmax.Bench.Toolkit;

/// <summary>Grid ↔ world conversions over a 100 × 100 board, as the presenters and views do every frame.</summary>
[MemoryDiagnoser]
public class GridCellProviderBench
{
    private readonly GridCellProvider _grid = new(100, 100);

    [GlobalSetup]
    public void Setup()
    {
        _grid.SetTransformMatrix(
            Matrix4x4.CreateScale(100f, 1f, 100f)
            * Matrix4x4.CreateFromYawPitchRoll(0.3f, 0f, 0f)
            * Matrix4x4.CreateTranslation(5f, 0f, -2f));
        // Reading the count here keeps any work done on first use out of the measurement.
        _ = _grid.NCell;
    }

    /// <summary>10,000 round trips; must allocate nothing.</summary>
    [Benchmark]
    public int RoundTripEveryCell()
    {
        var sum = 0;
        for (var y = 0; y < 100; y++)
        {
            for (var x = 0; x < 100; x++)
            {
                var position = _grid.WorldToGrid(_grid.GridToWorld(x, y));
                // When every cell comes back as itself, the sum is 990,000.
                sum += position.x + position.y;
            }
        }

        return sum;
    }

    [Benchmark]
    public int IndexOfEveryCell()
    {
        var sum = 0;
        for (var i = 0; i < 10_000; i++)
        {
            // Matching indices add up to 49,995,000, which fits an int.
            sum += _grid.GetIndexOfCell(_grid.GetCellAtIndex(i));
        }

        return sum;
    }
}
