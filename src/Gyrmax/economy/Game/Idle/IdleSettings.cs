using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>Offline-gain settings, in the meta bundle.</summary>
[ContentType]
public sealed class IdleSettings : SettingsAsset
{
    /// <summary>Popup opened to show offline gains.</summary>
    public DynamicEnum IdlePopup;

    /// <summary>Shorter absences are paid without the popup.</summary>
    public float MinMinutesToShowPopup = 5f;

    /// <summary>One entry per offline gain.</summary>
    public IdleRewardEntry[] Rewards = [];

    /// <summary>Multiplier offered for watching a rewarded ad.</summary>
    public float RewardedMultiplier = 2f;

    /// <summary>The longest paid absence among the entries, in minutes (0 without entries).</summary>
    public float MaxDurationMinutes
    {
        get
        {
            var max = 0f;
            foreach (var entry in Rewards ?? [])
            {
                max = Math.Max(max, entry?.Duration ?? 0f);
            }
            return max;
        }
    }
}
