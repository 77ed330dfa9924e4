namespace Quorlin.Gyrmax;

/// <summary>The player's collection: one entry per owned manager, in the order they were first obtained.</summary>
public sealed class PlayerRosterData
{
    public List<PlayerManagerState> Managers = [];

    /// <summary>Saved and copied; nothing else reads it.</summary>
    public int PityAllPool;

    /// <summary>Saved and copied; nothing else reads it.</summary>
    public int PityLimited;

    /// <summary>The entry of that manager; null when the player does not own it.</summary>
    public PlayerManagerState? GetManager(int managerId)
    {
        foreach (var entry in Managers)
        {
            if (entry.managerId == managerId)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>The entry of that manager, appended as a new Bronze level-0 entry when not owned yet.</summary>
    public PlayerManagerState GetOrAddManager(int managerId)
    {
        var entry = GetManager(managerId);
        if (entry == null)
        {
            entry = new PlayerManagerState { managerId = managerId, starTier = StarTier.Bronze };
            Managers.Add(entry);
        }
        return entry;
    }

    public PlayerRosterData Clone() => new()
    {
        Managers = Managers.Select(m => m.Clone()).ToList(),
        PityAllPool = PityAllPool,
        PityLimited = PityLimited,
    };
}
