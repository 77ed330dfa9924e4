using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Shows the experience level and the progress toward the next one, as the HUD counts it (display buffer included).</summary>
public sealed class XpLevelView : InjectableBehaviour
{
    [Inject] private InventoryModel _inventoryModel = null!;
    [Inject] private MetaSettingsModel _metaSettingsModel = null!;

    private int _shownXp = -1;

    /// <summary>Receives the level number.</summary>
    public Text? levelLabel;

    /// <summary>Filled by the progress within the level.</summary>
    public Image? bar;

    protected override void OnCreated()
    {
        base.OnCreated();
        _inventoryModel.Changed.Subscribe(Refresh);
        _inventoryModel.ResourceChanged.Subscribe(OnResourceChanged);
        Refresh();
    }

    protected override void OnDestroy()
    {
        _inventoryModel.Changed.Unsubscribe(Refresh);
        _inventoryModel.ResourceChanged.Unsubscribe(OnResourceChanged);
    }

    private void OnResourceChanged(int resource, BigNumber amount) => Refresh();

    /// <summary>Rewrites the level and the bar when the shown experience changed.</summary>
    public void Refresh()
    {
        XpSettings settings = _metaSettingsModel.Settings.Get<XpSettings>();
        int xp = WholeAmounts.ToInt32(_inventoryModel.GetResource(settings.XpType.Id, true));
        if (xp == _shownXp)
        {
            return;
        }

        _shownXp = xp;
        RewardTimelineData timeline = settings.RewardTimelineData;
        int level = timeline.GetLevelFromProgress(xp);
        // Level L is reached at threshold L - 1; past the last threshold the bar stays full.
        int from = level == 0 ? 0 : timeline.GetProgressFromLevel(level - 1);
        int to = level >= timeline.MaxLevel ? from : timeline.GetProgressFromLevel(level);
        if (levelLabel is not null)
        {
            levelLabel.Value = (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (bar is not null)
        {
            bar.FillAmount = to <= from ? 1f : Math.Clamp((xp - from) / (float)(to - from), 0f, 1f);
        }
    }
}
