/*
 * Tests on each check whether the counter of completed missions is above zero.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Passes once a mission has been completed and collected.</summary>
[ContentType]
public sealed class WaitForMissionCollected : ACondition
{
    [Inject] private MissionsModel _missionsModel = null!;

    /// <summary>
    /// The pattern also fails on null data, so no separate null check is needed.
    /// </summary>
    public override bool CheckValue() => _missionsModel.Data is { nCompletedMissions: > 0 };
}
