namespace Zentrib.WembriTools.Runtime.Signals;

/// <summary>Where a failing listener is reported.</summary>
internal static class SignalFailures
{
    public static void Report(Exception e) => ToolkitLog.Exception(e);
}
