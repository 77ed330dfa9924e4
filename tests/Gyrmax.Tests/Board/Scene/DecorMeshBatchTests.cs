/*
 * Checks a batch that merges many transformed and tinted mesh copies into few meshes. Append adds
 * a copy to the current mesh or starts another when the vertex limit would be passed, and Finish
 * hands over the meshes and leaves the batch empty for reuse. The asserts read the merged arrays
 * directly, so they depend on copies being stored in the order they were appended.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Quorlin.Gyrmax;

namespace Gyrmax.Tests.Board.Scene;

public class DecorMeshBatchTests
{
    private static Mesh Triangle() => new("tri")
    {
        Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ],
        Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        Indices = [0, 1, 2],
    };

    [Fact]
    public void Append_MovesAndTintsEachCopy_AndTurnsMirroredCopiesRightSideOut()
    {
        var batch = new DecorMeshBatch("decor");
        var red = new Color(1f, 0f, 0f, 1f);

        batch.Append(Triangle(), Matrix4x4.CreateTranslation(2f, 0f, 0f), red);
        // A negative scale on one axis mirrors the triangle and reverses its winding. The batch
        // must swap two corners to keep it facing up, so the second copy's indices read 3, 5, 4
        // and not 3, 4, 5.
        batch.Append(Triangle(), Matrix4x4.CreateScale(-1f, 1f, 1f), Color.White);
        Mesh merged = Assert.Single(batch.Finish());

        // Corner 1 lies at x = 1, so the shift by 2 puts it at 3. The second copy starts at vertex
        // 3, which makes vertex 4 its corner 1, mirrored to -1.
        Assert.Equal(new Vector3(3f, 0f, 0f), merged.Positions[1]);
        Assert.Equal(new Vector3(-1f, 0f, 0f), merged.Positions[4]);
        Assert.Equal(red, merged.Colors![0]);
        Assert.Equal(Color.White, merged.Colors[3]);
        Assert.Equal([0, 1, 2, 3, 5, 4], merged.Indices);
        Assert.All(merged.Normals!, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void Append_PastTheVertexLimit_StartsAnotherMesh_WhoseCornersCountFromItsOwnFirstVertex()
    {
        // Only the vertex count matters here: 40000 and 3 share a mesh, while another 40000 would
        // bring it to 80003 and has to go into a new one.
        var big = new Mesh("big") { Positions = new Vector3[40000], Indices = [0, 1, 2] };
        var batch = new DecorMeshBatch("decor");

        batch.Append(big, Matrix4x4.Identity, Color.White);
        batch.Append(Triangle(), Matrix4x4.Identity, Color.White);
        batch.Append(big, Matrix4x4.CreateTranslation(0f, 1f, 0f), Color.White);
        List<Mesh> meshes = batch.Finish();

        Assert.Equal([40003, 40000], meshes.Select(m => m.Positions.Length));
        Assert.Equal(["decor", "decor 1"], meshes.Select(m => m.Name));
        // The triangle's corners are shifted by the 40000 vertices before it. In the second mesh
        // the count starts at zero again.
        Assert.Equal([0, 1, 2, 40000, 40001, 40002], meshes[0].Indices);
        Assert.Equal([0, 1, 2], meshes[1].Indices);
        Assert.Equal(Vector3.UnitY, meshes[1].Positions[0]);
        // Finish has already given the meshes away, so a second call has nothing to return.
        Assert.Empty(batch.Finish());

        // A batch used again fills new meshes and leaves the ones it handed out alone.
        batch.Append(Triangle(), Matrix4x4.CreateTranslation(5f, 0f, 0f), Color.White);
        Mesh again = Assert.Single(batch.Finish());
        Assert.Equal(new Vector3(5f, 0f, 0f), again.Positions[0]);
        Assert.Equal(Vector3.UnitY, meshes[1].Positions[0]);
    }
}
