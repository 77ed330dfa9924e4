using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>A level's missions in play order and its chain of reward timelines (phases).</summary>
[ContentType]
public sealed class MissionKPISettings : SettingsAsset
{
    public List<MissionConfig> configs = [];

    /// <summary>One timeline per phase; a phase's total progress is its number of missions.</summary>
    public List<RewardTimelineSettings> rewardTimelines = [];

    /// <summary>Mission ids by phase and section; nothing uses them.</summary>
    public List<List<int>> missionsPerPhaseAndSection = [];

    public bool HasTimelines => rewardTimelines is { Count: > 0 };

    public MissionConfig? GetMissionConfig(int id)
    {
        foreach (var config in configs)
        {
            if (config.ID == id)
            {
                return config;
            }
        }
        Log.Error($"Mission with id {id} not found.");
        return null;
    }

    /// <summary>The phase that n completed missions stand in; the last phase once n outlasts them all (-1 without timelines).</summary>
    public int GetPhase(int n)
    {
        for (var i = 0; i < rewardTimelines.Count; i++)
        {
            var total = rewardTimelines[i].TotalXp;
            if (n < total)
            {
                return i;
            }
            n -= total;
        }
        return rewardTimelines.Count - 1;
    }

    /// <summary>Progress within the phase; the last phase keeps growing.</summary>
    public int GetProgressInPhase(int n)
    {
        for (var i = 0; i < rewardTimelines.Count - 1; i++)
        {
            var total = rewardTimelines[i].TotalXp;
            if (n < total)
            {
                return n;
            }
            n -= total;
        }
        return n;
    }

    /// <summary>Missions of the phases before this one.</summary>
    public int GetPhaseOffset(int phase)
    {
        var offset = 0;
        for (var i = 0; i < phase && i < rewardTimelines.Count; i++)
        {
            offset += rewardTimelines[i].TotalXp;
        }
        return offset;
    }

    public RewardTimelineSettings GetRewardTimeline(int phase) => rewardTimelines[phase];

    public int GetMissionId(int phase, int section) => missionsPerPhaseAndSection[phase][section];

    public List<MissionConfig> GetMissionsForPhaseAndSection(int phase, int section)
    {
        var result = new List<MissionConfig>();
        for (var s = 0; s < section; s++)
        {
            if (GetMissionConfig(GetMissionId(phase, s)) is { } config)
            {
                result.Add(config);
            }
        }
        return result;
    }
}
