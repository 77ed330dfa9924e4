using System.Numerics;
using Zentrib.ScriptableMesh.Runtime.Solids;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Geometry;

/// <summary>The engine culls back faces, so a solid's triangles must face out of it to be seen.</summary>
public class SolidWindingTests
{
    public static TheoryData<string, Func<AScriptableMesh>> ConvexSolids => new()
    {
        { "cube", () => new ScriptableCube() },
        { "icosahedron", () => new ScriptableIcosahedron() },
        { "geodesic sphere", () => new ScriptableGeodicSphere(3) },
        { "dual geodesic sphere", () => new ScriptableDualGeodicSphere(2) },
        { "sphere", () => new ScriptableSphere(12, 9) },
        { "frustum", () => new ScriptableFrustum() },
        { "subdivided cube", () => new ScriptableSubdividedCube(new Vector3Int(3, 4, 5)) },
        { "sphere from cube", () => new ScriptableSphereFromCube(new Vector3Int(4, 4, 4)) },
        { "curved frustum with flat ends", () => new ScriptableCurvedFrustum(nLengthDivision: 4, bottomType: ExtremityType.Flat, topType: ExtremityType.Flat) },
        { "capsule", () => new ScriptableCapsule(new Vector3(0, -0.5f, 0), new Vector3(0, 0.5f, 0), Vector3.One, Vector3.One) },
        { "polygon facing a camera that looks along +z", () => new ScriptablePolygon() },
        { "plane seen from above", () => new ScriptablePlane() },
    };

    [Theory]
    [MemberData(nameof(ConvexSolids))]
    public void EveryTriangle_FacesAwayFromTheCentre(string name, Func<AScriptableMesh> make)
    {
        var solid = make();
        solid.Construct();
        var centre = solid.Vertices.Aggregate(Vector3.Zero, (a, b) => a + b) / solid.Vertices.Count;
        if (name.StartsWith("polygon", StringComparison.Ordinal))
        {
            centre += Vector3.UnitZ;
        }
        else if (name.StartsWith("plane", StringComparison.Ordinal))
        {
            centre -= Vector3.UnitY;
        }

        var inward = 0;
        for (var t = 0; t < solid.Triangles.Count; t += 3)
        {
            Vector3 a = solid.Vertices[solid.Triangles[t]], b = solid.Vertices[solid.Triangles[t + 1]], c = solid.Vertices[solid.Triangles[t + 2]];
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() > 1e-12f && Vector3.Dot(normal, ((a + b + c) / 3f) - centre) < 0f)
            {
                inward++;
            }
        }

        Assert.True(inward == 0, $"{name}: {inward} of {solid.Triangles.Count / 3} triangles face inwards");
    }
}
