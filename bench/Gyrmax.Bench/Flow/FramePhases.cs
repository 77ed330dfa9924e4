/*
 * Splits a frame's main-thread CPU time by reading a thread CPU clock from hooks at the edges of
 * the frame loop's phases. Run boots the game and warms it up, then drives the frames itself: the
 * hooks write their times into a shared array during RunFrame, and once it returns the loop turns
 * neighbouring times into one sample per phase. The hooks must be registered before the measured
 * frames; they are removed before the UI walk is timed on its own.
 */
using System.Globalization;
using Gyrmax.Engine;
using Gyrmax.Engine.Backend;
using Gyrmax.Engine.Raylib.Rendering;
using Gyrmax.Engine.Rendering;

namespace Gyrmax.Bench.Flow;

/// <summary>
/// "frame-phases LEVEL": like <see cref="FrameWindow"/>, but splits the main thread's CPU per frame by the frame
/// loop's phases (medians in µs), so the part of the frame outside the world pass can be seen apart.
/// </summary>
internal static class FramePhases
{
    public const string Command = "frame-phases";

    private const int WarmUpFrames = 300;
    /// <summary>
    /// Falls back to 600 when the variable is unset or not an integer.
    /// </summary>
    private static readonly int MeasuredFrames = int.TryParse(Environment.GetEnvironmentVariable("GYRMAX_PHASE_FRAMES"), out int n) ? n : 600;

    /// <summary>
    /// In frame order: entry p is the time from marks[p] to marks[p + 1], except the last, which
    /// has its own start and end. The world pass must stay at index 7, which is used below to work
    /// out the time outside it.
    /// </summary>
    private static readonly string[] Names =
    [
        "input+pause", "after-input", "updates", "after-update", "late-updates", "ui-layout",
        "destroys+begin", "world", "ui-pass", "overlay+flush", "end-of-frame",
    ];

    public static int Run(int level, TextWriter output)
    {
        using var game = new WindowGame("phases", level);
        GameHost host = game.Host;
        var marks = new double[Names.Length + 1];
        // int.MinValue and int.MaxValue put a pair of hooks around a phase's other handlers, so
        // the handlers' time falls between the two and the loop's work between phases lands in the
        // neighbouring entry.
        var hooks = new List<IDisposable>
        {
            FrameLoop.Register(FramePhase.AfterInput, "bench-0", () => marks[1] = ThreadCpuClock.Now(), int.MinValue),
            FrameLoop.Register(FramePhase.AfterInput, "bench-1", () => marks[2] = ThreadCpuClock.Now(), int.MaxValue),
            FrameLoop.Register(FramePhase.AfterUpdate, "bench-2", () => marks[3] = ThreadCpuClock.Now(), int.MinValue),
            FrameLoop.Register(FramePhase.AfterUpdate, "bench-3", () => marks[4] = ThreadCpuClock.Now(), int.MaxValue),
            FrameLoop.Register(FramePhase.AfterLateUpdate, "bench-4", () => marks[5] = ThreadCpuClock.Now(), int.MinValue),
            FrameLoop.Register(FramePhase.AfterLateUpdate, "bench-5", () => marks[6] = ThreadCpuClock.Now(), int.MaxValue),
            FrameLoop.RegisterDraw(DrawPass.World, "bench-6", _ => marks[7] = ThreadCpuClock.Now(), int.MinValue),
            FrameLoop.RegisterDraw(DrawPass.World, "bench-7", _ => marks[8] = ThreadCpuClock.Now(), int.MaxValue),
            FrameLoop.RegisterDraw(DrawPass.Overlay, "bench-8", _ => marks[9] = ThreadCpuClock.Now(), int.MinValue),
            FrameLoop.RegisterDraw(DrawPass.Overlay, "bench-9", Submitted, int.MaxValue),
            FrameLoop.Register(FramePhase.EndOfFrame, "bench-10", () => marks[11] = ThreadCpuClock.Now(), int.MinValue),
        };
        double endStart = 0;
        double endDone = 0;
        hooks.Add(FrameLoop.Register(FramePhase.EndOfFrame, "bench-end-start", () => endStart = ThreadCpuClock.Now(), int.MinValue));
        hooks.Add(FrameLoop.Register(FramePhase.EndOfFrame, "bench-end-done", () => endDone = ThreadCpuClock.Now(), int.MaxValue));
        if (game.BootToPlay() is { } failure)
        {
            output.WriteLine(failure);
            return 1;
        }

        game.Run(WarmUpFrames);

        var samples = new double[Names.Length][];
        for (int p = 0; p < Names.Length; p++)
        {
            samples[p] = new double[MeasuredFrames];
        }

        var total = new double[MeasuredFrames];
        var outsideWorld = new double[MeasuredFrames];
        var uiDraws = new double[MeasuredFrames];
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long drawsAtStart = GlDrawCounter.Draws;
            marks[0] = ThreadCpuClock.Now();
            host.RunFrame();
            for (int p = 0; p < Names.Length - 1; p++)
            {
                samples[p][i] = (marks[p + 1] - marks[p]) * 1e6;
            }

            samples[^1][i] = (endDone - endStart) * 1e6;
            // The gap from marks[10] to endStart, where the present falls, is left out. With
            // marks[0] at 0 ms, marks[10] at 1.5 ms, endStart at 1.8 ms and endDone at 1.9 ms, the
            // total is 1600 µs, not 1900.
            total[i] = (marks[10] - marks[0] + endDone - endStart) * 1e6;
            outsideWorld[i] = total[i] - samples[7][i];
            // Counts the draws of the whole frame, world pass included, not the UI's alone.
            uiDraws[i] = GlDrawCounter.Draws - drawsAtStart;
        }

        foreach (IDisposable hook in hooks)
        {
            hook.Dispose();
        }

        // The UI walk alone, over the same scene: every active canvas listed as the draw pass lists it.
        var collect = new double[MeasuredFrames];
        for (int i = 0; i < MeasuredFrames; i++)
        {
            double start = ThreadCpuClock.Now();
            IReadOnlyList<Gyrmax.Engine.UI.Canvas> canvases = Gyrmax.Engine.UI.Canvas.Active;
            for (int c = 0; c < canvases.Count; c++)
            {
                canvases[c].Collect();
            }

            collect[i] = (ThreadCpuClock.Now() - start) * 1e6;
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}: total {FrameWindow.Median(total):F0} µs, outside the world pass {FrameWindow.Median(outsideWorld):F0} µs, draws {FrameWindow.Median(uiDraws):F0}"));
        // Each row is a median of its own, so the rows need not add up to the total.
        for (int p = 0; p < Names.Length; p++)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {Names[p],-15} {FrameWindow.Median(samples[p]),7:F1} µs"));
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {"(ui-walk)",-15} {FrameWindow.Median(collect),7:F1} µs"));

        return 0;

        // Flushes the queued 2D drawing before reading the clock, so its cost counts under
        // "overlay+flush" instead of slipping into the gap that the total leaves out.
        void Submitted(IRenderer renderer)
        {
            ((RaylibGraphicsDevice)GraphicsDevice.Current).SubmitPending2D();
            marks[10] = ThreadCpuClock.Now();
        }
    }
}
