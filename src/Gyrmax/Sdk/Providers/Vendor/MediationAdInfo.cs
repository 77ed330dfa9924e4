namespace Quorlin.Mirabon.Vendor;

/// <summary>The ad-info record the ad-mediation SDK passes with its ad events.</summary>
public sealed record MediationAdInfo(string AdUnitId, string NetworkName, string AdFormat, string Placement, double Revenue);
