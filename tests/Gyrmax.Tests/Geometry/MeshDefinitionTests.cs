/*
 * Checks the mesh definition, a set of editable arrays that Build validates and copies into an
 * engine mesh, and the solids that produce such definitions. Most definition tests start from
 * Quad, change one thing and build. By default Build also drops the definition's arrays, so tests
 * that need them afterwards call SetAutoDestroy(false) first. The last tests cover the solids'
 * colour, the order of their transform parts and the parameter check.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.ScriptableMesh.Runtime.Solids;

namespace Gyrmax.Tests.Geometry;

public class MeshDefinitionTests
{
    /// <summary>
    /// Returns new arrays on each call, so a test may spoil or release them freely. The winding 0,
    /// 2, 1 makes the normal point up: (1,0,1) × (1,0,0) = (0,1,0).
    /// </summary>
    private static MeshDefinition Quad() => new()
    {
        Vertices = [new(0, 0, 0), new(1, 0, 0), new(1, 0, 1), new(0, 0, 1)],
        Triangles = [0, 2, 1, 0, 3, 2],
        UV = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        Colors = [Color.White, Color.White, Color.White, Color.White],
    };

    [Fact]
    public void Build_CopiesTheArraysIntoAnEngineMeshWithNormals_AndReleasesTheDefinition()
    {
        var definition = Quad();
        definition.Colors![2] = new Color(1f, 0f, 0f);

        Mesh mesh = definition.Build();

        Assert.Equal(4, mesh.Positions.Length);
        Assert.Equal([0, 2, 1, 0, 3, 2], mesh.Indices);
        Assert.Equal(new Color(1f, 0f, 0f), mesh.Colors![2]);
        Assert.Equal(new Vector2(1, 1), mesh.Uvs![2]);
        Near.Equal(Vector3.UnitY, mesh.Normals![0]);
        Assert.Equal((new Vector3(0, 0, 0), new Vector3(1, 0, 1)), (mesh.BoundsMin, mesh.BoundsMax));
        // The arrays are gone after a default Build, so the definition cannot be built again as it
        // stands.
        Assert.Null(definition.Vertices);
        Assert.Null(definition.Colors);
    }

    [Fact]
    public void Build_IntoTheSameMesh_BumpsItsVersionSoTheBackendUploadsAgain()
    {
        var mesh = Quad().SetAutoDestroy(false).Build();
        var version = mesh.Version;
        var definition = Quad().SetAutoDestroy(false);
        definition.Vertices![0] = new Vector3(0, 1, 0);

        // Passing a mesh makes Build write into it and return that same object, so holders of the
        // mesh see the new shape and the raised version tells them it changed.
        Assert.Same(mesh, definition.Build(mesh));
        Assert.True(mesh.Version > version);
        Assert.Equal(new Vector3(0, 1, 0), mesh.Positions[0]);
        Assert.NotNull(definition.Vertices);
    }

    [Fact]
    public void Build_AboveTheSixteenBitLimit_FailsNamingTheCountAndTheLimit()
    {
        // Asking for 32-bit indices does not lift the limit: 70,000 vertices are refused even
        // though the three indices used are tiny.
        var definition = new MeshDefinition { Vertices = new Vector3[70_000], Triangles = [0, 1, 2] }.SetIndexFormat(IndexFormat.Bits32);

        var error = Assert.Throws<InvalidOperationException>(() => definition.Build());
        Assert.Contains("70000 vertices", error.Message, StringComparison.Ordinal);
        Assert.Contains("65535", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row breaks one rule of the four-vertex quad. Index 7 is outside 0 to 3, while [0, 1]
    /// has valid indices but no whole triangle.
    /// </summary>
    public static TheoryData<Action<MeshDefinition>, string> Unbuildable => new()
    {
        { d => d.UV = new Vector2[3], "3 UVs for 4 vertices" },
        { d => d.Colors = new Color[5], "5 colours for 4 vertices" },
        { d => d.Triangles = [0, 1, 7], "triangle index 7" },
        { d => d.Triangles = [0, 1], "multiple of 3" },
        { d => d.Vertices = null, "needs vertices and triangles" },
    };

    [Theory]
    [MemberData(nameof(Unbuildable))]
    public void Build_WithArraysThatDoNotFit_FailsClearlyBeforeTouchingTheEngine(Action<MeshDefinition> spoil, string message)
    {
        var definition = Quad();
        spoil(definition);

        var error = Assert.Throws<InvalidOperationException>(() => definition.Build());
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Transform_SetColorAndClone_WorkOnTheArrays()
    {
        var definition = Quad().Transform(Matrix4x4.CreateTranslation(0, 2, 0)).SetColor(new Color(0f, 1f, 0f));
        var clone = definition.SetIndexFormat(IndexFormat.Bits32).SetAutoDestroy(false).Clone();
        // Changed after cloning: the clone still holds (0, 2, 0), so it has its own vertex array.
        definition.Vertices![0] = Vector3.Zero;

        Assert.Equal(new Vector3(0, 2, 0), clone.Vertices![0]);
        Assert.All(clone.Colors!, c => Assert.Equal(new Color(0f, 1f, 0f), c));
        // The clone does not take over the index format or the auto-destroy flag; both are back at
        // their defaults although the source had them changed.
        Assert.Equal((IndexFormat.Bits16, true), (clone.TriangleFormat, clone.AutoDestroy));
        Assert.Throws<InvalidOperationException>(() => new MeshDefinition { Vertices = [], Triangles = [] }.SetColor(Color.White));
    }

    [Fact]
    public void ScriptableMeshBuild_GivesEveryVertexTheSolidsColour_TransparentBlackByDefault()
    {
        var plain = new ScriptableCube().Build();
        var tinted = new ScriptableCube().SetColor(new Color(0.8f, 0.6f, 0.2f)).Build();

        Assert.All(plain.Colors!, c => Assert.Equal(Color.Clear, c));
        Assert.Equal(8, tinted.Colors!.Length);
        Assert.All(tinted.Colors, c => Assert.Equal(new Color(0.8f, 0.6f, 0.2f), c));
    }

    [Fact]
    public void FluentTransform_AppliesScaleThenRotationThenTranslation_AndSetMatrixKeepsTheParts()
    {
        var cube = new ScriptableCube()
            .SetScale(new Vector3(2, 2, 2))
            .SetRotation(Rotations.AngleAxis(90f, Vector3.UnitY))
            .SetPosition(new Vector3(10, 0, 0));
        cube.Construct();

        // Corner 1 (0.5, −0.5, 0.5) scaled to (1, −1, 1), turned a quarter about y to (1, −1, −1), moved by 10 on x.
        Near.Equal(new Vector3(11, -1, -1), cube.Vertices[1]);

        // The matrix replaces the result of the parts but does not clear them. The later
        // SetPosition composes scale, rotation and position again, which brings the corner back to
        // (11, −1, −1).
        cube.SetMatrix(Matrix4x4.Identity);
        cube.Construct();
        Near.Equal(new Vector3(0.5f, -0.5f, 0.5f), cube.Vertices[1]);

        cube.SetPosition(new Vector3(10, 0, 0));
        cube.Construct();
        Near.Equal(new Vector3(11, -1, -1), cube.Vertices[1]);
    }

    /// <summary>
    /// The fraction is cut towards zero before comparing: 2.9 becomes 2 and fails against 3, and
    /// −1.5 becomes −1, which is also the number shown in the message.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 3f, "size:2 should be above 3")]
    [InlineData(-1.5f, 0f, "size:-1 should be above 0")]
    public void ParameterCheck_TruncatesBothNumbers_AndFailsBelowTheLimit(float value, float limit, string message)
    {
        var error = Assert.Throws<MeshParameterException>(() => AScriptableMesh.ThrowParameterShouldBeAbove("size", value, limit));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void ParameterCheck_AtTheLimit_Passes()
    {
        AScriptableMesh.ThrowParameterShouldBeAbove("size", 3, 3);
        // −0.5 is cut to 0, which equals the limit, and equal values pass in spite of the word
        // "above" in the message.
        AScriptableMesh.ThrowParameterShouldBeAbove("size", -0.5f, 0f);
    }
}
