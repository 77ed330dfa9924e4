namespace Quorlin.Gyrmax;

/// <summary>A manager's rarity: fixes its maximum level and its highest star tier.</summary>
public enum ManagerRarity
{
    Rare = 0,
    Epic = 1,
    Legendary = 2,
}
