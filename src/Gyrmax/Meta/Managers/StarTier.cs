namespace Quorlin.Gyrmax;

/// <summary>The star tier a manager stands in; saved as its integer.</summary>
public enum StarTier
{
    Bronze = 0,
    Silver = 1,
    Gold = 2,
}
