using Gyrmax.Engine;

namespace Gyrmax.Tests.Harness;

/// <summary>
/// A fake wall clock in use while a fixture without a host lives, so what it saves or loads stamps a known time;
/// disposing it puts back the clock it found.
/// </summary>
internal sealed class FakeWallClock : IDisposable
{
    private readonly IWallClock _previous = WallClock.Source;

    /// <summary>Installs a clock standing at <paramref name="startUtc"/>, or at the harness's default start.</summary>
    public FakeWallClock(DateTime? startUtc = null)
    {
        Clock = new ManualWallClock(startUtc ?? GameHarness.DefaultStartUtc);
        WallClock.Source = Clock;
    }

    /// <summary>The clock in use.</summary>
    public ManualWallClock Clock { get; }

    /// <inheritdoc />
    public void Dispose() => WallClock.Source = _previous;
}
