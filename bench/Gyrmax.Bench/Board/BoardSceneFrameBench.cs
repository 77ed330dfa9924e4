using BenchmarkDotNet.Attributes;
using Gyrmax.Bench.Engine;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Bench.Board;

/// <summary>
/// One headless frame of the largest shipped level's scene with every view live (goal: under 1 ms, no steady-state
/// allocation): the presenters walking every cell, the controllers polling the pointer, the runners stepping the
/// simulation, the weapon animations, belts, labels and widgets, on a board filled with powered cogs.
/// </summary>
[MemoryDiagnoser]
public class BoardSceneFrameBench : IDisposable
{
    private const int FramesPerTenSeconds = 600;

    private HeadlessBenchHost _host = null!;
    private ShippedBoard _board = null!;
    private LevelScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessBenchHost("board-scene");
        _board = ShippedBoard.Load();
        Injector.Instance.Get<GameFlowModel>().SetGameReady(true);
        _scene = LevelSceneBuilder.Build(BoardTheme.LoadForApplication());
        // The first frames spawn the cog views, bars and widgets; the benchmark measures the steady state after.
        for (int i = 0; i < 120; i++)
        {
            _host.Host.RunFrame();
        }
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _scene?.Destroy();
        _board?.Dispose();
        _host?.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public void Frame() => _host.Host.RunFrame();

    /// <summary>
    /// Ten seconds of frames at the headless 60 per second, reported per frame: every window holds the auto-save
    /// and several level saves, so their cost shows amortised in the allocation column, not by luck of the window.
    /// </summary>
    [Benchmark(OperationsPerInvoke = FramesPerTenSeconds)]
    public void TenSecondsOfFrames()
    {
        for (int i = 0; i < FramesPerTenSeconds; i++)
        {
            _host.Host.RunFrame();
        }
    }
}
