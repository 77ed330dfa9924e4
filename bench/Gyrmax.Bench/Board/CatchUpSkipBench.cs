using BenchmarkDotNet.Attributes;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Bench.Board;

/// <summary>
/// The animated catch-up of 8 hours away (capped at the longest idle entry, a 4 s skip) played at 60 frames per
/// second on the busiest shipped board, each frame ending with the frame-end save flush. Reports how many save
/// files each frame writes (goal: at most one write of each file per frame).
/// </summary>
[MemoryDiagnoser]
public class CatchUpSkipBench
{
    private ShippedBoard _board = null!;
    private CustomTimeSimulationService _skip = null!;
    private int _minutes;

    /// <summary>The most files written by one frame's flush, over every run.</summary>
    public static int MaxFilesPerFrame { get; private set; }

    /// <summary>Frames the last skip took.</summary>
    public static int Frames { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _board = ShippedBoard.Load();
        _skip = Injector.Instance.Get<CustomTimeSimulationService>();
        IdleSettings idle = Injector.Instance.Get<MetaSettingsModel>().Settings.Get<IdleSettings>();
        _minutes = (int)Math.Floor(Math.Min(8 * 60d, idle.MaxDurationMinutes));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// Catch-up of {_minutes} min: {Frames} frames, at most {MaxFilesPerFrame} save file(s) written per frame, each once.");
        _board.Dispose();
    }

    [Benchmark]
    public int CatchUpOf8HoursAt60Fps()
    {
        _skip.StartSkip(_minutes, SkipEffectKind.Catchup);
        int frames = 0;
        while (_skip.IsRunning)
        {
            SaveFlush.BeginDeferring();
            _skip.Tick(1f / 60f);
            // Each pending store is one file, written once by the frame-end flush however often it was saved.
            MaxFilesPerFrame = Math.Max(MaxFilesPerFrame, SaveFlush.PendingCount);
            SaveFlush.EndDeferring();
            frames++;
        }

        Frames = frames;
        return frames;
    }
}
