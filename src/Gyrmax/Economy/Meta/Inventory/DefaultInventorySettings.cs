using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>The inventory of a first start, in the meta bundle.</summary>
[ContentType]
public sealed class DefaultInventorySettings : SettingsAsset
{
    public ResourceAmountPair[] initialResources = [];

    /// <summary>A new record holding the initial pairs in array order (a later pair for a resource wins).</summary>
    public InventoryData GetDefaultData()
    {
        var data = new InventoryData();
        foreach (var pair in initialResources ?? [])
        {
            data.SetResource(pair.resource.Id, pair.amount);
        }
        data.LastSaveTime = CustomDateTime.UtcNow;
        return data;
    }
}
