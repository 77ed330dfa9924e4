using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The PrefabData of a shared settings asset.</summary>
[ContentType]
public sealed class SOPrefabProvider : PrefabProvider
{
    public CtaPrefabSettings? setting;

    public override PrefabData? GetValue() => setting?.Value;
}
