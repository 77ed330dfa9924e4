using System.Numerics;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>A corner of a dual cell with its signed angle (degrees) around the cell, for sorting.</summary>
public struct AngleVertex
{
    public float angle;
    public Vector3 vertex;

    public AngleVertex(float angle, Vector3 vertex)
    {
        this.angle = angle;
        this.vertex = vertex;
    }
}
