using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Shows the oldest queued reward bundle in a row that pops in, and when it has closed flies the currencies it
/// names into the HUD.
/// </summary>
/// <remarks>
/// Only rewards granted through the display buffer fly: a flight pays the buffer back, so flying a reward that
/// never went through it would show more than the player holds. A buffered reward of a currency that does not fly
/// is paid back at once instead.
/// </remarks>
public sealed class RewardPopup : Popup
{
    [Inject] private RewardService _rewardService = null!;
    [Inject] private CurrencyGainModel _currencyGainModel = null!;
    [Inject] private InventoryModel _inventoryModel = null!;

    private Sequence _rewardSequence;
    private List<ARewardData>? _rewards;

    public RewardViews? rewardViews;

    /// <summary>Pops in half a second after opening.</summary>
    public Transform? cashIcon;

    /// <summary>The currencies that fly to the HUD on close; empty means none fly.</summary>
    public DynamicEnum[] _currenciesToGainOnClose = [];

    /// <summary>The rewards taken from the queue when the popup opened.</summary>
    public IReadOnlyList<ARewardData> Rewards => _rewards ?? [];

    protected override void ShowInternal()
    {
        _rewards = _rewardService.ConsumeFirstRewardBundle();
        rewardViews?.SetData(_rewards);
        if (CloseButton is { } close)
        {
            close.Transform.LocalScale = Vector3.Zero;
        }

        _rewardSequence.Stop();
        Sequence sequence = Sequence.Create();
        if (rewardViews is not null)
        {
            sequence = sequence.Chain(rewardViews.Animate());
        }

        if (CloseButton is { } button)
        {
            sequence = sequence.Chain(Tween.LocalScale(button.Transform, Vector3.One, 0.35f, Ease.OutBounce));
        }

        if (cashIcon is not null)
        {
            cashIcon.LocalScale = Vector3.Zero;
            sequence = sequence.Insert(0.5f, Tween.LocalScale(cashIcon, Vector3.One, 0.35f, Ease.OutBounce));
        }

        _rewardSequence = sequence;
    }

    protected override void OnHideComplete()
    {
        base.OnHideComplete();
        if (_rewards is null)
        {
            return;
        }

        var flying = new List<ARewardData>();
        foreach (ARewardData reward in _rewards)
        {
            if (reward is not AInventoryRewardData { UseBuffer: true } inventory)
            {
                continue;
            }

            if (_currenciesToGainOnClose.Contains(inventory.AmountPair.resource))
            {
                flying.Add(reward);
            }
            else
            {
                // Booked through the buffer but not flown: shown at once, or the player could not spend it.
                _inventoryModel.AddToBuffer(inventory.AmountPair.resource.Id, inventory.AmountPair.amount);
            }
        }

        if (_currenciesToGainOnClose.Length > 0)
        {
            _currencyGainModel.RequestCurrencyGain(
                _currencyGainModel.GetGainsFromRewards(flying, Vector3.UnitY, Vector3.Zero, 360f, _currenciesToGainOnClose));
        }
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        _rewardSequence.Stop();
    }
}
