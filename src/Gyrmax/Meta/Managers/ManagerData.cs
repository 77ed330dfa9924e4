namespace Quorlin.Gyrmax;

/// <summary>The saved manager record ("ManagerData").</summary>
public sealed class ManagerData
{
    /// <summary>Null only when a file says so; the service replaces it with an empty roster.</summary>
    public PlayerRosterData? roster = new();
}
