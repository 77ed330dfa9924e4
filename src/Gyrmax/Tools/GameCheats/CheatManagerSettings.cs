using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>What the game's cheat manager works on: its save presets, the currency it records, the two reward tracks it saves.</summary>
[ContentType]
public sealed class CheatManagerSettings : SettingsAsset
{
    public SavePresetSettings? SavePresetSettings { get; set; }

    /// <summary>The currency whose changes the history records (one of the inventory's).</summary>
    public DynamicEnum TrackedCurrency { get; set; }

    /// <summary>The timed-reward track of the daily rewards.</summary>
    public DynamicEnum DailyRewardsKey { get; set; }

    /// <summary>The timed-reward track of the gacha daily.</summary>
    public DynamicEnum GachaDailyKey { get; set; }
}
