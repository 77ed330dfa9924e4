namespace Gyrmax.Engine;

/// <summary>A wall clock that moves only when told (tests and scripted play).</summary>
public sealed class ManualWallClock : IWallClock
{
    private DateTime _utcNow;

    /// <summary>Starts at <paramref name="startUtc"/>.</summary>
    public ManualWallClock(DateTime startUtc) => _utcNow = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);

    /// <inheritdoc />
    public DateTime UtcNow => _utcNow;

    /// <summary>Sets the time.</summary>
    public void Set(DateTime utc) => _utcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);

    /// <summary>Moves the time by <paramref name="delta"/> (may be negative, as a player changing the device clock).</summary>
    public void Advance(TimeSpan delta) => _utcNow = _utcNow.Add(delta);
}
