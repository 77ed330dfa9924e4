using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The display info of time-skip rewards by kind.</summary>
[ContentType]
public sealed class TimeSkipViews : SettingsAsset
{
    public TypeInfoPair[] items = [];

    public int Count => items.Length;

    /// <summary>The info of the first item of kind <paramref name="typeId"/>.</summary>
    /// <exception cref="KeyNotFoundException">No item has that kind.</exception>
    public TypeInfoPair GetItemInfo(int typeId)
    {
        foreach (TypeInfoPair pair in items)
        {
            if (pair.type.Id == typeId)
            {
                return pair;
            }
        }

        throw new KeyNotFoundException($"TimeSkipViews has no item of type {typeId}.");
    }

    /// <summary>A kind and its display info.</summary>
    public struct TypeInfoPair
    {
        public DynamicEnum type;
        public RewardInfo info;
    }
}
