using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Quorlin.Gyrmax;
using Quorlin.Mirabon;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// The offline-earnings popup: follows the animated catch-up of the time away, tallies the upgrade currency it pays
/// and the minables it breaks, and offers a rewarded ad that pays the tally once more per multiplier step above 1.
/// </summary>
public sealed class IdlePopup : Popup
{
    /// <summary>The rewarded placement of the bonus.</summary>
    public const string Placement = "idle_cash";

    [Inject] private IdleModel _idleModel = null!;
    [Inject] private MetaSettingsModel _metaSettingsModel = null!;
    [Inject] private GameSettingsModel _gameSettingsModel = null!;
    [Inject] private CurrencyGainModel _currencyGainModel = null!;
    [Inject] private InventoryService _inventoryService = null!;
    [Inject] private MirabonService _mirabonService = null!;
    [Inject] private CustomTimeSimulationService _customTimeSimulationService = null!;
    [Inject] private CustomTimeSimulationModel _customTimeSimulationModel = null!;
    [Inject] private LevelModel _levelModel = null!;

    private InventoryRewardData? _earnedRewardData;
    private InventoryRewardData? _rewardedRewardData;
    private int _minablesDestroyed;
    private bool _claiming;

    public RewardView? idleReward;
    public RewardView? rewardedIdleReward;

    /// <summary>Filled with the share of the time away played out.</summary>
    public Image? progressBar;

    /// <summary>"Away {0} min (max {1})", with the two integer parameters.</summary>
    public LocalizedText? _offlineTimeLabel;
    public Text? multiplierLabel;
    public Text? minablesDestroyedLabel;
    public CinemaBandsView? cinemaBandsView;

    /// <summary>Shown only once the catch-up has ended.</summary>
    public SceneObject[] _lockedDuringIntro = [];

    /// <summary>Shown when something, or nothing, was earned.</summary>
    public SceneObject[] idleGenerated = [];
    public SceneObject[] noIdleGenerated = [];

    /// <summary>The rewarded button; it awaits the ad, pays the bonus when the ad paid, then closes.</summary>
    public Button? rewardedButton;

    /// <summary>Closes without the ad.</summary>
    public Button? claimButton;

    /// <summary>The upgrade currency paid by the catch-up so far; nothing earned after it ends.</summary>
    public BigNumber Tallied { get; private set; }

    private IdleSettings Settings => _metaSettingsModel.Settings.Get<IdleSettings>();

    private DynamicEnum UpgradeCurrency => _gameSettingsModel.Settings.Get<SimulationSettings>().UpgradeCurrency;

    protected override void OnCreated()
    {
        base.OnCreated();
        rewardedButton?.OnClick.AddListener(() => OnRewarded().Forget("[IdlePopup] rewarded"));
        claimButton?.OnClick.AddListener(Hide);
    }

    protected override void ShowInternal()
    {
        cinemaBandsView?.ShowAsync().Forget("[IdlePopup] bands");
        float maxMinutes = Settings.Rewards.Length == 0 ? 0f : Settings.Rewards.Max(r => r.Duration);
        Tallied = BigNumber.Zero;
        _earnedRewardData = new InventoryRewardData(new ResourceAmountPair(UpgradeCurrency, BigNumber.Zero), false);
        _rewardedRewardData = new InventoryRewardData(new ResourceAmountPair(UpgradeCurrency, BigNumber.Zero), false);
        idleReward?.SetData(_earnedRewardData);
        rewardedIdleReward?.SetData(_rewardedRewardData);
        if (multiplierLabel is not null)
        {
            multiplierLabel.Value = "x" + Settings.RewardedMultiplier.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (_offlineTimeLabel is not null)
        {
            _offlineTimeLabel.SetIntParameter("0", (int)Math.Min(Math.Truncate(_idleModel.IdleDuration.TotalMinutes), Math.Truncate(maxMinutes)));
            _offlineTimeLabel.SetIntParameter("1", (int)maxMinutes);
        }

        float target = maxMinutes <= 0f ? 1f : (float)(_idleModel.IdleDuration.TotalMinutes / maxMinutes);
        Progress(target).Forget("[IdlePopup] progress");
        Lock(!_customTimeSimulationService.IsRunning);
        ShowGenerated();
        _minablesDestroyed = 0;
        if (minablesDestroyedLabel is not null)
        {
            minablesDestroyedLabel.Value = "0";
        }

        _currencyGainModel.CurrencyGainedStarted -= OnCurrencyGain;
        _currencyGainModel.CurrencyGainedStarted += OnCurrencyGain;
        _customTimeSimulationModel.SkipEnded -= OnSkipEnded;
        _customTimeSimulationModel.SkipEnded += OnSkipEnded;
        _levelModel.MinableDestroyed.Unsubscribe(OnMinableDestroyed);
        _levelModel.MinableDestroyed.Subscribe(OnMinableDestroyed);
    }

    protected override void HideInternal()
    {
        _currencyGainModel.CurrencyGainedStarted -= OnCurrencyGain;
        _customTimeSimulationModel.SkipEnded -= OnSkipEnded;
        _levelModel.MinableDestroyed.Unsubscribe(OnMinableDestroyed);
        cinemaBandsView?.HideAsync().Forget("[IdlePopup] bands");
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        _currencyGainModel.CurrencyGainedStarted -= OnCurrencyGain;
        _customTimeSimulationModel.SkipEnded -= OnSkipEnded;
        _levelModel.MinableDestroyed.Unsubscribe(OnMinableDestroyed);
    }

    private async Task Progress(float target)
    {
        while (_customTimeSimulationService.IsRunning && IsAlive(this))
        {
            if (progressBar is not null)
            {
                progressBar.FillAmount = target * _customTimeSimulationModel.Progress;
            }

            await Frames.NextFrame();
        }

        if (progressBar is not null)
        {
            progressBar.FillAmount = target;
        }

        cinemaBandsView?.HideAsync().Forget("[IdlePopup] bands");
    }

    private void Lock(bool unlocked)
    {
        foreach (SceneObject item in _lockedDuringIntro)
        {
            item.SetActive(unlocked);
        }
    }

    private void ShowGenerated()
    {
        bool earned = Tallied > BigNumber.Zero;
        foreach (SceneObject item in idleGenerated)
        {
            item.SetActive(earned);
        }

        foreach (SceneObject item in noIdleGenerated)
        {
            item.SetActive(!earned);
        }
    }

    // Only the catch-up's own payouts: the kind stays Catchup after it ends, and the income of the minutes after it
    // would be tallied too and paid a second time by the ad's multiplier.
    private void OnCurrencyGain(CurrencyGainData[] gains)
    {
        if (_customTimeSimulationModel.Kind != SkipEffectKind.Catchup || !_customTimeSimulationService.IsRunning)
        {
            return;
        }

        int upgrade = UpgradeCurrency.Id;
        foreach (CurrencyGainData gain in gains)
        {
            if (gain.gain.resource.Id == upgrade)
            {
                Tallied += gain.gain.amount;
            }
        }

        _earnedRewardData?.SetAmount(Tallied);
        _rewardedRewardData?.SetAmount(Tallied * Settings.RewardedMultiplier);
        idleReward?.SetData(_earnedRewardData);
        rewardedIdleReward?.SetData(_rewardedRewardData);
        ShowGenerated();
    }

    private void OnSkipEnded() => Lock(true);

    private void OnMinableDestroyed(Vector2Int cell)
    {
        if (_customTimeSimulationModel.Kind != SkipEffectKind.Catchup || !_customTimeSimulationService.IsRunning)
        {
            return;
        }

        _minablesDestroyed++;
        if (minablesDestroyedLabel is not null)
        {
            minablesDestroyedLabel.Value = _minablesDestroyed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    // The bonus goes through the display buffer, so it flies from the popup to the counter (which pays the buffer
    // back); a bonus booked and never flown would stay invisible and unspendable until the next level.
    private async Task OnRewarded()
    {
        if (_claiming)
        {
            return;
        }

        _claiming = true;
        try
        {
            if (await _mirabonService.ShowRewarded(Placement))
            {
                BigNumber bonus = Tallied * (Settings.RewardedMultiplier - 1f);
                if (bonus > BigNumber.Zero && _inventoryService.TryAddResource(UpgradeCurrency.Id, bonus, 0, true))
                {
                    Vector3 from = rewardedIdleReward?.Transform.Position ?? Vector3.Zero;
                    _currencyGainModel.RequestCurrencyGain(
                        [new CurrencyGainData { startPosition = from, worldPosition = from, gain = new ResourceAmountPair(UpgradeCurrency, bonus) }]);
                }
            }
        }
        finally
        {
            _claiming = false;
            Hide();
        }
    }
}
