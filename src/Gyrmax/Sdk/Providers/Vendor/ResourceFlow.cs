namespace Quorlin.Mirabon.Vendor;

/// <summary>Whether a resource event gains or spends currency.</summary>
public enum ResourceFlow
{
    Source = 0,
    Sink = 1,
}
