/*
 * Carries one event from the provider to the attribution SDK: the token is fixed at construction,
 * and the rest is filled in before TrackEvent.
 */
namespace Quorlin.Mirabon.Vendor;

/// <summary>One attribution event: a token with optional revenue, de-duplication id and callback parameters.</summary>
public sealed class AttributionEvent
{
    public AttributionEvent(string token) => Token = token;

    public string Token { get; }

    public double? Revenue { get; private set; }

    public string? Currency { get; private set; }

    public string? DeduplicationId { get; set; }

    public IList<KeyValuePair<string, string>> CallbackParameters { get; } = [];

    /// <summary>
    /// Sets both values together, so an amount cannot be changed without restating its currency.
    /// </summary>
    public void SetRevenue(double revenue, string? currency)
    {
        Revenue = revenue;
        Currency = currency;
    }

    public void AddCallbackParameter(string key, string value) => CallbackParameters.Add(new(key, value));
}
