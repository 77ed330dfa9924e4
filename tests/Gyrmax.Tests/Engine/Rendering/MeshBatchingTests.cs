/*
 * Checks how the world pass groups mesh renderers into draw calls, keeps their order and skips
 * those out of view. TopDown places an orthographic camera over the origin, Piece adds boxes along
 * the x axis, and one frame is run. MeshDraws counts the meshes drawn and MeshDrawCalls the calls
 * used, so the gap between them shows the batching.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine.Rendering;

public class MeshBatchingTests
{
    /// <summary>
    /// One shared instance for the pieces, since copies batch only when they use the same mesh
    /// object.
    /// </summary>
    private static readonly Mesh Box = MeshShapes.Box(Vector3.One);

    private static void TopDown()
    {
        var obj = new SceneObject("Camera");
        obj.Transform.LocalPosition = new Vector3(0, 10, 0);
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        obj.AddComponent<Camera>(c => (c.Orthographic, c.OrthographicSize) = (true, 5f));
    }

    private static MeshRenderer Piece(float x, Color color, Mesh? mesh = null, int order = 0)
    {
        var obj = new SceneObject("Piece");
        obj.Transform.LocalPosition = new Vector3(x, 0, 0);
        return obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh ?? Box;
            // Each piece gets a material of its own, so batching cannot depend on sharing the
            // material instance.
            r.Material = new Material(color);
            r.SortingOrder = order;
        });
    }

    [Fact]
    public void WorldPass_DrawsPlainCopiesOfAMeshInOneCall_WhateverTheirTint()
    {
        using var harness = new GameHarness();
        HeadlessGraphicsDevice device = harness.Backend.HeadlessGraphics;
        TopDown();
        for (int i = 0; i < 5; i++)
        {
            // Positions run from -2 to 2, so the outermost box edges at 2.5 stay inside the view
            // and no piece is culled from the count.
            Piece(i - 2, new Color(0.2f * i, 0.5f, 0.5f));
        }

        Piece(0, Color.White, MeshShapes.Box(new Vector3(2, 1, 1)));

        harness.RunFrame();

        // Five tinted copies take one call and the wider box, a different mesh, takes the second.
        Assert.Equal((6, 2), (device.MeshDraws, device.MeshDrawCalls));
    }

    [Fact]
    public void WorldPass_KeepsOrderAroundARendererWithItsOwnUniformsAndAcrossSortingOrders()
    {
        using var harness = new GameHarness();
        HeadlessGraphicsDevice device = harness.Backend.HeadlessGraphics;
        TopDown();
        Piece(-2, Color.White);
        // Drawn alone, between what comes before and after it: the two plain boxes cannot share a call.
        Piece(0, Color.White).Properties.SetFloat("_Glow", 1f);
        Piece(2, Color.White);
        // A later sorting order draws after every earlier one, in a call of its own.
        Piece(1, Color.White, order: 5);
        Piece(-1, Color.White, order: 5);

        harness.RunFrame();

        // The calls are the box at -2, the one with its own property, the box at 2, and the pair
        // with order 5 together.
        Assert.Equal((5, 4), (device.MeshDraws, device.MeshDrawCalls));
    }

    [Fact]
    public void WorldPass_SkipsMeshesWhollyOutsideTheView()
    {
        using var harness = new GameHarness();
        HeadlessGraphicsDevice device = harness.Backend.HeadlessGraphics;
        TopDown();
        Piece(0, Color.White);
        // The view is 5.6 wide: a box across its left edge still shows, one far off does not.
        Piece(-3.2f, Color.White);
        // Half the view is about 2.8 units. The box at -3.2 reaches in to -2.7 and is drawn, while
        // this one starts at 39.5 and is skipped.
        Piece(40f, Color.White);

        harness.RunFrame();

        Assert.Equal(2, device.MeshDraws);
    }
}
