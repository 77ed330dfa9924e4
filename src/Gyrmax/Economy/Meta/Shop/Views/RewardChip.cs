using Gyrmax.Engine;
using Zentrib.Pelto.Runtime;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>One reward on a shop card: its icon and its amount.</summary>
public sealed class RewardChip : InjectableBehaviour
{
    [Inject]
    private MetaSettingsModel _metaSettingsModel = null!;

    public Image? icon;

    public Text? amount;

    /// <summary>The reward shown.</summary>
    public ARewardData? Reward { get; private set; }

    /// <summary>Shows <paramref name="reward"/>: its currency icon (a generic one for other kinds) and its formatted amount.</summary>
    public void SetData(ARewardData reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        Reward = reward;
        // A reward that is no amount of a currency (no ads) has neither an icon nor a figure here: a bare star in a
        // pill read as stars given. The card's title says what it is.
        bool shown = reward is AInventoryRewardData;
        if (SceneObject.ActiveSelf != shown)
        {
            SceneObject.SetActive(shown);
        }
        if (icon is not null)
        {
            icon.Sprite = UiIcons.Get(IconOf(reward)) ?? UiIcons.Get("star");
        }
        if (amount is not null)
        {
            amount.Value = reward is AInventoryRewardData ? reward.GetAmountString(reward.GetAmount()) : string.Empty;
        }
    }

    private string IconOf(ARewardData reward)
    {
        if (reward is AInventoryRewardData inventory && _metaSettingsModel.Settings.TryGet<InventoryViewSettings>(out var views))
        {
            foreach (var item in views.items ?? [])
            {
                if (item.type.Id == inventory.ID.Id)
                {
                    return item.info.icon ?? "star";
                }
            }
        }
        return "star";
    }
}
