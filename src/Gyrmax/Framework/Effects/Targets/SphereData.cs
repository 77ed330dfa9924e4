using Zentrib.Orvo.Runtime;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>A world-space sphere effect's data.</summary>
[ContentType]
public class SphereData : TargetControllerData
{
    public float range = 5f;
}
