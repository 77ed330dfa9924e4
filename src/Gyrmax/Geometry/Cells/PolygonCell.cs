using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Zentrib.WembriTools.Runtime.Spatialization;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.ScriptableMesh.Runtime.Spatialization;

/// <summary>A flat cell outlined by a polygon, with the neighbours its provider linked.</summary>
[SuppressMessage("Design", "CA1051", Justification = "Filled by the providers that link the cells, read by the path finder.")]
public sealed class PolygonCell : Cell<PolygonCell>
{
    /// <summary>Filled by the sphere provider; hex cells have none.</summary>
    public List<PolygonCell> neighbours = [];

    public PolygonCell(Vector3 position, Quaternion rotation, Vector3 extents)
        : base(position, rotation, extents)
    {
    }

    /// <summary>A cell centred on the vertices' centroid, facing from the centre to the first vertex.</summary>
    /// <param name="vertices">At least two corners in order around the cell; kept as the cell's outline.</param>
    public PolygonCell(Vector3[] vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        if (vertices.Length < 2)
        {
            throw new ArgumentException("A polygon cell needs at least two corners.", nameof(vertices));
        }

        var centre = vertices.GetCentroid();
        var r = (centre - vertices[0]).Length();
        Position = centre;
        Extents = new Vector3(r, r, r);
        Rotation = Vector3Tools.LookRotation(centre - vertices[0], Vector3.Cross(vertices[0] - centre, centre - vertices[1]));
        Vertices = vertices;
    }

    public override List<PolygonCell> GetNeighboursInternal() => neighbours;
}
