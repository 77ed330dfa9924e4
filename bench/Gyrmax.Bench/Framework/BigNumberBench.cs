/*
 * Times additions, multiply-divide pairs and comparisons over one array that Setup fills once from
 * a fixed seed, so every run works on the same inputs.
 */
using BenchmarkDotNet.Attributes;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Bench.Framework;

/// <summary>Big-number arithmetic and comparison as income, costs and caps use it, 100,000 operations each.</summary>
[MemoryDiagnoser]
public class BigNumberBench
{
    private const int Count = 100_000;
    private readonly BigNumber[] _values = new BigNumber[Count];

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(11);
        for (var i = 0; i < Count; i++)
        {
            _values[i] = new BigNumber(1d + (random.NextDouble() * 9d), random.Next(-5, 60));
        }
    }

    [Benchmark]
    public BigNumber Add()
    {
        var sum = BigNumber.Zero;
        for (var i = 0; i < Count; i++)
        {
            sum += _values[i];
        }
        return sum;
    }

    [Benchmark]
    public BigNumber MultiplyAndDivide()
    {
        var product = BigNumber.One;
        for (var i = 0; i < Count; i++)
        {
            // The factors telescope: after step i the product is about _values[0] / _values[i +
            // 1], and the wrap to index 0 on the last step brings it back near 1, so it doesn't
            // run away.
            product = product * _values[i] / _values[(i + 1) % Count];
        }
        return product;
    }

    [Benchmark]
    public int Compare()
    {
        var greater = 0;
        // Starts at 1 because each value is compared with its predecessor, which gives 99,999
        // comparisons.
        for (var i = 1; i < Count; i++)
        {
            if (_values[i] > _values[i - 1])
            {
                greater++;
            }
        }
        return greater;
    }
}
