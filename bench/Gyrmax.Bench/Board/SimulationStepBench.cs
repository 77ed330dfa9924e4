using BenchmarkDotNet.Attributes;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Bench.Board;

/// <summary>
/// One frame's simulation step of the largest shipped level filled with powered cogs (goal: under 0.2 ms and
/// nothing allocated, collections included): the cog step, the generator step and the automated collection, as
/// the two runners do every frame.
/// </summary>
[MemoryDiagnoser]
public class SimulationStepBench
{
    private ShippedBoard _board = null!;
    private CogSimulationService _cogs = null!;
    private GeneratorSimulationService _generators = null!;
    private LevelService _level = null!;

    [GlobalSetup]
    public void Setup()
    {
        _board = ShippedBoard.Load();
        _cogs = Injector.Instance.Get<CogSimulationService>();
        _generators = Injector.Instance.Get<GeneratorSimulationService>();
        _level = Injector.Instance.Get<LevelService>();
        // Collections are saved at the frame's end in the game; here they stay queued.
        SaveFlush.BeginDeferring();
    }

    [GlobalCleanup]
    public void Cleanup() => _board.Dispose();

    [Benchmark]
    public void CogStep() => _cogs.Simulate(1f / 60f);

    [Benchmark]
    public void FrameStep()
    {
        _cogs.Simulate(1f / 60f);
        _generators.Simulate(1f / 60f);
        _level.ProcessAutomatedGeneratorCollection();
    }
}
