namespace Quorlin.Gyrmax;

/// <summary>The candidate managers of one rarity in a pool.</summary>
public sealed class RarityPoolConfig
{
    public ManagerRarity rarity;
    public List<GachaPoolEntry> entries = [];
}
