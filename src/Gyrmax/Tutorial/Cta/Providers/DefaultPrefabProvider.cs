using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The PrefabData written in the record itself.</summary>
[ContentType]
public sealed class DefaultPrefabProvider : PrefabProvider
{
    public PrefabData? data = new();

    public override PrefabData? GetValue() => data;
}
