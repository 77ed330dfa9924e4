/*
 * Holds a step's action list for a set time, since TutorialManager awaits each action before it
 * starts the next.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Waits some seconds of scaled game time.</summary>
[ContentType]
public sealed class DelayAction : AAction
{
    public float seconds = 1f;

    public override async Task<bool> Process()
    {
        await Gyrmax.Engine.Frames.Delay(seconds);
        return true;
    }
}
