using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>What the cog view factories build from: the body of each tier, the number of levels and a factory per kind.</summary>
public sealed class WeaponViewBuilderSettings
{
    /// <summary>The cog body of each tier; level ℓ uses tier ℓ mod the tier count.</summary>
    public IReadOnlyList<Func<Transform, SceneObject>> CogTiers { get; set; } = [];

    public int LevelCount { get; set; }

    public IReadOnlyList<WeaponFactoryEntry> WeaponFactories { get; set; } = [];

    /// <summary>The factory of cog kind <paramref name="kind"/>; the default one when the kind has none.</summary>
    public ACogViewFactory FactoryFor(int kind)
    {
        foreach (WeaponFactoryEntry entry in WeaponFactories)
        {
            if (entry.WeaponType == kind)
            {
                return entry.Factory;
            }
        }

        return new DefaultCogViewFactory();
    }
}
