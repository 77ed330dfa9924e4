namespace Gyrmax.Bench.Flow;

/// <summary>One launched process: its exit code, its whole wall time and, for the game, the time from launch to "Game ready".</summary>
internal readonly record struct Launch(int ExitCode, TimeSpan Wall, TimeSpan? ToPlayable);
