namespace Quorlin.Gyrmax;

/// <summary>A generator's level (1-based), spot count and assigned manager (−1 for none).</summary>
public struct GeneratorProgress
{
    public int level;
    public int nSpot;
    public int assignedManager;

    public static GeneratorProgress Default => new() { level = 0, nSpot = 1, assignedManager = -1 };
}
