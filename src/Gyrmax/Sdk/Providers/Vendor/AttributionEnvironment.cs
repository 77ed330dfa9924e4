namespace Quorlin.Mirabon.Vendor;

/// <summary>Which attribution back end receives the events.</summary>
public enum AttributionEnvironment
{
    Sandbox = 0,
    Production = 1,
}
