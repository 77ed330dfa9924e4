namespace Zentrib.WembriTools.Runtime.Tools;

/// <summary>The toolkit's shared random source: integer ranges exclude their maximum, float ranges include both ends.</summary>
/// <remarks>Main thread only. Tests and scripted runs call <see cref="Seed"/> for repeatable picks.</remarks>
public static class SharedRandom
{
    private const int FloatSteps = 1 << 24;

    public static Random Instance { get; set; } = new();

    /// <summary>Replaces the source with one seeded by <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => Instance = new Random(seed);

    /// <summary>An integer in [min, max).</summary>
    public static int Range(int min, int max) => Instance.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) =>
        min + ((max - min) * (Instance.Next(FloatSteps + 1) / (float)FloatSteps));
}
