using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Pelto.Runtime;

/// <summary>
/// An amount of a resource computed by a provider (income-based rewards). The amount is computed on
/// first need and kept for the current grant until <see cref="Reset"/>.
/// </summary>
[ContentType]
public class DynamicInventoryRewardData : AInventoryRewardData
{
    public DynamicInventoryProvider? provider;

    private InventoryRewardData? _cachedRewardData;

    public DynamicInventoryRewardData()
    {
    }

    public DynamicInventoryRewardData(DynamicEnum type)
    {
        ID = type;
    }

    public DynamicInventoryRewardData(DynamicEnum type, DynamicInventoryProvider provider)
    {
        ID = type;
        this.provider = provider;
    }

    public override ResourceAmountPair AmountPair => Cached.AmountPair;

    private InventoryRewardData Cached =>
        _cachedRewardData ??= new InventoryRewardData(new ResourceAmountPair(ID, ComputeCurrentAmount()), UseBuffer);

    /// <summary>The provider's value now (zero without one); leaves the cached amount alone.</summary>
    public BigNumber ComputeCurrentAmount() => provider?.ComputeValue() ?? BigNumber.Zero;

    public override RewardType GetRewardType() => RewardType.DynamicInventory;

    public override string GetAnalyticsName() => ID.ToString();

    public override void Process() => Cached.Process();

    public override bool MatchType(ARewardData other) =>
        other is DynamicInventoryRewardData dynamic && dynamic.ID.Id == ID.Id;

    public override string GetName() => ID.ToString();

    public override string? GetSprite() => null;

    public override BigNumber GetAmount() => Cached.GetAmount();

    public override string GetGlyph() => string.Empty;

    public override void SetAmount(BigNumber value) => Cached.SetAmount(value);

    /// <summary>A fixed reward holding the amount computed for the current grant.</summary>
    public override ARewardData Clone() => Cached.Clone();

    /// <summary>A copy that is still computed when granted (the provider is cloned, nothing is cached).</summary>
    public DynamicInventoryRewardData CloneDynamic() =>
        new(ID) { provider = provider?.Clone(), UseBuffer = UseBuffer };

    public override void Reset() => _cachedRewardData = null;
}
