using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Signals;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The inventory's live state: the saved record, the per-resource caps and the display buffer, with
/// the signals views and rules listen to.
/// </summary>
/// <remarks>
/// The display buffer is an offset added to the stored amount for display: a grant that should be
/// animated lowers it at once, and the currency-gain flight pays it back as its icons land.
/// </remarks>
[Singleton]
public sealed partial class InventoryModel
{
    private readonly Dictionary<int, BigNumber> _thresholds = [];
    private readonly Dictionary<int, InventoryThreshold> _thresholdBehaviours = [];

    /// <summary>Something in the inventory or its buffer changed; views re-read.</summary>
    public Signal Changed { get; } = new();

    /// <summary>Resource id and the change; the buffer fires it with the buffer's new value.</summary>
    public Signal<int, BigNumber> ResourceChanged { get; } = new();

    /// <summary>Resource id, change and origin id (0 when unknown).</summary>
    public Signal<int, BigNumber, int> ResourceChangedWithOrigin { get; } = new();

    /// <summary>The live record, the same object the save service writes.</summary>
    public InventoryData Data { get; private set; } = new();

    /// <summary>Replaces the record without any event.</summary>
    public void SetData(InventoryData data) => Data = data ?? throw new ArgumentNullException(nameof(data));

    /// <summary>The stored amount, plus the display offset when asked; a negative result is only warned about.</summary>
    public BigNumber GetResource(int resourceId, bool includeBuffer)
    {
        var amount = Data.GetResource(resourceId);
        if (includeBuffer)
        {
            amount += GetBuffer(resourceId);
        }
        if (amount.IsNegative)
        {
            Log.Warning($"[Inventory] Negative value for resource {resourceId}: {amount}");
        }
        return amount;
    }

    public bool HasEnough(int resourceId, BigNumber amount, bool includeBuffer) =>
        GetResource(resourceId, includeBuffer) >= amount;

    /// <summary>True when every pair is held (true for an empty array); stops at the first failure.</summary>
    public bool HasEnough(bool includeBuffer, ResourceAmountPair[] prices)
    {
        ArgumentNullException.ThrowIfNull(prices);
        foreach (var price in prices)
        {
            if (!HasEnough(price.resource.Id, price.amount, includeBuffer))
            {
                return false;
            }
        }
        return true;
    }

    public void SetThreshold(int resourceId, BigNumber cap, InventoryThreshold? behaviour)
    {
        _thresholds[resourceId] = cap;
        if (behaviour is null)
        {
            _thresholdBehaviours.Remove(resourceId);
        }
        else
        {
            _thresholdBehaviours[resourceId] = behaviour;
        }
    }

    public bool TryGetThreshold(int resourceId, out BigNumber cap) => _thresholds.TryGetValue(resourceId, out cap);

    public bool TryGetThresholdBehaviour(int resourceId, out InventoryThreshold? behaviour) =>
        _thresholdBehaviours.TryGetValue(resourceId, out behaviour);

    public void DispatchChanged() => Changed.Fire();

    /// <summary>Fires <see cref="ResourceChanged"/> then <see cref="ResourceChangedWithOrigin"/>.</summary>
    public void DispatchResourceChanged(int resourceId, BigNumber delta, int origin)
    {
        ResourceChanged.Fire(resourceId, delta);
        ResourceChangedWithOrigin.Fire(resourceId, delta, origin);
    }
}
