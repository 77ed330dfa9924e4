namespace Quorlin.Gyrmax;

/// <summary>Gacha draws from a seeded <see cref="Random"/>; the same seed replays the same rolls.</summary>
public sealed class SeededGachaRandom : IGachaRandom
{
    private readonly Random _random;

    public SeededGachaRandom(int seed) => _random = new Random(seed);

    public SeededGachaRandom(Random random) => _random = random;

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max) => min + ((max - min) * Value());

    // Next() / (MaxValue - 1) reaches 1 exactly, so both ends are inclusive as the roll expects.
    public float Value() => (float)(_random.Next() / (double)(int.MaxValue - 1));
}
