using Gyrmax.Engine;
using Gyrmax.Engine.Backend.Headless;

namespace Gyrmax.Tests.Harness;

/// <summary>
/// Runs the game's host headless for a test: every module of the game installed fresh, a temporary data folder, a
/// fake wall clock that moves with the frames, and a capture of the log. Disposing it puts all of that back.
/// </summary>
/// <remarks>Partial: board and UI helpers (drag, tap) live in their own files next to this one.</remarks>
public sealed partial class GameHarness : IDisposable
{
    /// <summary>The wall-clock time a harness starts at unless told otherwise.</summary>
    public static readonly DateTime DefaultStartUtc = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc);

    private readonly Action<GameHarness>? _boot;
    private readonly bool _consoleWas;
    private readonly bool _ownsDataFolder;
    private readonly bool _debug;
    private readonly bool _drawOnlyShots;
    private bool _disposed;

    /// <summary>Boots a host; <paramref name="boot"/> runs after the host exists (register scenes, build objects).</summary>
    /// <param name="boot">The entry code of the test; runs again on <see cref="Restart"/>.</param>
    /// <param name="fixedDelta">Seconds per frame.</param>
    /// <param name="startUtc">Wall-clock start; <see cref="DefaultStartUtc"/> when null.</param>
    /// <param name="dataFolder">An existing folder to use (kept afterwards); a new temporary one when null.</param>
    /// <param name="debug">Run as launched with the debug tools on (<c>--debug</c>).</param>
    /// <param name="drawOnlyShots">
    /// Skip drawing the frames no screenshot reads, for tests that read neither the picture nor the log, which is
    /// where a failed draw shows; every frame still updates.
    /// </param>
    public GameHarness(
        Action<GameHarness>? boot = null,
        float fixedDelta = 1f / 60f,
        DateTime? startUtc = null,
        string? dataFolder = null,
        bool debug = false,
        bool drawOnlyShots = false)
    {
        _boot = boot;
        _debug = debug;
        _drawOnlyShots = drawOnlyShots;
        FixedDelta = fixedDelta;
        _ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "gyrmax-tests", Guid.NewGuid().ToString("N"));
        Clock = new ManualWallClock(startUtc ?? DefaultStartUtc);
        _consoleWas = global::Gyrmax.Engine.Log.ConsoleEnabled;
        global::Gyrmax.Engine.Log.ConsoleEnabled = false;
        Log = global::Gyrmax.Engine.Log.Capture();
        Boot();
    }

    /// <summary>The running host.</summary>
    public GameHost Host { get; private set; } = null!;

    /// <summary>The headless backend of the running host.</summary>
    public HeadlessBackend Backend { get; private set; } = null!;

    /// <summary>The scriptable input of the running host.</summary>
    public HeadlessInput Input => Backend.HeadlessInput;

    /// <summary>The fake wall clock (advanced by each frame's step while <see cref="AdvanceClockWithFrames"/>).</summary>
    public ManualWallClock Clock { get; }

    /// <summary>The temporary data folder.</summary>
    public string DataFolder { get; }

    /// <summary>Seconds per frame.</summary>
    public float FixedDelta { get; }

    /// <summary>Every log line since the harness started.</summary>
    public LogCapture Log { get; }

    /// <summary>Whether each frame also moves <see cref="Clock"/> by the frame step.</summary>
    public bool AdvanceClockWithFrames { get; set; } = true;

    /// <summary>Runs one frame.</summary>
    public void RunFrame()
    {
        if (AdvanceClockWithFrames)
        {
            Clock.Advance(TimeSpan.FromSeconds(FixedDelta));
        }

        Host.RunFrame();
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs as many frames as cover <paramref name="seconds"/> of unscaled time.</summary>
    public void RunFor(double seconds) => RunFrames((int)Math.Ceiling((seconds / FixedDelta) - 1e-9));

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }

            RunFrame();
        }

        if (!condition())
        {
            throw new InvalidOperationException($"The condition did not hold within {maxFrames} frames.");
        }
    }

    /// <summary>Runs frames until <paramref name="task"/> completes and returns its result (rethrowing its failure).</summary>
    public T Await<T>(Task<T> task, int maxFrames = 600)
    {
        ArgumentNullException.ThrowIfNull(task);
        RunUntil(() => task.IsCompleted, maxFrames);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Runs frames until <paramref name="task"/> completes (rethrowing its failure).</summary>
    public void Await(Task task, int maxFrames = 600)
    {
        ArgumentNullException.ThrowIfNull(task);
        RunUntil(() => task.IsCompleted, maxFrames);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Quits the host and boots a new one on the same data folder and clock, as a relaunch does.</summary>
    public void Restart()
    {
        Host.Dispose();
        Backend.Dispose();
        Boot();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        // The host removes its modules and puts back the clock and time scale it found.
        Host.Dispose();
        Backend.Dispose();
        Log.Dispose();
        global::Gyrmax.Engine.Log.ConsoleEnabled = _consoleWas;
        if (_ownsDataFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A file still open elsewhere; the temp folder is cleaned by the system later.
            }
        }
    }

    private void Boot()
    {
        Backend = new HeadlessBackend(fixedDelta: FixedDelta);
        Host = new GameHost(new HostOptions
        {
            Backend = Backend,
            DataFolder = DataFolder,
            WallClock = Clock,
            Version = "test",
            Debug = _debug,
            DrawOnlyScreenshots = _drawOnlyShots,
            Modules = Zentrib.Orvo.Runtime.Sample.GameModules.All,
        });
        _boot?.Invoke(this);
    }
}
