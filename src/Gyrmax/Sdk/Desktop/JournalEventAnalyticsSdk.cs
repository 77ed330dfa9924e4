/*
 * Writes event-analytics calls to the shared journal, one line per call. An event's parameters sit
 * in a nested "params" object, apart from the event name, so a parameter called "name" cannot
 * replace it.
 */
using Newtonsoft.Json.Linq;
using Quorlin.Mirabon.Vendor;

namespace Quorlin.Mirabon.Desktop;

/// <summary>The desktop event-analytics SDK: each call becomes a journal line with its typed parameters in order.</summary>
public sealed class JournalEventAnalyticsSdk : IEventAnalyticsSdk
{
    public const string SdkName = "event-analytics";
    private readonly AnalyticsJournal _journal;

    public JournalEventAnalyticsSdk(AnalyticsJournal journal) => _journal = journal;

    public void LogEvent(string name) => _journal.Write(SdkName, "logEvent", new JObject { ["name"] = name });

    /// <summary>
    /// An empty list still writes an empty "params" object, while the overload without parameters
    /// omits the field.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var values = new JObject();
        foreach (var parameter in parameters)
        {
            // Kind picks which value is read, keeping numbers unquoted in the JSON; any other kind
            // is written as text. A repeated name keeps its first position but takes the last
            // value.
            values[parameter.Name] = parameter.Kind switch
            {
                EventParameterKind.WholeNumber => new JValue(parameter.IntegerValue),
                EventParameterKind.Real => new JValue(parameter.RealValue),
                _ => new JValue(parameter.TextValue),
            };
        }
        _journal.Write(SdkName, "logEvent", new JObject { ["name"] = name, ["params"] = values });
    }

    public void SetUserId(string? userId) => _journal.Write(SdkName, "setUserId", new JObject { ["userId"] = userId });

    public void SetUserProperty(string name, string? value) =>
        _journal.Write(SdkName, "setUserProperty", new JObject { ["name"] = name, ["value"] = value });
}
