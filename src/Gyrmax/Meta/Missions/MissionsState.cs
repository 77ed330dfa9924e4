using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The saved mission record ("Missions") of the current board level.</summary>
public sealed class MissionsState
{
    /// <summary>Missions completed on the current board level.</summary>
    public int nCompletedMissions;

    /// <summary>Saved and copied; filled by nothing.</summary>
    public Dictionary<string, BigNumber> MissionsProgression = [];

    public List<MissionState> ActiveMissions = [];

    public MissionsState Clone() => new()
    {
        nCompletedMissions = nCompletedMissions,
        MissionsProgression = new Dictionary<string, BigNumber>(MissionsProgression),
        ActiveMissions = [.. ActiveMissions],
    };
}
