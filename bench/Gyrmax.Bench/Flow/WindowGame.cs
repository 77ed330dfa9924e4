using System.Globalization;
using Gyrmax.Engine;
using Gyrmax.Engine.Raylib;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Bench.Flow;

/// <summary>
/// The real game in the window on a fresh save at a given board level (1-based), its draw calls counted. Hooks the
/// caller registers between construction and <see cref="BootToPlay"/> see the start-up too.
/// </summary>
internal sealed class WindowGame : IDisposable
{
    private const int MaxStartUpFrames = 3000;

    private readonly string _folder;
    private readonly RaylibBackend _backend;

    public WindowGame(string name, int level)
    {
        _folder = Path.Combine(Path.GetTempPath(), $"gyrmax-bench-{name}-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "UserData.data"),
            "{\"UserData\": {\"level\": " + (level - 1).ToString(CultureInfo.InvariantCulture) + "}}");
        Log.ConsoleEnabled = false;
        _backend = new RaylibBackend(new RaylibOptions
        {
            TargetFps = 0,
            FixedFrameDelta = 1f / 60f,
            FontPath = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"),
        });
        Host = new GameHost(new HostOptions
        {
            Backend = _backend,
            DataFolder = _folder,
            LogToFile = false,
            Version = "bench",
            Modules = GameModules.All,
        });
        GlDrawCounter.Install();
    }

    public GameHost Host { get; }

    /// <summary>Boots the game and runs frames until it is ready; answers why not when it never gets there.</summary>
    public string? BootToPlay()
    {
        GameScenes.Boot();
        StartUpModel startUp = Injector.Instance.Get<StartUpModel>();
        for (int i = 0; i < MaxStartUpFrames && !startUp.IsReady && startUp.Failure is null; i++)
        {
            Host.RunFrame();
        }

        return startUp.IsReady ? null : "The game did not reach play: " + startUp.Failure;
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.RunFrame();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        _backend.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
