namespace Gyrmax.Engine;

/// <summary>Frame timing: scaled and unscaled deltas, time scale, time since start, frame count.</summary>
/// <remarks>Set once per frame by the host, before input is polled; read anywhere on the main thread.</remarks>
public static class GameTime
{
    private static float _timeScale = 1f;

    /// <summary>Seconds of game time this frame (unscaled delta × <see cref="TimeScale"/>).</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real seconds this frame.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplier of game time; 0 stops scaled time (and everything that waits on it).</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more.");
            }

            _timeScale = value;
        }
    }

    /// <summary>Scaled seconds since the host started (the sum of <see cref="DeltaTime"/>).</summary>
    public static double Time { get; private set; }

    /// <summary>Unscaled seconds since the host started (the sum of <see cref="UnscaledDeltaTime"/>).</summary>
    public static double UnscaledTime { get; private set; }

    /// <summary>Real seconds since the application started; equals <see cref="UnscaledTime"/> on this host.</summary>
    public static double RealTimeSinceStartup => UnscaledTime;

    /// <summary>Frames begun since the host started; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    internal static void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
        FrameCount++;
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        Time = 0d;
        UnscaledTime = 0d;
        FrameCount = 0;
    }
}
