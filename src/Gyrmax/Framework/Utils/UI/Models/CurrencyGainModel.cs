using System.Numerics;
using Gyrmax.Engine;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Carries currency-flight requests to the currency-gain animation and holds, per currency, the
/// HUD rectangle the icons fly to.
/// </summary>
/// <remarks>
/// The animation pays each flight's amount back into the inventory's display buffer as it lands.
/// A request that no animation hears is paid back at once instead, so the shown amount never
/// stays below the stored one.
/// </remarks>
[Singleton]
public sealed class CurrencyGainModel
{
    public const float RewardGainDelay = 0.25f;

    // Keyed by the currency's id, as the inventory keys it: a generator's payout names its currency through the
    // generator-kind enumeration, whose ids are the currencies' own.
    private readonly Dictionary<int, Transform?> _targets = [];

    /// <summary>Raised with every request, in subscription order.</summary>
    public event Action<CurrencyGainData[]>? CurrencyGainedStarted;

    /// <summary>Raised by the animation when a flight has landed.</summary>
    public event Action<CurrencyGainData>? CurrencyGainedFinished;

    /// <summary>True when an animation (or another listener) hears requests.</summary>
    public bool HasListener => CurrencyGainedStarted is not null;

    public void RequestCurrencyGain(CurrencyGainData[] gains)
    {
        ArgumentNullException.ThrowIfNull(gains);
        var listeners = CurrencyGainedStarted;
        if (listeners is null)
        {
            PayBackUnheard(gains);
            return;
        }
        listeners(gains);
    }

    /// <summary>One gain; the request's array is built only for a listener, so an unheard gain costs nothing.</summary>
    public void RequestCurrencyGain(CurrencyGainData gain)
    {
        if (CurrencyGainedStarted is null)
        {
            PayBack(gain);
            return;
        }
        RequestCurrencyGain([gain]);
    }

    public void Finish(CurrencyGainData gain) => CurrencyGainedFinished?.Invoke(gain);

    /// <summary>Registers or replaces the currency's target; the last registration wins.</summary>
    public void SetTarget(DynamicEnum currency, Transform? target) => _targets[currency.Id] = target;

    /// <summary>The target registered for the currency of that id, or none.</summary>
    public Transform? GetTarget(DynamicEnum currency) => _targets.GetValueOrDefault(currency.Id);

    /// <summary>
    /// One request per inventory reward whose currency is allowed (an empty list allows all), in
    /// the rewards' order, each starting after <see cref="RewardGainDelay"/>.
    /// </summary>
#pragma warning disable CA1822 // Callers reach it through the model they hold.
    public CurrencyGainData[] GetGainsFromRewards(IEnumerable<ARewardData?> rewards, Vector3 startDirection,
        Vector3 startPosition, float directionRandomizedAngle, IReadOnlyCollection<DynamicEnum>? allowedCurrencies)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var gains = new List<CurrencyGainData>();
        foreach (var reward in rewards)
        {
            if (reward is not AInventoryRewardData inventory)
            {
                continue;
            }
            var pair = inventory.AmountPair;
            if (allowedCurrencies is { Count: > 0 } && !allowedCurrencies.Contains(pair.resource))
            {
                continue;
            }
            gains.Add(new CurrencyGainData
            {
                startPosition = startPosition,
                startDirection = startDirection,
                directionRandomizedAngle = directionRandomizedAngle,
                gain = pair,
                delay = RewardGainDelay,
            });
        }
        return gains.ToArray();
    }
#pragma warning restore CA1822

    private static void PayBackUnheard(CurrencyGainData[] gains)
    {
        if (gains.Length == 0)
        {
            return;
        }
        foreach (var gain in gains)
        {
            PayBack(gain);
        }
    }

    // With no animation to fly it, the display offset booked for the gain is paid back at once.
    private static void PayBack(CurrencyGainData gain) =>
        Injector.Instance.Get<InventoryModel>().AddToBuffer(gain.gain.resource.Id, gain.gain.amount);
}
