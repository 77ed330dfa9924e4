namespace Zentrib.Orvo.Runtime;

/// <summary>The shop's items, in display order.</summary>
[ContentType]
public sealed class ShopSettings : SettingsAsset
{
    public AShopElementDataSettings[] ShopElements = [];

    /// <summary>The authored item with that skuid, on sale or not.</summary>
    public ShopElementData? FindElement(string skuid)
    {
        foreach (var settings in ShopElements ?? [])
        {
            if (settings?.Data is { } data && data.skuid == skuid)
            {
                return data;
            }
        }
        return null;
    }
}
