namespace Quorlin.Mirabon.Vendor;

/// <summary>The ad formats of the ad-mediation SDK.</summary>
public enum MediationAdFormat
{
    Rewarded = 0,
    Interstitial = 1,
    Banner = 2,
}
