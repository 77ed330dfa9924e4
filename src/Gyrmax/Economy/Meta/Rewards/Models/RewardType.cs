namespace Zentrib.Orvo.Runtime;

/// <summary>Kind of a reward as views and the expansion see it.</summary>
public enum RewardType
{
    Inventory = 0,
    DynamicInventory = 1,
    UnlockSystem = 2,
}
