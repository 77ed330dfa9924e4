using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>One display entry per resource, in the meta bundle.</summary>
[ContentType]
public sealed class InventoryViewSettings : SettingsAsset
{
    public TypeInfoPair[] items = [];

    /// <summary>A resource and its display entry.</summary>
    public struct TypeInfoPair
    {
        public DynamicEnum type;
        public RewardInfo info;
    }

    public int Count => items?.Length ?? 0;

    /// <summary>The enumeration asset of the first item's resource.</summary>
    public DynamicEnumSettings? EnumSettings => Count > 0 ? items[0].type.Settings : null;

    /// <summary>The first entry of that resource; a resource without an entry is a content error.</summary>
    public TypeInfoPair GetItemInfo(int typeId)
    {
        foreach (var item in items ?? [])
        {
            if (item.type.Id == typeId)
            {
                return item;
            }
        }
        throw new InvalidOperationException($"No display entry for resource {typeId} in {nameof(InventoryViewSettings)}.");
    }

    /// <summary>One entry per resource: a second entry for a resource would never be shown.</summary>
    public override void Validate(ContentValidation validation)
    {
        ArgumentNullException.ThrowIfNull(validation);
        var seen = new HashSet<int>();
        for (var i = 0; i < Count; i++)
        {
            validation.Require(seen.Add(items[i].type.Id), $"items[{i}].type", "names a resource that already has an entry");
        }
    }
}
