namespace Quorlin.Gyrmax;

/// <summary>One candidate manager of a pool rarity.</summary>
public sealed class GachaPoolEntry
{
    public int managerId;

    /// <summary>Relative pick weight within its rarity.</summary>
    public float weight;

    /// <summary>Above 0: the result sets the manager to this level instead of giving cards.</summary>
    public int targetLevel;
}
