namespace Quorlin.Mirabon.Vendor;

/// <summary>The crash-reporting SDK.</summary>
public interface ICrashReportingSdk
{
    /// <summary>Whether uncaught exceptions are reported as fatal.</summary>
    bool ReportUncaughtExceptionsAsFatal { get; set; }

    void LogException(Exception exception);

    void SetUserId(string? userId);

    void SetCustomKey(string key, string? value);
}
