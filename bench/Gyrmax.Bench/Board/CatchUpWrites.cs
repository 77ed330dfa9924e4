using System.Globalization;
using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Bench.Board;

/// <summary>
/// "catchup-writes": the animated catch-up of 8 hours away on the busiest shipped board, each 1/60 s frame ending
/// with the frame-end save flush, counting the writes of each save file (one flush to disk each; goal: at most 2 per
/// store over the whole catch-up).
/// </summary>
internal static class CatchUpWrites
{
    public const string Command = "catchup-writes";

    public static int Run(TextWriter output)
    {
        using ShippedBoard board = ShippedBoard.Load();
        CustomTimeSimulationService skip = Injector.Instance.Get<CustomTimeSimulationService>();
        IdleSettings idle = Injector.Instance.Get<MetaSettingsModel>().Settings.Get<IdleSettings>();
        int minutes = (int)Math.Floor(Math.Min(8 * 60d, idle.MaxDurationMinutes));
        var writes = new Dictionary<string, int>(StringComparer.Ordinal);
        // Every save write passes the file seam once, on its temporary file, right before its one flush to disk.
        FileWriteFaults.Fault = path =>
        {
            string store = Path.GetFileName(path);
            writes[store] = writes.GetValueOrDefault(store) + 1;
            return null;
        };
        int frames = 0;
        try
        {
            // The outer bracket stands for the running host, the inner one for each frame's end.
            SaveFlush.BeginDeferring();
            skip.StartSkip(minutes, SkipEffectKind.Catchup);
            while (skip.IsRunning)
            {
                SaveFlush.BeginDeferring();
                skip.Tick(1f / 60f);
                SaveFlush.EndDeferring();
                frames++;
            }

            SaveFlush.EndDeferring();
        }
        finally
        {
            FileWriteFaults.Fault = null;
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Catch-up of {minutes} min: {frames} frames, {writes.Values.Sum()} save writes (each one flush to disk)"));
        foreach (var (store, count) in writes.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {count,4}  {store}"));
        }

        int most = writes.Count == 0 ? 0 : writes.Values.Max();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"At most {most} write(s) of one store (goal: at most 2)"));
        return 0;
    }
}
