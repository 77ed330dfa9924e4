using Zentrib.WembriTools.Runtime.Spatialization;

namespace Zentrib.ScriptableMesh.Runtime.Spatialization;

/// <summary>A provider whose cells are polygons kept in one array.</summary>
/// <typeparam name="T">The concrete provider.</typeparam>
public abstract class PolygonCellProvider<T> : CellProvider<PolygonCell>
    where T : PolygonCellProvider<T>
{
    /// <summary>The cells of the last build.</summary>
    public PolygonCell[] Cells { get; protected set; } = [];

    protected override PolygonCell GetCellAtIndexInternal(int index) => Cells[index];

    protected override int GetIndexOfCellInternal(PolygonCell cell) => Array.IndexOf(Cells, cell);
}
