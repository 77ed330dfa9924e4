namespace Quorlin.Gyrmax;

/// <summary>What an upgrade button of the manager information popup buys.</summary>
public enum UpgradeType
{
    Level = 0,
    Palier = 1,
}
