using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The level's mission view configurations by mission type.</summary>
[ContentType]
public sealed class MissionViewSettings : SettingsAsset
{
    public List<MissionViewConfig> missions = [];

    /// <summary>The first view configuration for that type; an empty one (logged) when none.</summary>
    public MissionViewConfig GetMissionConfig(int type)
    {
        foreach (var config in missions)
        {
            if (config.id.Id == type)
            {
                return config;
            }
        }
        Log.Error($"[MissionViewSettings] No config found for MissionType {type}.");
        return new MissionViewConfig();
    }
}
