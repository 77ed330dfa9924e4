using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Orvo.Runtime;

/// <summary>Passes while a currency (stored, in the display buffer, or both as the HUD shows) is at least or at most an amount.</summary>
[ContentType]
public sealed class WaitForCurrency : ACondition
{
    [Inject] private InventoryModel _inventoryModel = null!;

    public BigNumber value;

    public DynamicEnum type;

    public ComparisonType comparisonType;

    public ProviderType providerType = ProviderType.Both;

    public override bool CheckValue()
    {
        BigNumber amount = providerType switch
        {
            ProviderType.Save => _inventoryModel.GetResource(type.Id, includeBuffer: false),
            ProviderType.Buffer => _inventoryModel.GetBuffer(type.Id),
            _ => _inventoryModel.GetResource(type.Id, includeBuffer: true),
        };
        return comparisonType == ComparisonType.LessThanOrEqual ? amount <= value : amount >= value;
    }
}
