/*
 * Pins the limits that the solids put on their parameters, and the exact text of the errors. The
 * table pairs a delayed constructor or setter call with its message, and one theory runs the rows.
 * The facts after it cover accepted limits, the state left by a rejected call, checks that wait
 * until Construct, and the version number that setters raise.
 */
using System.Numerics;
using Zentrib.ScriptableMesh.Runtime.Solids;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Geometry;

public class SolidSetterTests
{
    /// <summary>
    /// Rows hold delegates because many of the constructors throw: the exception has to come up
    /// inside Assert.Throws, not while this table is built. "Above" includes the limit in these
    /// messages, so 3 teeth fail with "above 4" while 4 teeth pass. Fractions are cut to whole
    /// numbers for the check, so -1.2 is reported as -1.
    /// </summary>
    public static TheoryData<Func<object>, string> Rejected => new()
    {
        { () => new ScriptableGear(Vector3.One, 3), "nTooth:3 should be above 4" },
        { () => new ScriptableGear(Vector3.One, 4, -1f), "radius:-1 should be above 0" },
        { () => new ScriptableGear(Vector3.One, 4).SetToothHeight(-1.2f), "toothHeight:-1 should be above 0" },
        { () => new ScriptablePolygon(2), "nCircleDivision:2 should be above 3" },
        { () => new ScriptablePolygon(5, 0), "nAreaDivision:0 should be above 1" },
        { () => new ScriptablePlane(1, 5), "nRow:1 should be above 2" },
        { () => new ScriptablePlane(5, 1), "nColumn:1 should be above 2" },
        { () => new ScriptableSphere(2), "nHorizontalDivision:2 should be above 3" },
        { () => new ScriptableSphere(5, 2), "nVerticalDivision:2 should be above 3" },
        { () => new ScriptableSphere(5, 5, -1), "nHorizontalDivisionToSkip:-1 should be above 0" },
        { () => new ScriptableSphere(5, 5, 0, -1), "nVerticalDivisionToSkip:-1 should be above 0" },
        { () => new ScriptableTorus(-1f), "majorRadius:-1 should be above 0" },
        { () => new ScriptableTorus(0.5f, -1.5f), "minorRadius:-1 should be above 0" },
        { () => new ScriptableTorus(0.5f, 0.1f, 2), "nMajorDivision:2 should be above 3" },
        { () => new ScriptableTorus(0.5f, 0.1f, 3, 2), "nMinorDivision:2 should be above 3" },
        { () => new ScriptableFrustum(2, 0f, 0, Vector3.One), "N Circle Division cannot be below 3" },
        { () => new ScriptableFrustum().SetNDivisionToSkip(11), "N Circle Division [12] cannot be below  N Division plus one [12]" },
        { () => new ScriptablePipe().SetNCircleDivision(2), "nCircleDivision:2 should be above 3" },
        { () => new ScriptablePipe().SetInnerToOuterDensity(-1f), "innerToOuterDensity:-1 should be above 0" },
        { () => new ScriptableCurvedPipe(nLengthDivision: 1), "nLengthDivision:1 should be above 2" },
        { () => new ScriptableSphereFromCube(new Vector3Int(5, 5, 5)).SetNDivision(new Vector3Int(2, 1, 2)), "nDivision:1 should be above 2" },
        { () => new ScriptableGeodicSphere(0), "quality:0 should be above 1" },
        { () => new ScriptableDualGeodicSphere(3).SetQuality(0), "quality:0 should be above 1" },
        { () => new ScriptableCurvedFrustum(nCircleDivision: 2), "nCircleDivision:2 should be above 3" },
        { () => new ScriptableCurvedFrustum().SetNDivisionToSkip(-1), "nDivisionToSkip:-1 should be above 0" },
        { () => new ScriptableCapsule(Vector3.Zero, Vector3.UnitY, Vector3.One, Vector3.One, nExtremityDivision: 1), "nExtremityDivision:1 should be above 2" },
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void Setters_RejectValuesBelowTheirLimit_WithTheNamedMessage(Func<object> set, string message)
    {
        var error = Assert.Throws<MeshParameterException>(() => set());
        // The whole text must match, down to the two spaces before "N Division" in the frustum
        // message.
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Setters_AcceptTheirLimit_AndValuesThatTruncateToIt()
    {
        // Both radii truncate to 0, which meets the limit of 0.
        new ScriptableTorus(-0.5f, -0.9f).Construct();
        new ScriptableGear(Vector3.One, 4, 0f, 0f).Construct();
        // The default frustum has 12 circle divisions. Skipping 10 compares 12 with 10 + 1 = 11
        // and passes; skipping 11 compares 12 with 12 and is rejected.
        new ScriptableFrustum().SetNDivisionToSkip(10).Construct();
    }

    [Fact]
    public void SphereFromCube_RejectedDivision_KeepsTheOldValue()
    {
        var sphere = new ScriptableSphereFromCube(new Vector3Int(3, 3, 3));

        // X and Z are acceptable and Y alone is too small, so an unchanged (3, 3, 3) proves that
        // no valid component was kept from the rejected call.
        Assert.Throws<MeshParameterException>(() => sphere.SetNDivision(new Vector3Int(2, 1, 2)));

        Assert.Equal(new Vector3Int(3, 3, 3), sphere.NDivision);
    }

    [Fact]
    public void SubdividedCube_WithItsDefaultZeroDivisions_FailsAtConstruct_AndWithNoFaceAtAll()
    {
        // The default constructor lets zero divisions through; the limit is enforced once
        // Construct runs.
        Assert.Equal("nRow:0 should be above 2", Assert.Throws<MeshParameterException>(new ScriptableSubdividedCube().Construct).Message);

        // Two divisions per axis rule out the row error, so the failure comes from having no face
        // left to build.
        var empty = new ScriptableSubdividedCube(new Vector3Int(2, 2, 2))
            .SetCloseUp(false).SetCloseDown(false).SetCloseLeft(false).SetCloseRight(false).SetCloseForward(false).SetCloseBackward(false);
        Assert.Equal("Builder needs at least one MeshDefinition Or ScriptableMesh", Assert.Throws<InvalidOperationException>(empty.Construct).Message);
    }

    [Fact]
    public void Setters_RecordAChange_SoBuiltMeshesKnowToRebuild()
    {
        var gear = new ScriptableGear(Vector3.One, 8);
        var version = gear.Version;

        gear.SetRadius(0.5f);
        Assert.True(gear.Version > version);

        // Read again after the setter, so the last assertion isolates Construct. If building
        // raised the version too, a finished build would look like a new change.
        version = gear.Version;
        gear.Construct();
        Assert.Equal(version, gear.Version);
    }
}
