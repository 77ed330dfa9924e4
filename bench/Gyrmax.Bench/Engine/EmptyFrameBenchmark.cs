using BenchmarkDotNet.Attributes;
using Gyrmax.Engine;

namespace Gyrmax.Bench.Engine;

/// <summary>One headless frame with 1,000 live behaviours that do nothing: the fixed cost of the loop.</summary>
[MemoryDiagnoser]
#pragma warning disable CA1001 // BenchmarkDotNet owns the lifetime: the host is disposed in GlobalCleanup.
public class EmptyFrameBenchmark
#pragma warning restore CA1001
{
    private HeadlessBenchHost? _bench;

    [Params(1000)]
    public int Behaviours { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _bench = new HeadlessBenchHost("frame");
        var root = new SceneObject("Root");
        for (var i = 0; i < Behaviours; i++)
        {
            new SceneObject("Item", root.Transform).AddComponent<Idle>();
        }

        // Past the first frame every behaviour has started: what is left is the steady state.
        _bench.Host.RunFrame();
    }

    [Benchmark]
    public void Frame() => _bench!.Host.RunFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench?.Dispose();
        _bench = null;
    }

    private sealed class Idle : Behaviour
    {
        protected override void Update()
        {
        }

        protected override void LateUpdate()
        {
        }
    }
}
