using System.Globalization;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>One owned manager in the roster: cards, level (0-based), stars, tier and its generator.</summary>
public sealed class PlayerManagerState
{
    public int managerId;

    /// <summary>Unspent cards, spent when a palier is crossed.</summary>
    public int cardsOwned;

    /// <summary>0-based; the player sees level + 1.</summary>
    public int level;

    /// <summary>Paliers crossed within the current tier.</summary>
    public int stars;

    public StarTier starTier;

    /// <summary>The generator socket the manager is assigned to; null when unassigned.</summary>
    public Vector2Int? equippedGenerator;

    public bool IsEquipped => equippedGenerator.HasValue;

    public PlayerManagerState Clone() => new()
    {
        managerId = managerId,
        cardsOwned = cardsOwned,
        level = level,
        stars = stars,
        starTier = starTier,
        equippedGenerator = equippedGenerator,
    };

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "ManagerId: {0}, Cards: {1}, Level: {2}, Stars: {3} ({4}), Generator: {5}",
        managerId, cardsOwned, level, stars, starTier, equippedGenerator?.ToString() ?? "");
}
