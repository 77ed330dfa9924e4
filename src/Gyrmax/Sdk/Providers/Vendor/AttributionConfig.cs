namespace Quorlin.Mirabon.Vendor;

/// <summary>Start configuration of the attribution SDK.</summary>
public sealed record AttributionConfig(string AppToken, AttributionEnvironment Environment, bool CostDataInAttribution);
