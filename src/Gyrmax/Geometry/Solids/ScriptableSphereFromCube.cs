using System.Numerics;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>A sphere of diameter 1 made by pushing a subdivided cube's vertices onto it.</summary>
public sealed class ScriptableSphereFromCube : ScriptableMesh<ScriptableSphereFromCube>
{
    private Vector3Int _nDivision = new(5, 5, 5);

    /// <summary>Stored unchecked.</summary>
    public ScriptableSphereFromCube(Vector3Int nDivision) => _nDivision = nDivision;

    public Vector3Int NDivision => _nDivision;

    /// <summary>Checks x, then y, then z (each at least 2) and stores the three only when all pass.</summary>
    public ScriptableSphereFromCube SetNDivision(Vector3Int nDivision)
    {
        ThrowParameterShouldBeAbove("nDivision", nDivision.x, 2);
        ThrowParameterShouldBeAbove("nDivision", nDivision.y, 2);
        ThrowParameterShouldBeAbove("nDivision", nDivision.z, 2);
        return Set(ref _nDivision, nDivision);
    }

    public override void Construct()
    {
        var cube = new ScriptableSubdividedCube(_nDivision);
        cube.Construct();
        var vertices = new Vector3[cube.Vertices.Count];
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = ApplyTransform(OnSphere(cube.Vertices[i]));
        }

        _vertices = vertices;
        _triangles = [.. cube.Triangles];
        _uv = null;
    }

    /// <summary>The point pushed onto the sphere of radius 0.5 (the origin for a point too close to it).</summary>
    internal static Vector3 OnSphere(Vector3 v)
    {
        var length = v.Length();
        return length <= 1e-5f ? Vector3.Zero : 0.5f * v / length;
    }
}
