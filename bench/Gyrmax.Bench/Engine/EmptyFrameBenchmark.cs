using BenchmarkDotNet.Attributes;
using Gyrmax.Engine;
using Gyrmax.Engine.Backend.Headless;

namespace Gyrmax.Bench.Engine;

/// <summary>One headless frame with 1,000 live behaviours that do nothing: the fixed cost of the loop.</summary>
[MemoryDiagnoser]
#pragma warning disable CA1001 // BenchmarkDotNet owns the lifetime: the host is disposed in GlobalCleanup.
public class EmptyFrameBenchmark
#pragma warning restore CA1001
{
    private HeadlessBackend? _backend;
    private GameHost? _host;
    private string _dataFolder = string.Empty;

    [Params(1000)]
    public int Behaviours { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _dataFolder = Path.Combine(Path.GetTempPath(), "gyrmax-bench", Guid.NewGuid().ToString("N"));
        _backend = new HeadlessBackend();
        _host = new GameHost(new HostOptions { Backend = _backend, DataFolder = _dataFolder, LogToFile = false });
        var root = new SceneObject("Root");
        for (var i = 0; i < Behaviours; i++)
        {
            new SceneObject("Item", root.Transform).AddComponent<Idle>();
        }

        // Past the first frame every behaviour has started: what is left is the steady state.
        _host.RunFrame();
    }

    [Benchmark]
    public void Frame() => _host!.RunFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        _backend?.Dispose();
        _host = null;
        _backend = null;
        if (Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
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
