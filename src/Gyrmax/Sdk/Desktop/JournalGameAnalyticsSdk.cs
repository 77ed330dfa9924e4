/*
 * Maps game-analytics events to journal lines, with the kind of event as the call name and its
 * arguments as fields. Enum values are stored by name rather than number, so renaming a member
 * changes the journal's text. Both ad overloads build their common fields through AdFields, and
 * nothing is buffered between calls.
 */
using Newtonsoft.Json.Linq;
using Quorlin.Mirabon.Vendor;

namespace Quorlin.Mirabon.Desktop;

/// <summary>The desktop game-analytics SDK: each event becomes a journal line.</summary>
public sealed class JournalGameAnalyticsSdk : IGameAnalyticsSdk
{
    public const string SdkName = "game-analytics";
    private readonly AnalyticsJournal _journal;

    public JournalGameAnalyticsSdk(AnalyticsJournal journal) => _journal = journal;

    /// <summary>
    /// The empty field set leaves a line holding just the SDK and call names.
    /// </summary>
    public void Initialize() => _journal.Write(SdkName, "initialize", []);

    public void AddDesignEvent(string eventId) => _journal.Write(SdkName, "design", new JObject { ["eventId"] = eventId });

    /// <summary>
    /// Shares the "design" call name with the overload above; the presence of "value" tells them
    /// apart, and a value of 0 is still written.
    /// </summary>
    public void AddDesignEvent(string eventId, float value) =>
        _journal.Write(SdkName, "design", new JObject { ["eventId"] = eventId, ["value"] = value });

    public void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02, string? progression03, int score)
    {
        var fields = new JObject { ["status"] = status.ToString(), ["progression01"] = progression01, ["progression02"] = progression02 };
        // The third level is optional and is omitted when null, not written as null. Score is
        // added afterwards so that it stays last in the line either way.
        if (progression03 != null)
            fields["progression03"] = progression03;
        fields["score"] = score;
        _journal.Write(SdkName, "progression", fields);
    }

    public void AddAdEvent(AdAction action, AdEventType adType, string adNetwork, string placement) =>
        _journal.Write(SdkName, "ad", AdFields(action, adType, adNetwork, placement));

    public void AddAdEvent(AdAction action, AdEventType adType, string adNetwork, string placement, AdErrorKind errorKind)
    {
        var fields = AdFields(action, adType, adNetwork, placement);
        // Added after the shared fields, so an ad line with an error differs from one without only
        // by this trailing field.
        fields["error"] = errorKind.ToString();
        _journal.Write(SdkName, "ad", fields);
    }

    public void AddResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        _journal.Write(SdkName, "resource", new JObject
        {
            ["flow"] = flow.ToString(),
            ["currency"] = currency,
            ["amount"] = amount,
            ["itemType"] = itemType,
            ["itemId"] = itemId,
        });

    /// <summary>
    /// The amount is journaled in cents without conversion: 499 is written as 499, not 4.99.
    /// </summary>
    public void AddBusinessEvent(string currency, int amountCents, string itemType, string itemId, string cartType) =>
        _journal.Write(SdkName, "business", new JObject
        {
            ["currency"] = currency,
            ["amount"] = amountCents,
            ["itemType"] = itemType,
            ["itemId"] = itemId,
            ["cartType"] = cartType,
        });

    public void SetCustomUserId(string? userId) => _journal.Write(SdkName, "customUserId", new JObject { ["userId"] = userId });

    public void SetCustomDimension01(string? value) => _journal.Write(SdkName, "customDimension01", new JObject { ["value"] = value });

    /// <summary>
    /// Returns a new object on each call, which lets the caller add fields to it before writing.
    /// </summary>
    private static JObject AdFields(AdAction action, AdEventType adType, string adNetwork, string placement) => new()
    {
        ["action"] = action.ToString(),
        ["adType"] = adType.ToString(),
        ["network"] = adNetwork,
        ["placement"] = placement,
    };
}
