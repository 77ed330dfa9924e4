namespace Quorlin.Mirabon.Vendor;

/// <summary>The attribution (mobile measurement) SDK.</summary>
public interface IAttributionSdk
{
    void Start(AttributionConfig config);

    void TrackEvent(AttributionEvent attributionEvent);

    void TrackAdRevenue(AttributionAdRevenue revenue);

    void AddGlobalPartnerParameter(string key, string value);

    /// <summary>Asks for the device's advertising id; the callback receives null or empty when there is none.</summary>
    void GetAdvertisingId(Action<string?> callback);
}
