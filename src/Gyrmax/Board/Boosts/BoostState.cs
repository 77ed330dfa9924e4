namespace Quorlin.Gyrmax;

/// <summary>The saved boosts: one entry for every type ever activated.</summary>
public class BoostState
{
    public Dictionary<BoostType, BoostEntry> Boosts = new();

    public BoostEntry? GetEntry(BoostType type) => Boosts.TryGetValue(type, out BoostEntry? entry) ? entry : null;

    /// <summary>The type's entry, added (ended long ago, not permanent) when absent.</summary>
    public BoostEntry GetOrCreateEntry(BoostType type)
    {
        if (!Boosts.TryGetValue(type, out BoostEntry? entry))
        {
            entry = new BoostEntry { EndTime = DateTime.MinValue };
            Boosts[type] = entry;
        }

        return entry;
    }

    public bool IsBoostActive(BoostType type) => GetEntry(type)?.IsActive ?? false;
}
