/*
 * Checks triangle winding by comparing each face normal, taken from the index order, with a
 * direction known to lead out of the solid. Convex solids use the direction from their mean vertex
 * to the triangle. Rings cannot, because their inner wall rightly faces the hole, so they use the
 * nearest direction from a circle inside the wall. Both theories count the wrong faces and assert
 * once at the end, so a failure reports how many there are.
 */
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
        // A flat shape contains its own centre, which would make every dot product zero. Moving
        // the centre behind the surface gives it a front: with the polygon at z = 0 and the centre
        // at z = 1, normals must point to -z. The choice rests on how the row's name begins, so
        // renaming a row can change its check.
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
            // Triangles with almost no area, such as those between repeated pole vertices, have no
            // usable normal and are passed over.
            if (normal.LengthSquared() > 1e-12f && Vector3.Dot(normal, ((a + b + c) / 3f) - centre) < 0f)
            {
                inward++;
            }
        }

        Assert.True(inward == 0, $"{name}: {inward} of {solid.Triangles.Count / 3} triangles face inwards");
    }

    /// <summary>
    /// The last value is the radius of the middle circle: halfway between 0.4 and 0.5 for the
    /// pipes.
    /// </summary>
    public static TheoryData<string, Func<AScriptableMesh>, float> RingSolids => new()
    {
        { "pipe", () => new ScriptablePipe(), 0.45f },
        { "pipe with a dense inside", () => new ScriptablePipe(12, 0f, 0.4f, 0.5f, Vector3.One, 3f), 0.45f },
        { "pipe with a dense outside", () => new ScriptablePipe(12, 0f, 0.4f, 0.5f, Vector3.One, 0.25f), 0.45f },
        { "torus", () => new ScriptableTorus(), 0.5f },
    };

    /// <summary>Faces of a ring point away from the circle through the middle of its wall.</summary>
    [Theory]
    [MemberData(nameof(RingSolids))]
    public void EveryTriangle_FacesAwayFromTheRingsMiddleCircle(string name, Func<AScriptableMesh> make, float middleRadius)
    {
        var solid = make();
        solid.Construct();

        var inward = 0;
        for (var t = 0; t < solid.Triangles.Count; t += 3)
        {
            Vector3 a = solid.Vertices[solid.Triangles[t]], b = solid.Vertices[solid.Triangles[t + 1]], c = solid.Vertices[solid.Triangles[t + 2]];
            var centroid = (a + b + c) / 3f;
            // Dropping Y projects the centroid onto the ring's plane before scaling. This needs a
            // centroid off the axis: normalising a zero vector gives NaN, and a comparison with
            // NaN is false, so the face would go uncounted.
            var middle = Vector3.Normalize(new Vector3(centroid.X, 0f, centroid.Z)) * middleRadius;
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), centroid - middle) < 0f)
            {
                inward++;
            }
        }

        Assert.True(inward == 0, $"{name}: {inward} of {solid.Triangles.Count / 3} triangles face inwards");
    }
}
