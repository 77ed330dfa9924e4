using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>The running time skip as the skip views see it; set by the time-skip service only.</summary>
[Singleton]
public class CustomTimeSimulationModel
{
    public event Action<SkipEffectKind, float>? SkipStarted;
    public event Action? SkipEnded;

    /// <summary>0 to 1 of the real duration.</summary>
    public float Progress { get; private set; }
    /// <summary>Real seconds since the skip started.</summary>
    public float AnimElapsedTime { get; private set; }
    /// <summary>Simulated seconds of the whole skip.</summary>
    public float TotalSkipSeconds { get; private set; }
    public SkipEffectKind Kind { get; private set; }
    /// <summary>Real seconds.</summary>
    public float Duration { get; private set; }

    public void SetProgress(float progress, float elapsed)
    {
        Progress = progress;
        AnimElapsedTime = elapsed;
    }

    public void SetTotalSkipSeconds(float seconds) => TotalSkipSeconds = seconds;

    /// <summary>Stores the kind and duration, logs the start and raises <see cref="SkipStarted"/>.</summary>
    public void SetKind(SkipEffectKind kind, float duration)
    {
        Kind = kind;
        Duration = duration;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Skip started: {0} {1}", kind, duration));
        SkipStarted?.Invoke(kind, duration);
    }

    public void EndSkip() => SkipEnded?.Invoke();
}
