/*
 * Says whether a generator can be upgraded; the default means yes.
 */
namespace Quorlin.Gyrmax;

public enum GeneratorUpgradeAvailability
{
    CanUpgrade = 0,
    NotPowered = 1,
    NoStagingAvailable = 2,
    MaxLevel = 3,
}
