namespace Quorlin.Mirabon.Crash;

/// <summary>The crash reporter: exceptions, the user id and user properties.</summary>
public abstract class ACrashReportingProvider
{
    public abstract Task Initialize();

    public abstract void LogException(Exception exception);

    public abstract void SetUserId(string userId);

    public abstract void SetUserProperty(string key, string value);
}
