using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Presentation of a generator kind: images and localized texts (keys).</summary>
public struct GeneratorViewConfig
{
    public DynamicEnum id;
    public string? icon;
    public string? unlockImage;
    public string? name;
    public string? description;
    public string? cycleDescription;
    public string? processDescription;
}
