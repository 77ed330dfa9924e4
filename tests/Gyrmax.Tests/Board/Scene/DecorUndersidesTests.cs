using System.Numerics;
using Gyrmax.Engine.Rendering;
using Quorlin.Gyrmax;

namespace Gyrmax.Tests.Board.Scene;

public class DecorUndersidesTests
{
    // Four faces in merged order: a bed at y = 0, its underside, a plank top at y = 0.1 and a side wall
    // leaning a little downwards (still seen from a tilted camera above).
    private static Mesh Fixture()
    {
        Vector3 up = Vector3.UnitY, down = -Vector3.UnitY, side = Vector3.Normalize(new Vector3(0f, -0.3f, 1f));
        return new Mesh("decor")
        {
            Positions =
            [
                new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f),
                new(0f, 0f, 0f), new(0f, 0f, 1f), new(1f, 0f, 0f),
                new(0f, 0.1f, 0f), new(1f, 0.1f, 0f), new(0f, 0.1f, 1f),
                new(0f, 0f, 1f), new(1f, 0f, 1f), new(0f, 0.05f, 1f),
            ],
            Normals = [up, up, up, down, down, down, up, up, up, side, side, side],
            Indices = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11],
        };
    }

    [Fact]
    public void Drop_RemovesOnlyUndersides_KeepingTheRestInMergedOrder()
    {
        Mesh mesh = Fixture();
        Vector3[] positions = mesh.Positions;

        DecorUndersides.Drop(mesh);

        Assert.Equal([0, 1, 2, 6, 7, 8, 9, 10, 11], mesh.Indices);
        Assert.Same(positions, mesh.Positions);
    }

    [Fact]
    public void Drop_WithoutNormals_KeepsEveryFace()
    {
        Mesh mesh = Fixture();
        mesh.Normals = null;

        DecorUndersides.Drop(mesh);

        Assert.Equal(12, mesh.Indices.Length);
    }
}
