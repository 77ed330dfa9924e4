/*
 * Checks box winding, mesh validation, version counting, renderer bounds and material cloning on
 * shapes small enough to work out by hand. Box and quad come from MeshShapes, while the faulty
 * mesh is built directly so that it breaks one rule at a time. The cases share no state, and only
 * the renderer case starts a GameHarness, before it creates its scene object.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Gyrmax.Tests.Engine.Rendering;

public class MeshTests
{
    [Fact]
    public void Box_HasOutwardFacesCounterClockwise_AndBounds()
    {
        Mesh box = MeshShapes.Box(new Vector3(2, 4, 6));
        box.Validate();
        Assert.Equal(12, box.TriangleCount);
        // The box is centred on the origin, so size (2, 4, 6) gives half extents (1, 2, 3).
        Assert.Equal((new Vector3(-1, -2, -3), new Vector3(1, 2, 3)), (box.BoundsMin, box.BoundsMax));
        for (int i = 0; i < box.Indices.Length; i += 3)
        {
            Vector3 a = box.Positions[box.Indices[i]], b = box.Positions[box.Indices[i + 1]], c = box.Positions[box.Indices[i + 2]];
            // The cross product points to the side from which a, b, c run counterclockwise, so a
            // positive dot with the stored normal means both agree.
            Vector3 winding = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(winding, box.Normals![box.Indices[i]]) > 0f, $"triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Validate_NamesTheMeshAndWhatDoesNotFit()
    {
        var mesh = new Mesh("gear") { Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Indices = [0, 1, 5] };
        var e = Assert.Throws<InvalidOperationException>(mesh.Validate);
        Assert.Contains("'gear'", e.Message, StringComparison.Ordinal);
        // Valid indices remove the first fault, so the next failure can only come from one colour
        // for three positions.
        mesh.Indices = [0, 1, 2];
        mesh.Colors = [Color.White];
        Assert.Contains("colours", Assert.Throws<InvalidOperationException>(mesh.Validate).Message, StringComparison.Ordinal);
        // The setter itself refuses a count that is not a multiple of three, without Validate.
        Assert.Throws<ArgumentException>(() => mesh.Indices = [0, 1]);
    }

    [Fact]
    public void Edits_BumpTheVersion_SoTheBackendUploadsAgain()
    {
        Mesh quad = MeshShapes.Quad(Vector2.One);
        int before = quad.Version;
        quad.RecalculateNormals();
        Assert.True(quad.Version > before);
        Assert.All(quad.Normals!, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void MeshRenderer_WorldBounds_FollowTheTransform()
    {
        using var harness = new Gyrmax.Tests.Harness.GameHarness();
        var obj = new SceneObject("Crate");
        obj.Transform.LocalPosition = new Vector3(10, 0, 0);
        obj.Transform.LocalScale = new Vector3(2, 1, 1);
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>(r => r.Mesh = MeshShapes.Box(Vector3.One));
        // Half of the unit box is 0.5; scaled by 2 along X it is 1, so around x = 10 it spans 9 to
        // 11.
        Assert.Equal((new Vector3(9, -0.5f, -0.5f), new Vector3(11, 0.5f, 0.5f)), renderer.GetWorldBounds());
    }

    [Fact]
    public void MaterialClone_HasItsOwnUniforms()
    {
        var shared = new Material(Color.White);
        shared.Properties.SetFloat("_Progress", 0.5f);
        Material own = shared.Clone();
        own.Properties.SetFloat("_Progress", 1f);
        Assert.Equal(0.5f, shared.Properties.GetFloat("_Progress"));
        Assert.Equal(1f, own.Properties.GetFloat("_Progress"));
    }
}
