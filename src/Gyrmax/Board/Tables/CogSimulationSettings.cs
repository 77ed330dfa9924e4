using Zentrib.Orvo.Runtime;
namespace Quorlin.Gyrmax;

/// <summary>Per-level cog timing: revolutions per second at rotation multiplier 1 and teeth per cog.</summary>
[ContentType]
public class CogSimulationSettings : SettingsAsset
{
    public float baseTicksPerSecond = 1f;
    public int nTeeth = 12;
}
