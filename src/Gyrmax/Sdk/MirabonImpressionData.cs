namespace Quorlin.Mirabon;

/// <summary>One paid ad impression, handed to the analytics and attribution providers.</summary>
public sealed class MirabonImpressionData
{
    public string? AdUnitId { get; set; }

    public string? NetworkName { get; set; }

    public string? AdFormat { get; set; }

    public string? Placement { get; set; }

    /// <summary>Revenue in <see cref="Currency"/>.</summary>
    public double Revenue { get; set; }

    public string Currency { get; set; } = "USD";

    public string? CountryCode { get; set; }
}
