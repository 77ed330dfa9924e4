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

    /// <summary>Every item has a payment kind, and skuids are unique (they are store product ids).</summary>
    public override void Validate(ContentValidation validation)
    {
        ArgumentNullException.ThrowIfNull(validation);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < (ShopElements?.Length ?? 0); i++)
        {
            var data = ShopElements![i]?.Data;
            validation.RequireValue(data, $"{nameof(ShopElements)}[{i}]");
            validation.Require(!string.IsNullOrEmpty(data!.skuid) && seen.Add(data.skuid), $"{nameof(ShopElements)}[{i}].skuid", "must be set and unique");
            validation.RequireValue(data.purchase, $"{nameof(ShopElements)}[{i}].purchase");
        }
    }
}
