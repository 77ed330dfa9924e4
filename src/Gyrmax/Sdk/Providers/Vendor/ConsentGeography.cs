namespace Quorlin.Mirabon.Vendor;

/// <summary>The consent-flow geography the ad-mediation SDK reports for the user.</summary>
public enum ConsentGeography
{
    Unknown = 0,
    Gdpr = 1,
    Other = 2,
}
