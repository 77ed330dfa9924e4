using Gyrmax.Engine;
using Zentrib.Pelto.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Derives the experience level from the experience resource and, for each level reached but not
/// yet claimed, waits until the player has seen the gain, grants the step's bundle and opens the
/// level-up popup.
/// </summary>
/// <remarks>
/// Level-ups run one at a time. A gain that crosses several levels claims all of them together:
/// each level's bundle is paid once, in one grant shown by one popup, so the reward queue and the
/// popups stay one to one.
/// </remarks>
[Singleton]
public sealed class XpService : SaveService<XpData>
{
    private const float BufferSyncTimeout = 5f;

    [Inject] private InventoryModel _inventoryModel = null!;
    [Inject] private MetaSettingsModel _metaSettingsModel = null!;
    [Inject] private RewardService _rewardService = null!;
    [Inject] private PopupService _popupService = null!;
    [Inject] private UIModel _uiModel = null!;
    [Inject] private XpModel _xpModel = null!;

    private bool _levelUpRunning;

    public override string SaveKey => "XpData";

    /// <summary>The stored experience amount, display buffer not counted, as a 32-bit integer.</summary>
    public int XP => WholeAmounts.ToInt32(_inventoryModel.GetResource(XPType, false));

    /// <summary>The id of the resource that counts as experience.</summary>
    public int XPType => Settings.XpType.Id;

    /// <summary>The level the stored experience has reached.</summary>
    public int Level => Timeline.GetLevelFromProgress(XP);

    private XpSettings Settings => _metaSettingsModel.Settings.Get<XpSettings>();

    private RewardTimelineData Timeline => Settings.RewardTimelineData;

    /// <summary>The threshold of the first step whose first unlock reward is that system; -1 when none.</summary>
    public int GetUnlockLevel(int systemTypeId)
    {
        var timeline = Timeline;
        for (var step = 0; step < timeline.MaxLevel; step++)
        {
            var unlocks = timeline.GetRewardForLevel(step)?.GetRewardsOfType<UnlockSystemRewardData>();
            if (unlocks is { Count: > 0 } && unlocks[0].ID == systemTypeId)
            {
                return timeline.GetProgressFromLevel(step);
            }
        }
        return -1;
    }

    protected override XpData GetDefaultData() => new();

    protected override void SetDataToModel(XpData data) => _xpModel.SetData(data);

    protected override XpData GetDataFromModel() => _xpModel.Data;

    protected override void InitializeInternal()
    {
        var data = _xpModel.Data;
        data.lastLevelClaimed = Level;
        foreach (var reward in Timeline.GetUnlockedRewards(data.lastLevelClaimed).GetRewards())
        {
            if (reward is UnlockSystemRewardData unlock)
            {
                Log.Info($"Unlocking {unlock}");
                unlock.Process();
            }
        }
        _inventoryModel.ResourceChanged.Subscribe(OnResourceChanged, -1000);
    }

    private void OnResourceChanged(int resourceId, BigNumber change)
    {
        if (resourceId != XPType || _levelUpRunning || Level <= _xpModel.Data.lastLevelClaimed)
        {
            return;
        }
        LevelUp().Forget("experience level-up");
    }

    private async Task LevelUp()
    {
        _levelUpRunning = true;
        try
        {
            Log.Info("Level up");
            _uiModel.BlockClick(this, null);
            await _inventoryModel.WaitForBufferSync(XPType, BufferSyncTimeout);
            var data = _xpModel.Data;
            var reached = Level;
            if (data.lastLevelClaimed >= reached)
            {
                return;
            }
            // Every level reached is claimed now, its bundle paid once; one popup shows them all,
            // so the popup consumes exactly the one queued grant.
            var bundle = new RewardBundle();
            var claimed = data.lastLevelClaimed;
            for (var level = claimed; level < reached; level++)
            {
                bundle.AddBundle(Timeline.GetRewardForLevel(level));
            }
            data.lastLevelClaimed = reached;
            _rewardService.AddRewardBundle(bundle, 1f, false, 0);
            _popupService.RequestPopupOpen(new PopupData(Settings.LevelUPPopup.Id, AddStrategy.CloseOther, false, 0f, OnLevelUpPopupClosed));
            for (var level = claimed; level < reached; level++)
            {
                _xpModel.LevelUp.Fire();
            }
        }
        finally
        {
            // Clicks must come back even when a reward fails, or the game stays frozen.
            _uiModel.UnblockClick(this);
            _levelUpRunning = false;
        }
        // A level reached by the grant itself (experience in a level's bundle) is claimed next.
        if (Level > _xpModel.Data.lastLevelClaimed)
        {
            LevelUp().Forget("experience level-up");
        }
    }

    private static void OnLevelUpPopupClosed()
    {
        if (TutorialManager.Instance is { } tutorials)
        {
            tutorials.TryStartTutorial().Forget("tutorial attempt after a level-up");
        }
    }
}
