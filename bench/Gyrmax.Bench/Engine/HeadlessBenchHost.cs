using Gyrmax.Engine;
using Gyrmax.Engine.Backend.Headless;

namespace Gyrmax.Bench.Engine;

/// <summary>A headless host over a temporary data folder for one benchmark class; disposing it puts the process-wide state back and deletes the folder.</summary>
internal sealed class HeadlessBenchHost : IDisposable
{
    private readonly string _folder;

    /// <param name="name">Names the data folder, so a leftover shows which benchmark made it.</param>
    /// <param name="wallClock">The host's wall clock; the system's when null.</param>
    public HeadlessBenchHost(string name, IWallClock? wallClock = null)
    {
        _folder = Path.Combine(Path.GetTempPath(), "gyrmax-bench-" + name + "-" + Guid.NewGuid().ToString("N"));
        Backend = new HeadlessBackend();
        Host = new GameHost(new HostOptions
        {
            Backend = Backend,
            DataFolder = _folder,
            WallClock = wallClock,
            LogToFile = false,
            Version = "bench",
            Modules = Zentrib.Orvo.Runtime.Sample.GameModules.All,
        });
    }

    public HeadlessBackend Backend { get; }

    public GameHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        Backend.Dispose();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
