using Gyrmax.Engine;
using Gyrmax.Engine.Backend;
using Gyrmax.Engine.Raylib.Rendering;
using Gyrmax.Engine.Rendering;

namespace Gyrmax.Bench.Flow;

/// <summary>
/// Hooks into the frame loop to read one frame's main-thread CPU time without the present (frame start to the end
/// of the overlay pass, plus the end-of-frame phase) and its draw calls before and after the world pass.
/// </summary>
internal sealed class FrameSampler : IDisposable
{
    private readonly List<IDisposable> _hooks = [];
    private double _frameStart;
    private double _submitted;
    private double _endStart;
    private double _worldStart;
    private long _drawsAtStart;
    private long _drawsAfterWorld;

    public FrameSampler()
    {
        _hooks.Add(FrameLoop.RegisterDraw(DrawPass.World, "bench-world-start", _ => _worldStart = ThreadCpuClock.Now(), int.MinValue));
        _hooks.Add(FrameLoop.RegisterDraw(DrawPass.Ui, "bench-world-done", AfterWorld, int.MinValue));
        _hooks.Add(FrameLoop.RegisterDraw(DrawPass.Overlay, "bench-submitted", Submitted, int.MaxValue));
        _hooks.Add(FrameLoop.Register(FramePhase.EndOfFrame, "bench-end-start", () => _endStart = ThreadCpuClock.Now(), int.MinValue));
        _hooks.Add(FrameLoop.Register(FramePhase.EndOfFrame, "bench-end-done", () => CpuSeconds = _submitted - _frameStart + (ThreadCpuClock.Now() - _endStart), int.MaxValue));
    }

    /// <summary>The last frame's main-thread CPU seconds, the present left out.</summary>
    public double CpuSeconds { get; private set; }

    /// <summary>The last frame's main-thread CPU seconds in the world pass.</summary>
    public double WorldCpuSeconds { get; private set; }

    /// <summary>The last frame's draw calls in the world pass.</summary>
    public long WorldDraws { get; private set; }

    /// <summary>The last frame's draw calls after the world pass (UI and overlays).</summary>
    public long UiDraws { get; private set; }

    /// <summary>Call right before the frame runs.</summary>
    public void BeginFrame()
    {
        _drawsAtStart = GlDrawCounter.Draws;
        _frameStart = ThreadCpuClock.Now();
    }

    public void Dispose()
    {
        foreach (IDisposable hook in _hooks)
        {
            hook.Dispose();
        }
    }

    private void AfterWorld(IRenderer renderer)
    {
        WorldCpuSeconds = ThreadCpuClock.Now() - _worldStart;
        _drawsAfterWorld = GlDrawCounter.Draws;
        WorldDraws = _drawsAfterWorld - _drawsAtStart;
    }

    private void Submitted(IRenderer renderer)
    {
        // What the present would flush belongs to the frame's submission.
        ((RaylibGraphicsDevice)GraphicsDevice.Current).SubmitPending2D();
        _submitted = ThreadCpuClock.Now();
        UiDraws = GlDrawCounter.Draws - _drawsAfterWorld;
    }
}
