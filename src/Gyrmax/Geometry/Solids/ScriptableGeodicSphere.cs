using System.Numerics;
using Zentrib.ScriptableMesh.Runtime.Settings;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>An icosahedron whose edges are split <c>quality</c> times and pushed onto the sphere of radius 0.5; every triangle has vertices of its own.</summary>
public sealed class ScriptableGeodicSphere : ScriptableMesh<ScriptableGeodicSphere>
{
    private int _quality = 1;

    public ScriptableGeodicSphere(int quality) => SetQuality(quality);

    public int Quality => _quality;

    public ScriptableGeodicSphere SetQuality(int quality)
    {
        ThrowParameterShouldBeAbove("quality", quality, 1);
        return Set(ref _quality, quality);
    }

    public override void Construct()
    {
        var icosahedron = new ScriptableIcosahedron().Build();
        var vertices = icosahedron.Vertices!;
        var triangles = icosahedron.Triangles!;
        MeshTools.Subdivide(ref vertices, ref triangles, _quality);
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = ApplyTransform(ScriptableSphereFromCube.OnSphere(vertices[i]));
        }

        _vertices = vertices;
        _triangles = triangles;
        _uv = null;
    }
}
