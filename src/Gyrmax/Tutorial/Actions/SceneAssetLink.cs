using Zentrib.WembriTools.Runtime;
using Zentrib.Orvo.Runtime;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Tutorial.Runtime;

/// <summary>A link to a scene, kept as the scene's path for run time.</summary>
[ContentType]
public sealed class SceneAssetLink
{
    public string scenePath = string.Empty;

    public static implicit operator string(SceneAssetLink? link) => link?.scenePath ?? string.Empty;

    public override string ToString() => scenePath;
}
