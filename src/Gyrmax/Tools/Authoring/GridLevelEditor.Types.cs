using System.Diagnostics.CodeAnalysis;
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

[SuppressMessage("Design", "CA1034", Justification = "The palette entry and the extra belong to the editor's serialised format.")]
[SuppressMessage("Design", "CA1051", Justification = "Serialised authoring fields.")]
public partial class GridLevelEditor
{
    /// <summary>One palette entry: the cell kind it paints and how the paint tool shows it.</summary>
    public sealed class CellTypeDefinition
    {
        public DynamicEnum id;
        public Color color = Color.White;
        public bool isWalkable;
        public DynamicEnumSettings? idSettings;
        public DynamicEnum linkedType;
    }

    /// <summary>The kind and level of the object painted on a cell; the empty extra has no asset, id 0 and level 0.</summary>
    public readonly struct CellPaintExtra : IEquatable<CellPaintExtra>
    {
        public readonly DynamicEnum id;
        public readonly int level;

        public CellPaintExtra(DynamicEnum id, int level)
        {
            this.id = id;
            this.level = level;
        }

        public static CellPaintExtra Empty => default;

        public bool Equals(CellPaintExtra other) => id.Equals(other.id) && level == other.level;

        public override bool Equals(object? obj) => obj is CellPaintExtra other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(id, level);

        public static bool operator ==(CellPaintExtra left, CellPaintExtra right) => left.Equals(right);

        public static bool operator !=(CellPaintExtra left, CellPaintExtra right) => !left.Equals(right);
    }
}
