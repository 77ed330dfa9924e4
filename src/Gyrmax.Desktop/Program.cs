/*
 * Starts the desktop game and turns the way it ends into an exit code. Options are parsed first,
 * and help or a bake command returns before any window exists. Otherwise the start-up helpers and
 * content workers are started, a backend is made, and a GameHost is built on it and run. The exit
 * code is 2 for bad options, 1 when no window opens or the start-up fails, and otherwise what the
 * host returns.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Backend;
using Gyrmax.Engine.Backend.Headless;
using Gyrmax.Engine.Raylib;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Desktop;

internal static class Program
{
    // The headless backend's step, so --fixed-step runs a window on the same time line as --headless.
    private const float FixedFrameDelta = 1f / 60f;

    private static int Main(string[] args)
    {
        var (options, error) = DesktopOptions.Parse(args);
        // An error wins over help: it goes to standard error with code 2, while requested usage
        // goes to standard output with code 0.
        if (error is not null || options.Help)
        {
            (error is null ? Console.Out : Console.Error).WriteLine(error ?? DesktopOptions.Usage);
            return error is null ? 0 : 2;
        }

        if (options.BakeLevels)
        {
            return LevelBakeCommand.Run(Console.Out);
        }

        if (options.BakeDecor)
        {
            return LevelBakeCommand.RunDecor(Console.Out);
        }

        // Both run before the content workers below, so the recording and the collection pause
        // cover the workers' code and allocations too.
        StartUpJitProfile.Start();
        StartUpCollectionPause.Start();

        var dataFolder = DataFolder.Resolve(options.DataDir);
        if (DesktopOptionChecks.Check(options, dataFolder) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }

        var content = ContentFolder.Locate();
        // While the window opens, workers prepare what the first content read needs, read the boot settings and
        // serialise the SDK's first records once.
        _ = ContentWarmUp.Start(BootContentPreload.FirstReadTypes);
        _ = BootContentPreload.Start(content);
        _ = Quorlin.Mirabon.Desktop.SdkSerializationWarmUp.Start();
        // Declared before the host, so it is disposed after it: the host can still use the window
        // and audio device while it shuts down.
        using var backend = CreateBackend(options, content);
        if (backend is null)
        {
            return 1;
        }

        using var host = new GameHost(new HostOptions
        {
            Backend = backend,
            DataFolder = dataFolder,
            ContentFolder = content,
            MaxFrames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            Debug = options.Debug,
            NotificationIntent = options.NotificationIntent,
            Modules = Zentrib.Orvo.Runtime.Sample.GameModules.All,
        });

        // After the host, so the log file records the bake; before anything reads the levels.
        LevelBakeCommand.BakeStale(content);
        Log.Info($"[Desktop] Gyrmax {Application.Version} starting, data in {Application.PersistentDataPath}");
        if (options.Headless && options.ScreenshotPath is not null)
        {
            Log.Warning("[Desktop] --screenshot needs a window; no picture is saved with --headless");
        }

        GameScenes.Boot();
        // Subscribed before Run, so a Ready or Failed raised during the run finds its handlers in
        // place.
        StartUpCollectionPause.EndWith(Injector.Instance.Get<StartUpModel>());
        StartUpJitProfile.FinishAfter(Injector.Instance.Get<StartUpModel>());
        int code = host.Run();
        // A recorded start-up failure overrides the code from Run, so a caller sees 1 even if the
        // loop ended normally.
        if (Injector.Instance.Get<StartUpModel>().Failure is { } failure)
        {
            Console.Error.WriteLine($"Gyrmax could not start: {failure.Message} (log: {Path.Combine(Application.PersistentDataPath, "gyrmax.log")})");
            return 1;
        }

        return code;
    }

    /// <summary>
    /// Null means the window could not be opened; the reason is already logged and Main exits with
    /// 1.
    /// </summary>
    private static IBackend? CreateBackend(DesktopOptions options, string? content)
    {
        if (options.Headless)
        {
            return new HeadlessBackend();
        }

        // RaylibBackend throws InvalidOperationException when there is no display or the window is
        // not ready; other exceptions pass through to Main.
        try
        {
            return new RaylibBackend(new RaylibOptions
            {
                FontPath = content is null ? null : Path.Combine(content, "fonts", "DejaVuSans.ttf"),
                FixedFrameDelta = options.FixedStep ? FixedFrameDelta : null,
            });
        }
        catch (InvalidOperationException exception)
        {
            Log.Error($"[Desktop] {exception.Message} Run with --headless to play without a window.");
            return null;
        }
    }
}
