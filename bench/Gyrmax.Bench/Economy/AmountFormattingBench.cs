/*
 * Formats a prepared array of amounts, so that number generation stays out of the timing. The
 * summed text lengths are returned to keep each result used.
 */
using BenchmarkDotNet.Attributes;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Bench.Economy;

/// <summary>Formatting 100,000 amounts spread over every suffix, as HUD labels and reward views do.</summary>
[MemoryDiagnoser]
public class AmountFormattingBench
{
    private const int Count = 100_000;
    private readonly BigNumber[] _amounts = new BigNumber[Count];
    private readonly RewardInfo _info = new() { iconGlyph = "<coin>" };

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed repeats the same amounts on each run; the first argument lies in [1, 10)
        // and the second in 0 to 49, the upper bound being exclusive.
        var random = new Random(7);
        for (var i = 0; i < Count; i++)
        {
            _amounts[i] = new BigNumber(1d + (random.NextDouble() * 9d), random.Next(0, 50));
        }
    }

    [Benchmark]
    public int Format100000Amounts()
    {
        var length = 0;
        for (var i = 0; i < Count; i++)
        {
            length += _info.FormatAmount(_amounts[i], (i & 1) == 0).Length;
        }
        return length;
    }
}
