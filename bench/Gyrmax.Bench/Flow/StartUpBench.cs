using BenchmarkDotNet.Attributes;

namespace Gyrmax.Bench.Flow;

/// <summary>
/// The whole process from launch to its first playable frames in the window, paired in one run with a bare Raylib-cs
/// program that opens the same window and draws as many frames (goal: the game within 1.3× of it; the Ratio column).
/// A second game run keeps the authored curtains (its time to "Game ready" is under 1.2 s as a goal: the quick mode
/// prints it). Needs a display (run under xvfb-run). On a busy machine prefer the quick mode, which interleaves the
/// three launches and prints medians: <c>-- startup-quick [rounds]</c>.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
#pragma warning disable CA1001 // BenchmarkDotNet owns the lifetime: the runs are disposed in GlobalCleanup.
public class StartUpBench
#pragma warning restore CA1001
{
    private StartUpRuns _runs = null!;

    [GlobalSetup]
    public void Setup() => _runs = new StartUpRuns();

    [GlobalCleanup]
    public void Cleanup() => _runs.Dispose();

    [Benchmark(Baseline = true)]
    public int BareRaylibWindow() => StartUpRuns.BareWindow().ExitCode;

    [Benchmark]
    public int GameToFirstPlayableFrame() => _runs.InstantGame().ExitCode;

    [Benchmark]
    public int GameWithAuthoredCurtains() => _runs.AuthoredGame().ExitCode;
}
