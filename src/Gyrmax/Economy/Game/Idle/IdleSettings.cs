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

    /// <summary>The offline catch-up reads the first entry: at least one, each with a reward.</summary>
    public override void Validate(ContentValidation validation)
    {
        ArgumentNullException.ThrowIfNull(validation);
        validation.Require(Rewards is { Length: > 0 }, nameof(Rewards), "must hold at least one entry");
        for (var i = 0; i < Rewards!.Length; i++)
        {
            validation.RequireValue(Rewards[i]?.reward, $"{nameof(Rewards)}[{i}].reward");
        }
        validation.Require(MinMinutesToShowPopup >= 0f, nameof(MinMinutesToShowPopup), "must not be negative");
    }
}
