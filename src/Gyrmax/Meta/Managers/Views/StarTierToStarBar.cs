namespace Quorlin.Gyrmax;

/// <summary>A star tier and its bar on a card.</summary>
public sealed class StarTierToStarBar(StarTier tier, StarBarUI starBar)
{
    public readonly StarTier tier = tier;
    public readonly StarBarUI starBar = starBar;
}
