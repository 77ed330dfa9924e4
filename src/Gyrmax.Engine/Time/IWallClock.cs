namespace Gyrmax.Engine;

/// <summary>The real-world UTC clock the game clock reads; tests swap in a <see cref="ManualWallClock"/>.</summary>
public interface IWallClock
{
    /// <summary>The current UTC date-time.</summary>
    DateTime UtcNow { get; }
}
