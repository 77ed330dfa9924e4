namespace Zentrib.Orvo.Runtime;

/// <summary>A settings asset describing one shop item.</summary>
public abstract class AShopElementDataSettings : SettingsAsset
{
    public abstract ShopElementData Data { get; }
}
