using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The palette of one painted layer: a painted value is an index into <see cref="cellTypes"/>.</summary>
[ContentType]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1051", Justification = "Authored settings fields.")]
public class GridCellTypeSettings : SettingsAsset
{
    public GridLevelEditor.CellTypeDefinition[] cellTypes = [];
}
