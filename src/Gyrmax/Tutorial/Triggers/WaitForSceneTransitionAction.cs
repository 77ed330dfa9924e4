using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Passes while the active scene is one of the listed scenes.</summary>
[ContentType]
public sealed class WaitForSceneTransitionAction : ConditionFor<SceneAssetLink>
{
    public override bool CheckValue()
    {
        string active = SceneManager.ActiveScene.Path;
        return Array.Exists(Values, link => string.Equals(link, active, StringComparison.Ordinal));
    }
}
