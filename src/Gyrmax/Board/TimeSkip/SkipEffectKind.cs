namespace Quorlin.Gyrmax;

/// <summary>Which kind of time skip runs: the offline catch-up or the time-skip reward.</summary>
public enum SkipEffectKind
{
    Catchup = 0,
    TimeSkip = 1,
}
