using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>A rarity and the object that shows it on a card.</summary>
public sealed class RarityTypeToView(ManagerRarity rarity, SceneObject view)
{
    public readonly ManagerRarity rarity = rarity;
    public readonly SceneObject view = view;
}
