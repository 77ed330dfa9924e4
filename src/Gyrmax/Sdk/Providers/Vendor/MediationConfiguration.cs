namespace Quorlin.Mirabon.Vendor;

/// <summary>What the ad-mediation SDK knows about the user once it has started.</summary>
public sealed record MediationConfiguration(string CountryCode, ConsentGeography ConsentFlowGeography);
