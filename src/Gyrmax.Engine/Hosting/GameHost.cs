using Gyrmax.Engine.Backend;

namespace Gyrmax.Engine;

/// <summary>
/// Owns the frame loop and the process-wide engine state. Creating a host resets that state, installs the
/// main-thread synchronization context, the wall clock, the log file and then its modules
/// (<see cref="HostOptions.Modules"/>, in order); disposing it quits (OnApplicationQuit,
/// <see cref="Application.Quitting"/>), removes the modules in reverse order, clears the engine state and puts
/// back the context, wall clock and time scale that were there before.
/// </summary>
/// <remarks>
/// Frame order: poll input, Start of new behaviours, Update, async pump, <see cref="FramePhase.AfterUpdate"/>
/// (after the tweens advance), LateUpdate, <see cref="FramePhase.AfterLateUpdate"/>, deferred destroys, draw (world, UI, overlay),
/// present, <see cref="FramePhase.EndOfFrame"/>. One host at a time, on one thread.
/// </remarks>
public sealed partial class GameHost : IDisposable
{
    private readonly SynchronizationContext? _previousContext;
    private readonly IWallClock _previousClock;
    private readonly float _previousTimeScale;
    private readonly List<IHostModule> _installed = [];
    private readonly FileLogSink? _logFile;
    private bool _disposed;
    private bool _quitDone;
    private string? _screenshotRequest;
    private bool _drawRequest;

    /// <summary>Creates the host, resetting all engine state.</summary>
    public GameHost(HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (Current is not null)
        {
            throw new InvalidOperationException("Another host is running; dispose it before creating a new one.");
        }

        Options = options;
        Backend = options.Backend;
        _previousClock = WallClock.Source;
        _previousTimeScale = GameTime.TimeScale;

        ResetGlobalState();
        Directory.CreateDirectory(options.DataFolder);
        if (options.LogToFile)
        {
            _logFile = new FileLogSink(Path.Combine(options.DataFolder, "gyrmax.log"));
            Log.AddSink(_logFile);
        }

        WallClock.Source = options.WallClock ?? WallClock.Default;
        Application.Configure(options, Backend);
        Screen.Set(Backend.Window.Width, Backend.Window.Height);

        Context = new MainThreadContext();
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        Current = this;

        foreach (var module in options.Modules)
        {
            module.Install(this);
            _installed.Add(module);
        }
    }

    /// <summary>The running host, or null.</summary>
    public static GameHost? Current { get; private set; }

    /// <summary>The options the host was created with.</summary>
    public HostOptions Options { get; }

    /// <summary>The backend in use.</summary>
    public IBackend Backend { get; }

    /// <summary>The main-thread context pumped every frame.</summary>
    public MainThreadContext Context { get; }

    /// <summary>Whether the loop should stop: quit asked, window closed, or the frame limit reached.</summary>
    public bool ShouldStop =>
        Application.IsQuitting || Backend.Window.CloseRequested
        || (Options.MaxFrames is { } max && GameTime.FrameCount >= max);

    /// <summary>Saves the next drawn frame as a PNG at <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path) => _screenshotRequest = path;

    /// <summary>Draws the next frame where <see cref="HostOptions.DrawOnlyScreenshots"/> would skip it, without saving it.</summary>
    public void RequestDraw() => _drawRequest = true;

    /// <summary>
    /// Runs frames until <see cref="ShouldStop"/>, then quits. With a screenshot path the last frame is saved: the
    /// frame limit's last frame, or one more frame drawn after a quit or close request. Returns the exit code.
    /// </summary>
    public int Run()
    {
        var shot = Options.ScreenshotPath;
        while (!ShouldStop)
        {
            if (shot is not null && Options.MaxFrames is { } max && GameTime.FrameCount == max - 1)
            {
                RequestScreenshot(shot);
                shot = null;
            }

            RunFrame();
        }

        if (shot is not null)
        {
            RequestScreenshot(shot);
            RunFrame();
        }

        Quit();
        return 0;
    }

    /// <summary>Runs the quit callbacks once (OnApplicationQuit, then <see cref="Application.Quitting"/>).</summary>
    public void Quit()
    {
        if (_quitDone)
        {
            return;
        }

        _quitDone = true;
        Application.Quit();
        BroadcastToRunning(Behaviour.Callback.Quit);
        try
        {
            Application.RaiseQuitting();
        }
#pragma warning disable CA1031 // Quitting must finish even if one listener fails.
        catch (Exception exception)
#pragma warning restore CA1031
        {
            Log.Error($"[Engine] A quit listener threw: {exception}");
        }

        StoredPrefs.Save();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            Quit();
        }
        finally
        {
            for (var i = _installed.Count - 1; i >= 0; i--)
            {
                _installed[i].Uninstall();
            }

            _installed.Clear();
            ResetGlobalState();
            WallClock.Source = _previousClock;
            GameTime.TimeScale = _previousTimeScale;
            if (ReferenceEquals(SynchronizationContext.Current, Context))
            {
                SynchronizationContext.SetSynchronizationContext(_previousContext);
            }
        }

        if (_logFile is not null)
        {
            Log.RemoveSink(_logFile);
            _logFile.Dispose();
        }
    }

    /// <summary>
    /// The types whose static state the host itself installs and resets: the engine's core (application, clocks and
    /// time, objects and their loop, scenes, input, log, stored preferences, tweens).
    /// </summary>
    public static IReadOnlyList<Type> Owns { get; } =
    [
        typeof(Application), typeof(BehaviourOverrides), typeof(EngineState), typeof(FrameLoop), typeof(Frames), typeof(GameHost),
        typeof(GameTime), typeof(Input), typeof(Log), typeof(SceneManager), typeof(Screen), typeof(StoredPrefs),
        typeof(Tweens.TweenRunner), typeof(WallClock), typeof(FileWriteFaults), typeof(UI.Typography.InlineIcons), typeof(SceneObject),
    ];

    /// <summary>
    /// Adds a line to <paramref name="leftovers"/> for each piece of the engine's own process-wide state that is not
    /// at rest: a running host, a replaced wall clock or time scale, live objects, scenes, hooks, waits, tweens.
    /// </summary>
    public static void Leftover(List<string> leftovers)
    {
        ArgumentNullException.ThrowIfNull(leftovers);
        if (Current is not null)
        {
            leftovers.Add("a host is still running");
        }

        if (!WallClock.IsDefault)
        {
            leftovers.Add($"the wall clock is a {WallClock.Source.GetType().Name}");
        }

        if (GameTime.TimeScale != 1f || GameTime.FrameCount != 0)
        {
            leftovers.Add($"game time is at frame {GameTime.FrameCount} with time scale {GameTime.TimeScale}");
        }

        if (EngineState.Running.Count > 0 || EngineState.PendingStart.Count > 0 || EngineState.DestroyQueue.Count > 0)
        {
            leftovers.Add($"{EngineState.Running.Count + EngineState.PendingStart.Count} behaviour(s) are alive");
        }

        if (SceneManager.HasState || FrameLoop.HookCount > 0 || Frames.WaitingCount > 0 || Tweens.TweenRunner.ActiveCount > 0)
        {
            leftovers.Add($"scenes, {FrameLoop.HookCount} frame hook(s), {Frames.WaitingCount} frame wait(s) or {Tweens.TweenRunner.ActiveCount} tween(s) remain");
        }

        if (StoredPrefs.IsLoaded || Application.PersistentDataPath.Length > 0)
        {
            leftovers.Add("the application's data folder or stored preferences are still set");
        }

        if (FileWriteFaults.Fault is not null)
        {
            leftovers.Add("a file write fault is still installed");
        }
    }

    /// <summary>Clears every piece of process-wide engine state (objects, scenes, waits, hooks, time, input).</summary>
    public static void ResetGlobalState()
    {
        EngineState.Reset();
        SceneManager.Reset();
        Frames.Reset();
        FrameLoop.Reset();
        GameTime.Reset();
        Input.Reset();
        Application.Reset();
        StoredPrefs.Reset();
        Tweens.TweenRunner.Reset();
        UI.Typography.InlineIcons.Clear();
        FileWriteFaults.Fault = null;
        Screen.Reset();
        Current = null;
    }

    private static void BroadcastToRunning(Behaviour.Callback callback)
    {
        var running = EngineState.Running;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            running[i]?.Invoke(callback);
        }
    }
}
