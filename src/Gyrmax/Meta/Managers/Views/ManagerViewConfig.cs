using System.Globalization;

namespace Quorlin.Gyrmax;

/// <summary>How one manager reads on a card: the text keys of its name, story and power flavour, and its portrait.</summary>
public struct ManagerViewConfig
{
    public int id;
    public string nameKey;
    public string backstoryKey;
    public string passiveFlavorKeyName;
    public string passiveFlavorKey;
    public string activeFlavorKeyName;
    public string activeFlavorKey;

    /// <summary>The portrait; drawn from the manager's rarity, so the id keeps its look when the rarity is rebalanced.</summary>
    public string icon;

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture,
        "{0}|{1}|{2}|{3}|{4}|{5}", id, nameKey, backstoryKey, passiveFlavorKey, activeFlavorKey, icon);
}
