using BenchmarkDotNet.Attributes;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Bench.Board;

/// <summary>
/// The animated catch-up of 8 hours away (capped at the longest idle entry, a 4 s skip) played at 60 frames per
/// second on the busiest shipped board, each frame ending with the frame-end save flush. Reports how many save
/// files wait for the skip's end (each is written once then; "catchup-writes" counts the writes themselves).
/// </summary>
[MemoryDiagnoser]
public class CatchUpSkipBench
{
    private ShippedBoard _board = null!;
    private CustomTimeSimulationService _skip = null!;
    private int _minutes;

    /// <summary>The most files waiting at a frame's end, over every run.</summary>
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
        Console.WriteLine($"// Catch-up of {_minutes} min: {Frames} frames, at most {MaxFilesPerFrame} save file(s) waiting, each written once when the skip ends.");
        _board.Dispose();
    }

    [Benchmark]
    public int CatchUpOf8HoursAt60Fps()
    {
        // The outer bracket stands for the running host, the inner one for each frame's end.
        SaveFlush.BeginDeferring();
        _skip.StartSkip(_minutes, SkipEffectKind.Catchup);
        int frames = 0;
        while (_skip.IsRunning)
        {
            SaveFlush.BeginDeferring();
            _skip.Tick(1f / 60f);
            // Each pending store is one file, written once when the skip ends however often it was saved.
            MaxFilesPerFrame = Math.Max(MaxFilesPerFrame, SaveFlush.PendingCount);
            SaveFlush.EndDeferring();
            frames++;
        }

        SaveFlush.EndDeferring();
        Frames = frames;
        return frames;
    }
}
