/*
 * Builds each kind of solid and checks its vertex and index counts, that its indices stay in range
 * and that its points are finite. A second list holds solids that must have no boundary edge,
 * judged by vertex index alone. The last test covers a solid whose parts meet in space without
 * sharing vertices, so it welds equal positions before asking the same question. The tables hold
 * factories and not solids, so each case constructs a fresh one.
 */
using System.Numerics;
using Zentrib.ParametricCurves.Runtime.Curves;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.ScriptableMesh.Runtime.Solids;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Geometry;

/// <summary>Vertex and index counts are contracts other code indexes into.</summary>
public class SolidCountTests
{
    /// <summary>
    /// The counts follow from the grids. A closed strip has one quad of 6 indices per side: the
    /// default curved frustum has 24 rings of 12, so 288 vertices and 23·12·6 = 1656 indices. Left
    /// open it loses one quad per row, hence 11. Flat ends add 2 centres and 2·12·3 = 72 indices. A
    /// polygon of 8 sides and 3 rings has 8·3 + 1 vertices and 8·(3 + 6 + 6) indices. Dual
    /// geodesics of level n have 70·(n+1)² + 2 vertices and 180·(n+1)² indices.
    /// </summary>
    public static TheoryData<string, Func<AScriptableMesh>, int, int> Solids => new()
    {
        { "default polygon", () => new ScriptablePolygon(), 13, 36 },
        { "polygon of 3 rings", () => new ScriptablePolygon(8, 3), 25, 8 * 15 },
        { "default plane", () => new ScriptablePlane(), 25, 96 },
        { "curved plane", () => new ScriptableCurvedPlane(nRow: 4, nColumn: 3), 12, 36 },
        { "default sphere", () => new ScriptableSphere(), 100, 540 },
        { "upper half sphere", () => new ScriptableSphere(6, 9, 0, 4), 30, 6 * 6 * 4 },
        { "sphere without two meridians", () => new ScriptableSphere(8, 5, 2, 0), 30, 6 * 6 * 4 },
        { "default torus", () => new ScriptableTorus(), 288, 1728 },
        { "default frustum", () => new ScriptableFrustum(), 26, 144 },
        { "frustum with a wedge", () => new ScriptableFrustum(12, 0f, 3, Vector3.One), 20, 108 },
        { "gear of 4", () => new ScriptableGear(Vector3.One, 4), 34, 192 },
        { "gear of 12", () => new ScriptableGear(Vector3.One, 12), 98, 576 },
        { "pipe", () => new ScriptablePipe(12, 0f, 0.4f, 0.5f, Vector3.One, 1f), 48, 288 },
        { "dense inner pipe", () => new ScriptablePipe(12, 0f, 0.4f, 0.5f, Vector3.One, 2f), 72, 432 },
        { "dense outer pipe", () => new ScriptablePipe(12, 0f, 0.4f, 0.5f, Vector3.One, 0.5f), 72, 432 },
        { "default curved pipe", () => new ScriptableCurvedPipe(), 576, 3456 },
        { "cube of 2", () => new ScriptableSubdividedCube(new Vector3Int(2, 2, 2)), 24, 36 },
        { "cube of 3 without its top", () => new ScriptableSubdividedCube(new Vector3Int(3, 3, 3)).SetCloseUp(false), 45, 120 },
        { "sphere from cube", () => new ScriptableSphereFromCube(new Vector3Int(2, 2, 2)), 24, 36 },
        { "cube", () => new ScriptableCube(), 8, 36 },
        { "icosahedron", () => new ScriptableIcosahedron(), 12, 60 },
        { "geodesic 1", () => new ScriptableGeodicSphere(1), 60, 60 },
        { "geodesic 2", () => new ScriptableGeodicSphere(2), 120, 240 },
        { "dual geodesic 0", () => new ScriptableDualGeodicSphere(0), 72, 180 },
        { "dual geodesic 1", () => new ScriptableDualGeodicSphere(1), 282, 720 },
        { "dual geodesic 3", () => new ScriptableDualGeodicSphere(3), (70 * 16) + 2, 180 * 16 },
        { "default curved frustum", () => new ScriptableCurvedFrustum(), 288, 1656 },
        { "open-sided curved frustum", () => new ScriptableCurvedFrustum(isClosed: false), 288, 23 * 11 * 6 },
        { "flat-ended curved frustum", () => new ScriptableCurvedFrustum(bottomType: ExtremityType.Flat, topType: ExtremityType.Flat), 290, 1656 + 72 },
        { "round-ended curved frustum", () => new ScriptableCurvedFrustum(bottomType: ExtremityType.Round, topType: ExtremityType.Round), 288 + 168, 1656 + (2 * 6 * 12 * 6) },
        { "curved frustum skipping 3", () => new ScriptableCurvedFrustum().SetNDivisionToSkip(3), 216, 23 * 9 * 6 },
        { "default capsule", () => new ScriptableCapsule(Vector3.Zero, Vector3.UnitY, Vector3.One, Vector3.One), 24 + 120, 72 + (2 * 6 * 12 * 4) },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Construct_LaysOutTheGivenCounts_WithEveryIndexInRange(string name, Func<AScriptableMesh> make, int vertices, int indices)
    {
        var solid = make();

        solid.Construct();

        // Written as a plain truth check so that the message can name the solid and the count it
        // really had.
        Assert.True(vertices == solid.Vertices.Count, $"{name}: {solid.Vertices.Count} vertices");
        Assert.True(indices == solid.Triangles.Count, $"{name}: {solid.Triangles.Count} indices");
        // The upper bound is inclusive, so the last valid index is one less than the vertex count.
        Assert.All(solid.Triangles, i => Assert.InRange(i, 0, vertices - 1));
        Near.AllFinite(solid.Vertices);
    }

    /// <summary>
    /// Solids listed here must share vertices wherever faces meet. One that repeats vertices along
    /// a seam, such as a cube with 4 for each face, would report boundary edges even with no gap in
    /// space.
    /// </summary>
    public static TheoryData<string, Func<AScriptableMesh>> ClosedSolids => new()
    {
        { "gear", () => new ScriptableGear(Vector3.One, 6) },
        { "cube", () => new ScriptableCube() },
        { "icosahedron", () => new ScriptableIcosahedron() },
        { "frustum", () => new ScriptableFrustum() },
        { "frustum with a wedge", () => new ScriptableFrustum(12, 0f, 4, Vector3.One) },
        { "frustum with most wedges skipped", () => new ScriptableFrustum(12, 0f, 8, Vector3.One) },
        { "pipe", () => new ScriptablePipe() },
        { "dense inner pipe", () => new ScriptablePipe(12, 0f, 0.4f, 0.5f, Vector3.One, 3f) },
        { "dense outer pipe", () => new ScriptablePipe(12, 0f, 0.4f, 0.5f, Vector3.One, 0.25f) },
        { "curved pipe", () => new ScriptableCurvedPipe(nCircleDivision: 5, nLengthDivision: 4) },
        { "torus", () => new ScriptableTorus(nMajorDivision: 8, nMinorDivision: 5) },
        { "flat-ended curved frustum", () => new ScriptableCurvedFrustum(bottomType: ExtremityType.Flat, topType: ExtremityType.Flat) },
    };

    [Theory]
    [MemberData(nameof(ClosedSolids))]
    public void ClosedSolids_HaveNoBoundaryEdge(string name, Func<AScriptableMesh> make)
    {
        var solid = make();
        solid.Construct();

        // In a closed solid each edge is used by more than one triangle, so no outer edge may be
        // left; a missing cap or wedge side would leave its rim behind.
        Assert.True(MeshTools.GetExternalEdges(solid.Triangles).Count == 0, $"{name} has boundary edges");
    }

    [Fact]
    public void RoundEndedCurvedFrustum_IsWatertight_OnceItsSeamsAreWelded()
    {
        // The curve bends, so the two round caps face different ways and both have to be turned
        // correctly to meet their end rings.
        var solid = new ScriptableCurvedFrustum(new CatmullRomCurve([new(0, 0, 0), new(0, 0, 1), new(1, 0, 2), new(2, 0, 2)], 8, 0.5f, CatmullRomType.ExtrapolateStartEnd), bottomType: ExtremityType.Round, topType: ExtremityType.Round);
        solid.Construct();

        // Weld by position: the caps' equators sit exactly on the end rings, and a sphere's pole is one point per meridian.
        var ids = new Dictionary<Vector3, int>();
        var welded = new List<int>();
        foreach (var index in solid.Triangles)
        {
            var p = solid.Vertices[index];
            // Rounding to 4 decimals lets points that differ only by float error share one key.
            var key = new Vector3(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));
            if (!ids.TryGetValue(key, out var id))
            {
                // Taking the count before adding gives ids 0, 1, 2 and so on, one for each
                // distinct position.
                id = ids.Count;
                ids[key] = id;
            }

            welded.Add(id);
        }

        var proper = new List<int>();
        for (var t = 0; t < welded.Count; t += 3)
        {
            // At a pole, corners that were separate vertices weld into one id and the triangle
            // collapses to a line. Its edges would upset the edge count, so only triangles with
            // three different ids go on.
            if (welded[t] != welded[t + 1] && welded[t + 1] != welded[t + 2] && welded[t] != welded[t + 2])
            {
                proper.AddRange(welded.Skip(t).Take(3));
            }
        }

        // After welding, each edge of a cap's rim must pair with one of the tube's end ring; a gap
        // or a shifted cap would leave edges here.
        Assert.Empty(MeshTools.GetExternalEdges(proper));
    }
}
