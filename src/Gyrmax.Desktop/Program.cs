using Gyrmax.Engine;
using Gyrmax.Engine.Backend;
using Gyrmax.Engine.Backend.Headless;

namespace Gyrmax.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var (options, error) = DesktopOptions.Parse(args);
        if (error is not null || options.Help)
        {
            (error is null ? Console.Out : Console.Error).WriteLine(error ?? DesktopOptions.Usage);
            return error is null ? 0 : 2;
        }

        using IBackend backend = new HeadlessBackend();
        using var host = new GameHost(new HostOptions
        {
            Backend = backend,
            DataFolder = DataFolder.Resolve(options.DataDir),
            MaxFrames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            Debug = options.Debug,
            NotificationIntent = options.NotificationIntent,
        });
        Log.Info($"[Desktop] Gyrmax {Application.Version} starting, data in {Application.PersistentDataPath}");
        return host.Run();
    }
}
