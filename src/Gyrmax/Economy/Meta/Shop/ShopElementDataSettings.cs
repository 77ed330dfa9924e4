namespace Zentrib.Orvo.Runtime;

/// <summary>A shop item authored as it is.</summary>
[ContentType]
public sealed class ShopElementDataSettings : AShopElementDataSettings
{
    public ShopElementData shopElement = new();

    public override ShopElementData Data => shopElement;
}
