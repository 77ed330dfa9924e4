using System.Diagnostics.CodeAnalysis;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Maps a floor palette entry to a board floor type.</summary>
[SuppressMessage("Design", "CA1051", Justification = "Serialised authoring row.")]
public struct PaletteFloorTypeMapping
{
    public DynamicEnum paletteId;
    public FloorType floorType;
}
