using System.Diagnostics;
using Gyrmax.Engine;

namespace Gyrmax.Tests.Harness;

/// <summary>
/// The suite's default wall clock: it answers the real time, as the device clock does, and notes where it was first
/// read, so the state check fails the test that read it. A test gives a host a fake clock or sets one itself.
/// </summary>
internal sealed class RealClockGuard : IWallClock
{
    /// <summary>The one guard, installed as the default clock when the suite starts.</summary>
    public static readonly RealClockGuard Instance = new();

    private readonly Lock _gate = new();
    private string? _firstRead;

    private RealClockGuard()
    {
    }

    /// <inheritdoc />
    public DateTime UtcNow
    {
        get
        {
            lock (_gate)
            {
                _firstRead ??= new StackTrace(1, fNeedFileInfo: false).ToString();
            }

            return DateTime.UtcNow;
        }
    }

    /// <summary>Where the real clock was first read since the last call, or null when it was not; forgets it.</summary>
    public string? TakeFirstRead()
    {
        lock (_gate)
        {
            var read = _firstRead;
            _firstRead = null;
            return read;
        }
    }
}
