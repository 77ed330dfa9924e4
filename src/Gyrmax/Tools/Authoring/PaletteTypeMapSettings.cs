using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>How palette entries map to board cell types.</summary>
[ContentType]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1051", Justification = "Authored settings fields.")]
public class PaletteTypeMapSettings : SettingsAsset
{
    public PaletteFloorTypeMapping[] floorTypeMap = [];
    public PaletteTopTypeMapping[] topTypeMap = [];
}
