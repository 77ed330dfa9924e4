using System.Numerics;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>The border of a cut-out block: positions, vertex indices and their mean.</summary>
public struct PlaneChunkOut
{
    public List<Vector3> vertices;
    public List<int> indices;
    public Vector3 centroid;

    public PlaneChunkOut(List<Vector3> vertices, List<int> indices, Vector3 centroid)
    {
        this.vertices = vertices;
        this.indices = indices;
        this.centroid = centroid;
    }
}
