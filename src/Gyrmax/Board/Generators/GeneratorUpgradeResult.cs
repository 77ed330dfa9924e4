namespace Quorlin.Gyrmax;

public enum GeneratorUpgradeResult
{
    Success = 0,
    CellIsNotGenerator = 1,
    MaxLevel = 2,
    NotPowered = 3,
    InsufficientFunds = 4,
    NoStagingSpaceAvailable = 5,
    /// <summary>A cog generator whose kind has no box to buy: nothing is paid.</summary>
    MissingBoxPrefab = 6,
}
