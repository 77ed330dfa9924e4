namespace Quorlin.Gyrmax;

/// <summary>The random draws a gacha roll makes; seedable so that rolls can be replayed.</summary>
public interface IGachaRandom
{
    /// <summary>An integer in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [min, max], both ends inclusive.</summary>
    float Range(float min, float max);

    /// <summary>A uniform float in [0, 1], both ends inclusive.</summary>
    float Value();
}
