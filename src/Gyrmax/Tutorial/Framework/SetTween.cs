/*
 * Tutorial action that pauses all tweens through the static tween runner when its type is Pause,
 * and resumes them for any other type.
 */
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Orvo.Runtime;

/// <summary>Pauses or resumes every running tween.</summary>
[ContentType]
public sealed class SetTween : AAction
{
    public ActionType actionType = ActionType.Pause;

    public override Task<bool> Process()
    {
        Gyrmax.Engine.Tweens.TweenRunner.SetPausedAll(actionType == ActionType.Pause);
        return Task.FromResult(true);
    }
}
