/*
 * Copies a mediation ad record into the impression record that the banner, interstitial and
 * rewarded providers pass to MirabonSDK.TrackAdImpression.
 */
using Quorlin.Mirabon.Vendor;

namespace Quorlin.Mirabon.Ads;

/// <summary>Conversions from the ad-mediation SDK's records.</summary>
public static class MaxAdUtils
{
    public static MirabonImpressionData ToImpressionData(MediationAdInfo adInfo)
    {
        ArgumentNullException.ThrowIfNull(adInfo);
        // CountryCode is null while the mediation SDK has no Configuration; the currency is fixed.
        return new MirabonImpressionData
        {
            AdUnitId = adInfo.AdUnitId,
            NetworkName = adInfo.NetworkName,
            AdFormat = adInfo.AdFormat,
            Placement = adInfo.Placement,
            Revenue = adInfo.Revenue,
            Currency = "USD",
            CountryCode = VendorSdks.Mediation.Configuration?.CountryCode,
        };
    }
}
