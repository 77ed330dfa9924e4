using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>What the generator panel shows; it does not look at the player's funds.</summary>
public struct GeneratorUiSnapshot
{
    public bool hasCost;
    public BigNumber cost;
    public string? icon;
    /// <summary>The localisation key of the generator's name; empty when it has none.</summary>
    public string? name;
    public float cycleRevolutions;
    public int currentStep;
    public float stepProgress;
    public GeneratorUpgradeAvailability availability;
}
