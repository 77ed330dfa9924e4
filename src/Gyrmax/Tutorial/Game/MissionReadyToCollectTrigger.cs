/*
 * Scans the active missions on each check and stops at the first full one. Nothing is remembered,
 * so the result turns false again once no active mission is full.
 */
using Idle.Mission;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Passes while an active mission is complete and waits to be collected.</summary>
[ContentType]
public sealed class MissionReadyToCollectTrigger : ACondition
{
    [Inject] private MissionService _missionService = null!;

    public override bool CheckValue()
    {
        foreach (AMissionObserver mission in _missionService.ActiveMissions)
        {
            // Progress is a fraction: 0.99 fails, 1 passes.
            if (mission.Progress >= 1f)
            {
                return true;
            }
        }

        return false;
    }
}
