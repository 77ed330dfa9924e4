using BenchmarkDotNet.Attributes;
using Zentrib.WembriTools.Runtime.Signals;

namespace Gyrmax.Bench.Toolkit;

/// <summary>Firing a signal with 100 listeners (as the inventory's change signal has), and subscribing 1,000 cell views.</summary>
[MemoryDiagnoser]
public class SignalBench
{
    private readonly Signal<int, long> _signal = new();
    private long _sum;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < 100; i++)
        {
            _signal.Subscribe(Add, i % 7 == 0 ? -1000 : i % 3);
        }
    }

    /// <summary>Must allocate nothing: the list is walked in place.</summary>
    [Benchmark]
    public long Fire100Listeners()
    {
        _signal.Fire(1, 2);
        return _sum;
    }

    [Benchmark]
    public int Subscribe1000ListenersOfMixedOrder()
    {
        var signal = new Signal();
        for (var i = 0; i < 1000; i++)
        {
            signal.Subscribe(Nothing, (i * 37) % 11);
        }

        return signal.ListenerCount;
    }

    private static void Nothing()
    {
    }

    private void Add(int a, long b) => _sum += a + b;
}
