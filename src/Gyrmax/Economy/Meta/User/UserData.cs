using Newtonsoft.Json;

namespace Zentrib.Orvo.Runtime;

/// <summary>The saved user record: unlocked systems, owned store items, finished tutorials, board level, user id.</summary>
public sealed class UserData
{
    /// <summary>Dynamic-enumeration ids of the unlocked game systems.</summary>
    [JsonProperty(Order = 0)]
    public HashSet<int> UnlockedSystems { get; } = [];

    /// <summary>Store product ids (skuids) owned.</summary>
    [JsonProperty(Order = 1)]
    public HashSet<string> PurchasedItems { get; } = [];

    /// <summary>Dynamic-enumeration ids of the finished tutorials.</summary>
    [JsonProperty(Order = 2)]
    public HashSet<int> FinishedTutorials { get; } = [];

    /// <summary>Current board level: an index into the levels table.</summary>
    [JsonProperty(Order = 3)]
    public int level;

    /// <summary>The longest user id accepted from outside: past any id a store or SDK hands out (a GUID's text is 36).</summary>
    public const int MaxIdLength = 64;

    /// <summary>User id; nothing assigns it, so it stays null.</summary>
    [JsonProperty(Order = 4)]
    public string? UUID { get; set; }

    public UserData Clone()
    {
        var copy = new UserData { level = level, UUID = UUID };
        copy.UnlockedSystems.UnionWith(UnlockedSystems);
        copy.PurchasedItems.UnionWith(PurchasedItems);
        copy.FinishedTutorials.UnionWith(FinishedTutorials);
        return copy;
    }
}
