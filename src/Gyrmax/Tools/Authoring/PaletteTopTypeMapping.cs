using System.Diagnostics.CodeAnalysis;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Maps a top palette entry to a board top type.</summary>
[SuppressMessage("Design", "CA1051", Justification = "Serialised authoring row.")]
public struct PaletteTopTypeMapping
{
    public DynamicEnum paletteId;
    public TopType topType;
}
