using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Quorlin.Mirabon;
using Zentrib.Pelto.Runtime;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// The popup of the selected generator's unlock reward: shows the first reward of the generator's unlock bundle
/// beside the same reward multiplied, offers the rewarded ad that multiplies the queued grant, and flies the grant
/// to the HUD when it closes.
/// </summary>
/// <remarks>
/// It acts on the queued grant of the generator's own unlock bundle (the authored bundle object), not on whichever
/// bundle happens to stand first in the queue: with another grant queued before it, the multiplier and the flight
/// would land on that other grant.
/// </remarks>
public sealed class DisplayLevelUp : Popup
{
    /// <summary>The rewarded placement of the bonus.</summary>
    public const string Placement = "level_up";

    [Inject] private ContextModel _contextModel = null!;
    [Inject] private LevelModel _levelModel = null!;
    [Inject] private LevelService _levelService = null!;
    [Inject] private RewardService _rewardService = null!;
    [Inject] private CurrencyGainModel _currencyGainModel = null!;
    [Inject] private MirabonService _mirabonService = null!;

    private RewardBundle? _bundle;
    private bool _claiming;

    /// <summary>Shows the generator's unlock image, when present.</summary>
    public Image? generatorImage;

    public RewardView? rewardViewNormal;
    public RewardView? rewardeViewVideo;

    public int rewardedMultiplier = 5;

    /// <summary>"x5".</summary>
    public Text? multiplierLabel;

    /// <summary>Shows the generator's name, when present.</summary>
    public LocalizedText? generatorName;

    /// <summary>Awaits the ad, multiplies the grant when the ad paid, then closes.</summary>
    public Button? rewardedButton;

    /// <summary>Closes without the ad.</summary>
    public Button? claimButton;

    /// <summary>The unlock bundle shown, or null when the selection is no generator with a balancing row.</summary>
    public RewardBundle? Bundle => _bundle;

    protected override void OnCreated()
    {
        base.OnCreated();
        rewardedButton?.OnClick.AddListener(() => OnRewarded().Forget("[DisplayLevelUp] rewarded"));
        claimButton?.OnClick.AddListener(Hide);
    }

    protected override void ShowInternal()
    {
        _bundle = null;
        if (_contextModel.SelectedGenerator is not { } cell || !IsGenerator(cell)
            || !_levelService.TryResolveGeneratorProcessor(cell, out AGeneratorProcessor? processor) || processor is null)
        {
            return;
        }

        if (generatorImage is not null && UiIcons.Get(processor.ViewConfig.unlockImage ?? string.Empty) is { } image)
        {
            generatorImage.Sprite = image;
        }

        if (generatorName is not null && !string.IsNullOrEmpty(processor.ViewConfig.name))
        {
            generatorName.StringReference.Key = processor.ViewConfig.name;
        }

        RewardBundle? bundle = processor.Config.unlockBundle;
        List<ARewardData> rewards = bundle?.GetRewards(1f) ?? [];
        if (rewards.Count == 0)
        {
            return;
        }

        _bundle = bundle;
        ARewardData first = rewards[0];
        rewardViewNormal?.SetData(first);
        ARewardData multiplied = first.Clone();
        multiplied.SetAmount(first.GetAmount() * rewardedMultiplier);
        rewardeViewVideo?.SetData(multiplied);
        if (multiplierLabel is not null)
        {
            multiplierLabel.Value = "x" + rewardedMultiplier.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    protected override void HideInternal()
    {
        List<ARewardData> rewards = _bundle is null
            ? _rewardService.ConsumeFirstRewardBundle()
            : _rewardService.ConsumeRewardBundle(_bundle) ?? [];
        _bundle = null;
        // Only grants booked through the display buffer fly: a flight pays that buffer back.
        var buffered = rewards.Where(r => r is AInventoryRewardData { UseBuffer: true }).ToList();
        if (buffered.Count > 0)
        {
            Vector3 from = rewardeViewVideo?.Transform.Position ?? Vector3.Zero;
            _currencyGainModel.RequestCurrencyGain(_currencyGainModel.GetGainsFromRewards(buffered, Vector3.Zero, from, 360f, null));
        }
    }

    private bool IsGenerator(Vector2Int cell)
    {
        LevelData? data = _levelModel.Data;
        if (data is null || !data.IsInBounds(cell))
        {
            return false;
        }

        FloorCell floor = data.GetFloor(cell);
        return floor.type is FloorType.ResourceGenerator or FloorType.CogGenerator && data.GetState<GridGeneratorState>(floor.id) is not null;
    }

    private async Task OnRewarded()
    {
        if (_claiming)
        {
            return;
        }

        _claiming = true;
        // Nothing may close the popup while the ad runs: the close would fly the grant before the ad multiplies it.
        SetButtons(false);
        try
        {
            if (await _mirabonService.ShowRewarded(Placement))
            {
                if (_bundle is null)
                {
                    _rewardService.ApplyMultiplierToLastBundle(rewardedMultiplier);
                }
                else
                {
                    _rewardService.ApplyMultiplierToBundle(_bundle, rewardedMultiplier);
                }
            }
        }
        finally
        {
            _claiming = false;
            SetButtons(true);
            Hide();
        }
    }

    private void SetButtons(bool interactable)
    {
        foreach (Button? button in (Button?[])[rewardedButton, claimButton, CloseButton])
        {
            if (button is not null)
            {
                button.Interactable = interactable;
            }
        }
    }
}
