namespace Gyrmax.Engine;

/// <summary>The machine's UTC clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    /// <inheritdoc />
    public DateTime UtcNow => DateTime.UtcNow;
}
