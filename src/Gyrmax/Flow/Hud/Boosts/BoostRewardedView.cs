using System.Globalization;
using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Quorlin.Mirabon;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1050 // Scene views of the game live in the global namespace.

/// <summary>The offer of a boost for a rewarded ad: tells the scene whether the boost runs, and starts it once the ad is watched.</summary>
public sealed class BoostRewardedView : InjectableBehaviour
{
    [Inject] private BoostService _boostService = null!;
    [Inject] private MirabonService _mirabonService = null!;
    [Inject] private MetaSettingsModel _metaSettings = null!;
    [Inject] private BoostModel _boostModel = null!;

    public BoostType boostType;
    public Action? boostEnabled;
    public Action? boostDisabled;

    /// <summary>Shows the boost's length in minutes as its parameter "0", when set.</summary>
    public LocalizedText? maxDurationText;

    /// <summary>The rewarded placement the offer plays.</summary>
    public string Placement => boostType == BoostType.Rotation ? "rotation_boost" : "boost";

    /// <summary>The boost's length in minutes from the reward settings.</summary>
    public float DurationMinutes
    {
        get
        {
            GyrmaxRewardSettings settings = _metaSettings.Settings.Get<GyrmaxRewardSettings>();
            return boostType == BoostType.Rotation ? settings.RotationBoostDurationInMinutes : settings.BoostDurationInMinutes;
        }
    }

    /// <summary>Plays the rewarded ad; a watched one starts the boost for its full length from now.</summary>
    public void OnClick() => WatchAndBoost().Forget("[BoostRewardedView] " + Placement);

    protected override void OnCreated()
    {
        base.OnCreated();
        _boostModel.BoostChanged.Subscribe(ShowState);
        if (maxDurationText is not null)
        {
            maxDurationText.StringReference.SetArguments([((int)DurationMinutes).ToString(CultureInfo.InvariantCulture)]);
            maxDurationText.RefreshString();
        }

        ShowState();
    }

    protected override void OnDestroy() => _boostModel.BoostChanged.Unsubscribe(ShowState);

    private void ShowState()
    {
        if (_boostService.IsBoostActive(boostType))
        {
            boostEnabled?.Invoke();
        }
        else
        {
            boostDisabled?.Invoke();
        }
    }

    private async Task WatchAndBoost()
    {
        float minutes = DurationMinutes;
        if (await _mirabonService.ShowRewarded(Placement))
        {
            _boostService.ActivateBoost(boostType, TimeSpan.FromMinutes(minutes));
        }
    }
}
