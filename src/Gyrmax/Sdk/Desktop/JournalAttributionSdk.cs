/*
 * Turns attribution calls into lines of the shared journal. Each recording method packs its
 * arguments into a JObject and hands it to AnalyticsJournal.Write, which puts the SDK name and
 * call name in front and appends the line at once. Only GetAdvertisingId bypasses the journal,
 * answering from the id given at construction.
 */
using Newtonsoft.Json.Linq;
using Quorlin.Mirabon.Vendor;

namespace Quorlin.Mirabon.Desktop;

/// <summary>The desktop attribution SDK: calls become journal lines; the advertising id comes from the desktop settings.</summary>
public sealed class JournalAttributionSdk : IAttributionSdk
{
    public const string SdkName = "attribution";
    private readonly AnalyticsJournal _journal;
    private readonly string? _advertisingId;

    public JournalAttributionSdk(AnalyticsJournal journal, string? advertisingId)
    {
        _journal = journal;
        _advertisingId = advertisingId;
    }

    public void Start(AttributionConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _journal.Write(SdkName, "start", new JObject
        {
            ["environment"] = config.Environment.ToString(),
            ["costDataInAttribution"] = config.CostDataInAttribution,
        });
    }

    public void TrackEvent(AttributionEvent attributionEvent)
    {
        ArgumentNullException.ThrowIfNull(attributionEvent);
        var fields = new JObject { ["token"] = attributionEvent.Token };
        // Currency is written only together with a revenue, so an event without revenue drops its
        // currency. The test is for null, not zero: a revenue of 0 still yields both fields.
        if (attributionEvent.Revenue is { } revenue)
        {
            fields["revenue"] = revenue;
            fields["currency"] = attributionEvent.Currency;
        }
        if (attributionEvent.DeduplicationId != null)
            fields["deduplicationId"] = attributionEvent.DeduplicationId;
        // Parameters go into a nested object so their keys cannot overwrite "token" or "revenue";
        // with none, the field is left out.
        if (attributionEvent.CallbackParameters.Count > 0)
        {
            var parameters = new JObject();
            foreach (var pair in attributionEvent.CallbackParameters)
                parameters[pair.Key] = pair.Value;
            fields["callbackParams"] = parameters;
        }
        _journal.Write(SdkName, "event", fields);
    }

    public void TrackAdRevenue(AttributionAdRevenue revenue)
    {
        ArgumentNullException.ThrowIfNull(revenue);
        _journal.Write(SdkName, "adRevenue", new JObject
        {
            ["source"] = revenue.Source,
            ["revenue"] = revenue.Revenue,
            ["currency"] = revenue.Currency,
            ["network"] = revenue.Network,
            ["adUnit"] = revenue.AdUnit,
            ["placement"] = revenue.Placement,
        });
    }

    public void AddGlobalPartnerParameter(string key, string value) =>
        _journal.Write(SdkName, "globalPartnerParameter", new JObject { ["key"] = key, ["value"] = value });

    public void GetAdvertisingId(Action<string?> callback)
    {
        // The callback runs before this method returns, so callers must be ready for the answer by
        // then. The id is passed on unchanged, null included.
        ArgumentNullException.ThrowIfNull(callback);
        callback(_advertisingId);
    }
}
