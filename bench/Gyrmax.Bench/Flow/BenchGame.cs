using System.Globalization;
using System.Text.Json.Nodes;
using Gyrmax.Bench.Engine;
using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Bench.Flow;

/// <summary>
/// The real game started headless through its entry component on a fresh save at a given board level, run until it
/// is ready. Its wall clock moves with the frames, so what runs on wall time (saves, timers) runs as often per
/// frame as in play, however fast the frames go.
/// </summary>
internal sealed class BenchGame : IDisposable
{
    private static readonly TimeSpan FrameStep = TimeSpan.FromSeconds(1d / 60d);

    private readonly ManualWallClock _clock = new(DateTime.UtcNow);
    private readonly HeadlessBenchHost _host;
    private readonly bool _consoleWas = Log.ConsoleEnabled;

    /// <param name="level">The board level (0-based) the saved user record puts the player on.</param>
    /// <param name="tutorialsSeen">Every shipped tutorial marked finished in the stored preferences.</param>
    public BenchGame(string name, int level, bool tutorialsSeen)
    {
        Log.ConsoleEnabled = false;
        _host = new HeadlessBenchHost(name, _clock);
        // The window keeps a retained world layer: the probe runs its rules too.
        _host.Backend.HeadlessGraphics.RetainsWorldLayer = true;
        // Written before the start-up reads them.
        File.WriteAllText(Path.Combine(Application.PersistentDataPath, "UserData.data"),
            "{\"UserData\": {\"level\": " + level.ToString(CultureInfo.InvariantCulture) + "}}");
        if (tutorialsSeen)
        {
            MarkTutorialsSeen();
        }

        GameScenes.Boot();
        StartUpModel startUp = Injector.Instance.Get<StartUpModel>();
        for (int i = 0; i < 2000 && !startUp.IsReady && startUp.Failure is null; i++)
        {
            Frame();
        }

        if (!startUp.IsReady)
        {
            throw new InvalidOperationException("The game did not reach play: " + startUp.Failure);
        }
    }

    public void Frame()
    {
        _clock.Advance(FrameStep);
        _host.Host.RunFrame();
    }

    public void Dispose()
    {
        _host.Dispose();
        Log.ConsoleEnabled = _consoleWas;
    }

    // The finished keys the tutorial save writes: "Tutorial_" and the enumeration asset's and entry's names.
    private static void MarkTutorialsSeen()
    {
        string folder = ContentFolder.Locate() ?? throw new InvalidOperationException("The content folder was not found.");
        JsonNode enums = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "enums", "tutorials.json")))!;
        string asset = (string)enums["name"]!;
        foreach (JsonNode? entry in enums["enums"]!.AsArray())
        {
            StoredPrefs.SetInt("Tutorial_" + asset + " " + (string)entry!["name"]!, 1);
        }

        StoredPrefs.Save();
    }
}
