/*
 * Records crash-reporting calls as journal lines, written as each call arrives. The fatal flag is
 * the only state held besides the journal, and LogException does not consult it, so exception
 * lines look the same whichever way it is set.
 */
using Newtonsoft.Json.Linq;
using Quorlin.Mirabon.Vendor;

namespace Quorlin.Mirabon.Desktop;

/// <summary>The desktop crash-reporting SDK: reports and keys become journal lines.</summary>
public sealed class JournalCrashReportingSdk : ICrashReportingSdk
{
    public const string SdkName = "crash-reporting";
    private readonly AnalyticsJournal _journal;
    private bool _fatal;

    public JournalCrashReportingSdk(AnalyticsJournal journal) => _journal = journal;

    public bool ReportUncaughtExceptionsAsFatal
    {
        get => _fatal;
        set
        {
            // Every assignment adds a line, even when the value stays the same; reading the
            // property writes nothing.
            _fatal = value;
            _journal.Write(SdkName, "reportUncaughtExceptionsAsFatal", new JObject { ["value"] = value });
        }
    }

    public void LogException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        // An exception that was never thrown has no stack trace, so "stackTrace" is then written
        // as null.
        _journal.Write(SdkName, "exception", new JObject
        {
            ["type"] = exception.GetType().FullName,
            ["message"] = exception.Message,
            ["stackTrace"] = exception.StackTrace,
        });
    }

    public void SetUserId(string? userId) => _journal.Write(SdkName, "setUserId", new JObject { ["userId"] = userId });

    public void SetCustomKey(string key, string? value) =>
        _journal.Write(SdkName, "setCustomKey", new JObject { ["key"] = key, ["value"] = value });
}
