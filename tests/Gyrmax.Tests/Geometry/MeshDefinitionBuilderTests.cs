/*
 * Checks how the builder merges solids and ready mesh definitions into one definition. Build puts
 * solids before definitions whatever the order they were added in, shifts the indices to match,
 * applies an optional matrix and colour, and empties the builder.
 */
using System.Numerics;
using Gyrmax.Engine;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.ScriptableMesh.Runtime.Solids;

namespace Gyrmax.Tests.Geometry;

public class MeshDefinitionBuilderTests
{
    [Fact]
    public void Build_WithoutMatrixOrColour_MergesSolidsFirstAndKeepsTheirOwnColours()
    {
        var triangle = new MeshDefinition { Vertices = [new(5, 0, 0), new(6, 0, 0), new(5, 0, 1)], Triangles = [0, 1, 2], Colors = [Color.White, Color.White, Color.White] };

        var merged = new MeshDefinitionBuilder()
            .AddMeshDefinition(triangle)
            .AddScriptableMesh(new ScriptableCube().SetColor(new Color(1f, 0f, 0f)))
            .Build();

        // The cube's 8 vertices plus the triangle's 3. The cube also takes the first 36 indices,
        // so the triangle's 0, 1, 2 follow as 8, 9, 10.
        Assert.Equal(11, merged.NVertex);
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), merged.Vertices![0]);
        Assert.Equal(new Vector3(5, 0, 0), merged.Vertices[8]);
        Assert.Equal([8, 9, 10], merged.Triangles![36..]);
        Assert.Equal(new Color(1f, 0f, 0f), merged.Colors![0]);
        Assert.Equal(Color.White, merged.Colors[8]);
    }

    [Fact]
    public void Build_WithMatrixAndColour_TransformsAndRecoloursTheResult_Once()
    {
        var builder = new MeshDefinitionBuilder()
            .AddScriptableMesh(new ScriptableCube())
            .SetMatrix(Matrix4x4.CreateTranslation(0, 3, 0))
            .SetColor(new Color(0f, 0f, 1f));

        var merged = builder.Build();

        // The corner at y = −0.5 is lifted by 3 to 2.5.
        Assert.Equal(new Vector3(-0.5f, 2.5f, -0.5f), merged.Vertices![0]);
        Assert.All(merged.Colors!, c => Assert.Equal(new Color(0f, 0f, 1f), c));
        // The first Build used up the inputs, so a second one finds nothing to merge.
        var error = Assert.Throws<InvalidOperationException>(builder.Build);
        Assert.Equal("Builder needs at least one MeshDefinition Or ScriptableMesh", error.Message);
    }
}
