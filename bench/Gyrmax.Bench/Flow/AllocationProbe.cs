using System.Diagnostics.Tracing;
using System.Globalization;
using Gyrmax.Bench.Board;

namespace Gyrmax.Bench.Flow;

/// <summary>
/// "alloc-probe board|game [frames]": the steady-state allocation of a frame, amortised over a long run (saves and
/// periodic checks included), and the types the runtime saw allocated most. Quicker than a benchmark run, and it
/// names what to look for when the figure is not zero.
/// </summary>
internal static class AllocationProbe
{
    public const string Command = "alloc-probe";

    // Past the benchmarks' own warm-up: every view, bar and buffer has grown to its steady size.
    private const int WarmUpFrames = 2000;

    public static int Run(string scene, int frames, TextWriter output)
    {
        if (frames <= 0)
        {
            output.WriteLine("The frame count must be above zero.");
            return 2;
        }

        Action frame;
        Action cleanup;
        switch (scene)
        {
            case "board":
                var board = new BoardSceneFrameBench();
                board.Setup();
                frame = board.Frame;
                cleanup = board.Dispose;
                break;
            case "game":
                var game = new GameFrameBench();
                game.Setup();
                frame = game.GameFrame;
                cleanup = game.Cleanup;
                break;
            default:
                output.WriteLine("Usage: " + Command + " board|game [frames]");
                return 2;
        }

        try
        {
            for (int i = 0; i < WarmUpFrames; i++)
            {
                frame();
            }

            using var samples = new AllocationSamples();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                frame();
            }

            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            samples.Stop();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{scene}: {allocated} B over {frames} frames, {(double)allocated / frames:F3} B/frame"));
            foreach (var (type, count) in samples.Top(20))
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {count,6} samples  {type}"));
            }

            return 0;
        }
        finally
        {
            cleanup();
        }
    }

    // The runtime's allocation samples (about one per 100 KB allocated), counted by type name.
    private sealed class AllocationSamples : EventListener
    {
        private const EventKeywords AllocationSampling = (EventKeywords)0x80000000000;

        private readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);
        private volatile bool _stopped;

        public void Stop()
        {
            _stopped = true;
        }

        public List<(string Type, int Count)> Top(int count)
        {
            lock (_counts)
            {
                return _counts.OrderByDescending(pair => pair.Value).Take(count).Select(pair => (pair.Key, pair.Value)).ToList();
            }
        }

        protected override void OnEventSourceCreated(EventSource eventSource)
        {
            if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(eventSource, EventLevel.Verbose, AllocationSampling);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs eventData)
        {
            if (_stopped || eventData.EventName != "AllocationSampled" || eventData.PayloadNames is null)
            {
                return;
            }

            int index = eventData.PayloadNames.IndexOf("TypeName");
            string type = index >= 0 ? eventData.Payload?[index]?.ToString() ?? "?" : "?";
            lock (_counts)
            {
                _counts[type] = _counts.GetValueOrDefault(type) + 1;
            }
        }
    }
}
