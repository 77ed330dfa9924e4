using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.Crash;

/// <summary>A crash reporter without a service: exceptions go to the engine log at error level.</summary>
[ContentType]
public sealed class DummyCrashReportingProvider : ACrashReportingProvider
{
    public override Task Initialize() => Task.CompletedTask;

    public override void LogException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Log.Error(exception.ToString());
    }

    public override void SetUserId(string userId)
    {
    }

    public override void SetUserProperty(string key, string value)
    {
    }
}
