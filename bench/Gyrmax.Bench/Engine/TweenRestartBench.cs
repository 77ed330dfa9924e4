using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;

namespace Gyrmax.Bench.Engine;

/// <summary>
/// 1,000 objects whose move tween is restarted every frame (as the board's weapon views do), then one tween
/// pass. Steady state: no allocation, since tweens are pooled and handles are values.
/// </summary>
[MemoryDiagnoser]
public class TweenRestartBench : IDisposable
{
    private const int Count = 1000;
    private readonly Transform[] _targets = new Transform[Count];
    private readonly Tween[] _running = new Tween[Count];
    private HeadlessBenchHost _bench = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new HeadlessBenchHost("tweens");
        for (int i = 0; i < Count; i++)
        {
            _targets[i] = new SceneObject($"Cog{i}").Transform;
        }

        for (int i = 0; i < 3; i++)
        {
            RestartByHandle();
            RestartByTarget();
        }
    }

    [GlobalCleanup]
    public void Dispose()
    {
        GC.SuppressFinalize(this);
        _bench.Dispose();
    }

    /// <summary>Each view keeps its tween's handle and stops it before starting the next.</summary>
    [Benchmark(Baseline = true)]
    public int RestartByHandle()
    {
        float x = (_frame++ & 1) == 0 ? 1f : -1f;
        for (int i = 0; i < Count; i++)
        {
            _running[i].Stop();
            _running[i] = Tween.LocalPosition(_targets[i], new Vector3(x, 0f, i), 0.3f, Ease.OutQuad);
        }

        TweenRunner.Advance(1f / 60f, 1f / 60f);
        return TweenRunner.ActiveCount;
    }

    /// <summary>Each view stops every tween on its transform, then starts the next.</summary>
    [Benchmark]
    public int RestartByTarget()
    {
        float x = (_frame++ & 1) == 0 ? 1f : -1f;
        for (int i = 0; i < Count; i++)
        {
            Tween.StopAll(_targets[i]);
            Tween.PunchScale(_targets[i], new Vector3(0.1f), 0.2f);
        }

        TweenRunner.Advance(1f / 60f, 1f / 60f);
        return (int)x;
    }
}
