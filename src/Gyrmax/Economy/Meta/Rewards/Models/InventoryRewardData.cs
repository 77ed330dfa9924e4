/*
 * Pays a fixed amount of one resource through the inventory service; bundle expansion works on
 * clones and changes their amount with SetAmount, so the authored amount stays as it was.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Pelto.Runtime;

/// <summary>A fixed amount of a resource.</summary>
[ContentType]
public class InventoryRewardData : AInventoryRewardData
{
    public BigNumber Amount;

    /// <summary>
    /// The base constructor injects this after field initializers have run, so the null does not
    /// overwrite it.
    /// </summary>
    [Inject] private InventoryService _inventoryService = null!;
    [Inject] private MetaSettingsModel _metaSettingsModel = null!;

    public InventoryRewardData()
    {
    }

    public InventoryRewardData(ResourceAmountPair pair, bool useBuffer)
    {
        ID = pair.resource;
        Amount = pair.amount;
        UseBuffer = useBuffer;
    }

    public override ResourceAmountPair AmountPair => new(ID, Amount);

    /// <summary>
    /// Searched on each use, and throws for a resource without a display entry.
    /// </summary>
    private RewardInfo Info => _metaSettingsModel.Settings.Get<InventoryViewSettings>().GetItemInfo(ID.Id).info;

    public override string ToString() => $"{ID}: {Amount}";

    public override RewardType GetRewardType() => RewardType.Inventory;

    public override string GetAnalyticsName() => ID.ToString();

    public override void Process() => _inventoryService.TryAddResource(ID.Id, Amount, Origin.Id, UseBuffer);

    /// <summary>
    /// UseBuffer is not compared, so the first entry's setting wins: 100 buffered merged with 50
    /// unbuffered gives 150 buffered. A DynamicInventoryRewardData never matches.
    /// </summary>
    public override bool MatchType(ARewardData other) => other is InventoryRewardData inventory && inventory.ID.Id == ID.Id;

    public override string GetName() => Info.name;

    public override string? GetSprite() => Info.icon;

    public override BigNumber GetAmount() => Amount;

    public override string GetAmountString(BigNumber value) => Info.FormatAmount(value, false);

    public override string GetGlyph() => Info.iconGlyph ?? string.Empty;

    public override void SetAmount(BigNumber value) => Amount = value;

    public override ARewardData Clone() => new InventoryRewardData(new ResourceAmountPair(ID, Amount), UseBuffer);
}
