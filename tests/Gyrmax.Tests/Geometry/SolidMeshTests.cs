/*
 * Checks that SolidMesh builds an engine mesh from a ScriptableGear on demand and keeps the same
 * mesh object across rebuilds. One test walks a single gear through first build, idle refresh,
 * setter and invalidation, so its steps depend on their order. The other checks the vertex layout
 * once flat shading splits shared corners.
 */
using System.Numerics;
using Gyrmax.Engine;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.ScriptableMesh.Runtime.Solids;

namespace Gyrmax.Tests.Geometry;

public class SolidMeshTests
{
    [Fact]
    public void Refresh_BuildsOnce_ThenOnlyAfterASetterChangedTheSolid_IntoTheSameMesh()
    {
        var gear = new ScriptableGear(Vector3.One, 8).SetColor(new Color(0.8f, 0.6f, 0.2f));
        var solid = new SolidMesh(gear);

        Assert.True(solid.Refresh());
        var mesh = solid.Mesh;
        var version = mesh.Version;
        Assert.False(solid.Refresh());
        Assert.False(solid.Refresh());
        Assert.Equal((1, version), (solid.BuildCount, mesh.Version));

        gear.SetNTooth(10);
        // Nothing calls Refresh after the setter, so GetMesh has to rebuild by itself.
        Assert.Same(mesh, solid.GetMesh());
        Assert.Equal(2, solid.BuildCount);
        Assert.True(mesh.Version > version);
        Assert.Equal(2 * ((4 * 10) + 1), mesh.Positions.Length);
        Assert.Equal(new Color(0.8f, 0.6f, 0.2f), mesh.Colors![0]);

        solid.Invalidate();
        Assert.True(solid.Refresh());
    }

    [Fact]
    public void FlatShadedGear_HasOneVertexPerCorner_AndFaceNormals()
    {
        var solid = new SolidMesh(new ScriptableGear(Vector3.One, 12), flatShaded: true);

        var mesh = solid.GetMesh();

        // 12 teeth give 48 rim segments, each with one bottom, one top and two side triangles, so
        // 4 * 3 = 12 corners.
        Assert.Equal(48 * 12, mesh.Positions.Length);
        Assert.Equal(mesh.Positions.Length, mesh.Indices.Length);

        // Bottom fan first, then top: their normals point straight down and up; side walls are horizontal.
        Near.Equal(-Vector3.UnitY, mesh.Normals![0]);
        Near.Equal(Vector3.UnitY, mesh.Normals[3]);
        // The 2 * 48 cap triangles fill the first 288 corners.
        var side = mesh.Normals[(24 * 12) + 0];
        Assert.Equal(0f, side.Y, 4);
        var p = mesh.Positions[24 * 12];
        Assert.True(Vector3.Dot(side, new Vector3(p.X, 0, p.Z)) > 0f, "side faces point outwards");
    }
}
