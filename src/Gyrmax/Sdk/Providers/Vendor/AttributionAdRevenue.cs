namespace Quorlin.Mirabon.Vendor;

/// <summary>One ad-revenue report to the attribution SDK.</summary>
public sealed record AttributionAdRevenue(string Source, double Revenue, string? Currency, string? Network, string? AdUnit, string? Placement);
