/*
 * Counts, frame by frame, what the headless device builds, copies and draws live while pieces
 * rest, move, change or disappear. TopDown and Piece set up the view and the instances, Run lets
 * frames pass uncounted, and Frame returns one frame's four counts as a tuple. Waits are written
 * in terms of Join and Gap, so they follow the layer's own constants. A harness must exist before
 * the camera and pieces are made, and the device must be told to retain a layer, which Harness
 * does.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Effects;
using Gyrmax.Engine.Rendering;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine.Rendering;

/// <summary>Which instances the world pass keeps in its retained layer, when it draws the layer anew and when it draws live.</summary>
public class WorldLayerTests
{
    private const int Join = WorldLayer.StillFramesToJoin;
    private const int Gap = WorldLayer.FramesBetweenBuilds;
    private static readonly Mesh Box = MeshShapes.Box(Vector3.One);

    private static Transform TopDown()
    {
        var obj = new SceneObject("Camera");
        obj.Transform.LocalPosition = new Vector3(0, 10, 0);
        // A quarter turn about X makes the camera look straight down on the pieces lying along the
        // X axis.
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        obj.AddComponent<Camera>(c => (c.Orthographic, c.OrthographicSize) = (true, 5f));
        return obj.Transform;
    }

    private static MeshRenderer Piece(float x, int order = 0)
    {
        var obj = new SceneObject("Piece");
        obj.Transform.LocalPosition = new Vector3(x, 0, 0);
        return obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Box;
            // Each piece has a material of its own, so tinting one leaves the others unchanged,
            // while the mesh is shared.
            r.Material = new Material(Color.White);
            r.SortingOrder = order;
        });
    }

    // One frame's counts: pictures drawn, instances drawn into them, copies, instances drawn live.
    private static (int Builds, int Held, int Copies, int Live) Frame(GameHarness harness)
    {
        HeadlessGraphicsDevice device = harness.Backend.HeadlessGraphics;
        // The device's counters add up over frames, so they are cleared first to give the counts
        // of this frame alone.
        device.ResetCounters();
        harness.RunFrame();
        // MeshDraws also includes the draws into the layer, so those are subtracted to leave the
        // live ones.
        return (device.WorldLayerBuilds, device.WorldLayerMeshDraws, device.WorldLayerCopies, device.MeshDraws - device.WorldLayerMeshDraws);
    }

    private static GameHarness Harness()
    {
        var harness = new GameHarness();
        harness.Backend.HeadlessGraphics.RetainsWorldLayer = true;
        return harness;
    }

    private static void Run(GameHarness harness, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            harness.RunFrame();
        }
    }

    [Fact]
    public void StillInstancesBeforeTheFirstSelfDrawnRenderer_AreDrawnOnceIntoTheLayer_ThenOnlyCopied()
    {
        using GameHarness harness = Harness();
        TopDown();
        Piece(-3);
        Piece(-2);
        Piece(-1, order: 2);
        // Its own uniforms make it draw itself: it and everything after it keep their place, drawn live.
        Piece(0, order: 2).Properties.SetFloat("_Glow", 1f);
        Piece(1, order: 2);
        Piece(2, order: 3);

        var frames = Enumerable.Range(0, Join + 5).Select(_ => Frame(harness)).ToList();

        // Until the pieces have been still for long enough, all six are drawn live and no picture
        // is built or copied.
        Assert.All(frames.Take(Join - 1), f => Assert.Equal((0, 0, 0, 6), f));
        Assert.Single(frames, f => f.Builds == 1);
        // The three pieces ahead of the self-drawn one go into the picture, which is copied in the
        // same frame; the other three stay live.
        Assert.Equal((1, 3, 1, 3), frames.Single(f => f.Builds == 1));
        Assert.All(frames.TakeLast(3), f => Assert.Equal((0, 0, 1, 3), f));
    }

    [Fact]
    public void AMovingInstance_LeavesAtOnce_StaysLiveWhileItMoves_AndRejoinsAfterResting()
    {
        using GameHarness harness = Harness();
        TopDown();
        MeshRenderer spinner = Piece(-2);
        Piece(0);
        Piece(2);
        // The wait covers joining and then the gap after the build, so the first change below may
        // rebuild at once.
        Run(harness, Join + Gap + 2);
        Assert.Equal((0, 0, 1, 0), Frame(harness));

        var moving = new List<(int, int, int, int)>();
        // Three gaps long, so the build rate alone would allow further pictures; none appear
        // because the spinning piece stays out.
        for (int i = 0; i < 3 * Gap; i++)
        {
            spinner.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.1f * (i + 1));
            moving.Add(Frame(harness));
        }

        // The first frame draws the picture anew without it; no more pictures while it spins.
        Assert.Equal((1, 2, 1, 1), moving[0]);
        Assert.All(moving.Skip(1), f => Assert.Equal((0, 0, 1, 1), f));

        var resting = Enumerable.Range(0, Join + 2).Select(_ => Frame(harness)).ToList();
        // Once it has rested, one build takes in all three pieces and nothing is left to draw
        // live.
        Assert.Equal((1, 3, 1, 0), resting.Single(f => f.Item1 == 1));
        Assert.Equal((0, 0, 1, 0), resting[^1]);
    }

    [Fact]
    public void ATintTheMeshBeingDisabledOrLeavingTheView_CountsAsAChange_AndTheLayerIsNotRedrawnMoreThanItsRateAllows()
    {
        using GameHarness harness = Harness();
        TopDown();
        MeshRenderer a = Piece(-2), b = Piece(0), c = Piece(2);
        Run(harness, Join + Gap + 2);

        a.Material.Color = new Color(1f, 0f, 0f);
        // The tinted piece leaves the picture and is drawn live, while the other two are drawn
        // into a new one.
        Assert.Equal((1, 2, 1, 1), Frame(harness));

        // Another change soon after: the picture is due again only after the gap, so meanwhile all is drawn live.
        b.Mesh = MeshShapes.Box(Vector3.One * 0.5f);
        // The picture still shows the old mesh of b, so it cannot be copied, and it is too early
        // to build another.
        Assert.Equal((0, 0, 0, 3), Frame(harness));
        var after = Enumerable.Range(0, Gap).Select(_ => Frame(harness)).ToList();
        Assert.Single(after, f => f.Item1 == 1);
        Assert.Equal((1, 2, 1, 1), after.Single(f => f.Item1 == 1));

        Run(harness, Join + Gap);
        // The wait before this lets all three rejoin and the gap pass, so the effect of disabling
        // is seen in the very next frame.
        c.Enabled = false;
        // Gone from the pass: the picture that held it is dropped and drawn anew without it.
        Assert.Equal((1, 2, 1, 0), Frame(harness));

        // Moved out of the view: it leaves the picture and is not drawn at all.
        Run(harness, Gap);
        // At x = 40 the piece is outside the view, so the new picture holds only b, and the live
        // count stays zero.
        a.Transform.LocalPosition = new Vector3(40f, 0f, 0f);
        Assert.Equal((1, 1, 1, 0), Frame(harness));
        Assert.Equal((0, 0, 1, 0), Frame(harness));
    }

    [Fact]
    public void AMovingCamera_AResize_ThePostProcessOrTheSwitch_DrawEverythingLive()
    {
        using GameHarness harness = Harness();
        Transform camera = TopDown();
        Piece(-2);
        Piece(2);
        Run(harness, Join + 2);
        Assert.Equal((0, 0, 1, 0), Frame(harness));

        camera.LocalPosition += new Vector3(0.1f, 0f, 0f);
        // The picture was drawn from the old position, so a shift of 0.1 is enough to make it
        // useless for this frame.
        Assert.Equal((0, 0, 0, 2), Frame(harness));
        Run(harness, Join + 1);
        Assert.Equal((0, 0, 1, 0), Frame(harness));

        harness.Backend.HeadlessWindow.Width = 500;
        Assert.Equal((0, 0, 0, 2), Frame(harness));
        Run(harness, Join + 1);
        Assert.Equal((0, 0, 1, 0), Frame(harness));

        PostProcessSettings.Current.Enabled = true;
        // Join + 2 frames were enough for a picture at the start of this test, so their being live
        // here is not just waiting.
        Assert.All(Enumerable.Range(0, Join + 2).Select(_ => Frame(harness)), f => Assert.Equal((0, 0, 0, 2), f));
        PostProcessSettings.Current.Enabled = false;

        // Post-processing is switched off again first, so only this switch can keep the layer from
        // coming back.
        RenderingModule.RetainWorldLayer = false;
        Assert.All(Enumerable.Range(0, Join + 2).Select(_ => Frame(harness)), f => Assert.Equal((0, 0, 0, 2), f));
    }

    [Fact]
    public void WithoutALayerOnTheDevice_EverythingIsDrawnLive()
    {
        // Built directly and not through Harness(), so RetainsWorldLayer is not set on this
        // device.
        using var harness = new GameHarness();
        TopDown();
        Piece(-2);
        Piece(2);

        Assert.All(Enumerable.Range(0, Join + Gap + 2).Select(_ => Frame(harness)), f => Assert.Equal((0, 0, 0, 2), f));
    }
}
