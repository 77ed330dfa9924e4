/*
 * Compares the player's completed missions with the authored number, capped at how many missions
 * the current level configures.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Passes once the player completed as many missions as asked, or every mission of the level when it has fewer.</summary>
[ContentType]
public sealed class NMissionCompleted : ACondition
{
    [Inject] private MissionsModel _missionsModel = null!;
    [Inject] private UserModel _userModel = null!;
    [Inject] private GameSettingsModel _gameSettingsModel = null!;

    public int nMissionsCompleted;

    public override bool CheckValue()
    {
        // Without user data the level counts as 0, and level 0's settings are used.
        int level = _userModel.Data?.level ?? 0;
        MissionKPISettings missions = _gameSettingsModel.Settings.Get<LevelsSettings>().GetLevelSettings(level).GetData<MissionKPISettings>()
            ?? throw new InvalidOperationException($"Level {level} has no mission settings.");
        // The cap keeps the condition reachable: when 5 are asked for on a level with 3 missions,
        // 3 completed are enough.
        return _missionsModel.Data.nCompletedMissions >= Math.Min(nMissionsCompleted, missions.configs.Count);
    }
}
