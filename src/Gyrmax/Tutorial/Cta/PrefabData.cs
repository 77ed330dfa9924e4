using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A marker template, by name, and how the marker follows its target each frame.</summary>
[ContentType]
public sealed class PrefabData
{
    /// <summary>The name of the marker template the marker view knows.</summary>
    public string Prefab { get; set; } = "Finger";

    public ACtaTransformPrefab[] transformProviders = [new MatchRectProvider()];

    public override string ToString() => $"{GetType().Name} - Prefab : {Prefab}";
}
