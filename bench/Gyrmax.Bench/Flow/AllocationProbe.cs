using System.Diagnostics.Tracing;
using System.Globalization;
using Gyrmax.Bench.Board;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Bench.Flow;

/// <summary>
/// "alloc-probe board|game|levels [frames]": the steady-state allocation of a frame, amortised over a long run (saves
/// and periodic checks included), and the types the runtime saw allocated most. Quicker than a benchmark run, and it
/// names what to look for when the figure is not zero. <c>levels</c> runs the game on every shipped level twice, on a
/// fresh save (its tutorial running, where it has one) and with every tutorial finished.
/// </summary>
internal static class AllocationProbe
{
    public const string Command = "alloc-probe";

    // Past the benchmarks' own warm-up: every view, bar and buffer has grown to its steady size.
    private const int WarmUpFrames = 2000;

    /// <summary>The frames measured per run when none are given: the levels mode makes two runs per level.</summary>
    public static int DefaultFrames(string scene) => scene == "levels" ? 3000 : 30000;

    public static int Run(string scene, int frames, TextWriter output)
    {
        if (frames <= 0)
        {
            output.WriteLine("The frame count must be above zero.");
            return 2;
        }

        if (scene == "levels")
        {
            return RunLevels(frames, output);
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
                output.WriteLine("Usage: " + Command + " board|game|levels [frames]");
                return 2;
        }

        try
        {
            Measure(scene, frame, frames, 20, output);
            return 0;
        }
        finally
        {
            cleanup();
        }
    }

    // Exit code 1 when any run allocated.
    private static int RunLevels(int frames, TextWriter output)
    {
        int count = ContentPack.Load(ContentLoader.ForApplication()).Game.Get<LevelsSettings>().Count;
        bool allZero = true;
        for (int level = 0; level < count; level++)
        {
            foreach (bool tutorialsSeen in (ReadOnlySpan<bool>)[false, true])
            {
                using var game = new BenchGame("alloc-probe", level, tutorialsSeen);
                string label = string.Create(CultureInfo.InvariantCulture, $"level {level + 1,2}, tutorials {(tutorialsSeen ? "done" : "fresh")}");
                long allocated = Measure(label, game.Frame, frames, 5, output, TutorialState);
                allZero &= allocated == 0;
            }
        }

        output.WriteLine(allZero ? "No steady frame allocated." : "Some steady frames allocated.");
        return allZero ? 0 : 1;
    }

    /// <param name="state">Describes the game's state, read before and after the measured frames.</param>
    private static long Measure(string label, Action frame, int frames, int topTypes, TextWriter output, Func<string>? state = null)
    {
        for (int i = 0; i < WarmUpFrames; i++)
        {
            frame();
        }

        string? stateBefore = state?.Invoke();
        using var samples = new AllocationSamples();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            frame();
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        samples.Stop();
        string suffix = state is null ? "" : " (" + stateBefore + " -> " + state() + ")";
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{label}: {allocated} B over {frames} frames, {(double)allocated / frames:F3} B/frame{suffix}"));
        foreach (var (type, count) in samples.Top(topTypes))
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {count,6} samples  {type}"));
        }

        return allocated;
    }

    // The running tutorial's key and step, or "no tutorial".
    private static string TutorialState()
    {
        TutorialModel model = Injector.Instance.Get<TutorialModel>();
        if (!model.IsInTutorial)
        {
            return "no tutorial";
        }

        string name = model.CurrentTutorialName.Settings?.GetNameFromValue(model.CurrentTutorialName.Id) ?? model.CurrentTutorialName.ToString();
        return string.Create(CultureInfo.InvariantCulture, $"{name} step {model.CurrentStepIndex}");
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
