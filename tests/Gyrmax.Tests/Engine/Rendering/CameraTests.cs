/*
 * Checks the camera's mapping between world and screen, ray and plane hits, and what the world
 * pass draws for a camera. TopDown builds the shared setup: a camera 10 units above the ground
 * that looks straight down. The projection tests expect pixel values counted from the bottom left,
 * and the last test reads the counters of the headless graphics device after one frame.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine.Rendering;

public class CameraTests
{
    private static Camera TopDown(bool orthographic)
    {
        var obj = new SceneObject("Camera");
        obj.Transform.LocalPosition = new Vector3(0, 10, 0);
        // A quarter turn about X points the view down and makes world +Z the upward direction on
        // the screen, so ground points map as x to the right and z up.
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        return obj.AddComponent<Camera>(c =>
        {
            c.Orthographic = orthographic;
            c.OrthographicSize = 5f;
            c.FieldOfView = 90f;
        });
    }

    /// <summary>
    /// The screen centre is (270, 480). In orthographic view a half height of 5 units spans 480
    /// pixels, or 96 per unit, so x 1 gives 366 and z 2.5 gives 720. With a 90 degree field of view
    /// at distance 10 the half height is 10 units, or 48 pixels each, so x 5 gives 510.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0f, 270f, 480f)]
    [InlineData(true, 0f, 2.5f, 270f, 720f)]
    [InlineData(true, 1f, 0f, 366f, 480f)]
    [InlineData(false, 5f, 0f, 510f, 480f)]
    public void WorldToScreen_MapsGroundPointsToBottomLeftPixels(bool orthographic, float x, float z, float sx, float sy)
    {
        using var harness = new GameHarness();
        harness.RunFrame();
        Camera camera = TopDown(orthographic);
        Vector3 screen = camera.WorldToScreenPoint(new Vector3(x, 0, z));
        Assert.Equal(sx, screen.X, 1);
        Assert.Equal(sy, screen.Y, 1);
        // Z carries the distance from the camera, here its height above the ground.
        Assert.Equal(10f, screen.Z, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ScreenPointToRay_LandsBackOnTheGroundPointItCameFrom(bool orthographic)
    {
        using var harness = new GameHarness();
        harness.RunFrame();
        Camera camera = TopDown(orthographic);
        var ground = new Vector3(1.5f, 0f, -2f);
        Vector3 screen = camera.WorldToScreenPoint(ground);
        // Goes the other way, from the pixel back to the plane at height 0, so the point must
        // survive the round trip in both projections.
        Assert.True(camera.TryScreenPointToPlane(new Vector2(screen.X, screen.Y), 0f, out Vector3 hit));
        Assert.True(Vector3.Distance(ground, hit) < 1e-3f, $"hit {hit}");
        Assert.Same(camera, Camera.Main);
    }

    [Fact]
    public void Ray_ParallelOrBehind_MissesThePlane()
    {
        var flat = new Ray(new Vector3(0, 1, 0), Vector3.UnitX);
        Assert.False(flat.TryIntersectPlane(Vector3.Zero, Vector3.UnitY, out _, out _));
        // This ray starts above the plane and points up; the line would cross the plane only
        // behind its origin, which counts as a miss.
        var away = new Ray(new Vector3(0, 1, 0), Vector3.UnitY);
        Assert.False(away.TryIntersectPlane(Vector3.Zero, Vector3.UnitY, out _, out _));
        var down = new Ray(new Vector3(0, 1, 0), -Vector3.UnitY);
        Assert.True(down.TryIntersectPlane(Vector3.Zero, Vector3.UnitY, out Vector3 hit, out float distance));
        Assert.Equal((Vector3.Zero, 1f), (hit, distance));
    }

    [Fact]
    public void WorldPass_DrawsWhatEachCameraSees_AndWrapsThePostProcess()
    {
        using var harness = new GameHarness();
        var device = harness.Backend.HeadlessGraphics;
        // The mask is a set of layer bits: 1 holds only layer 0, so the box on layer 3 is left
        // out.
        TopDown(true).CullingMask = 1;
        var seen = new SceneObject("Seen");
        seen.AddComponent<MeshRenderer>(r => r.Mesh = MeshShapes.Box(Vector3.One));
        var hidden = new SceneObject("Hidden") { Layer = 3 };
        hidden.AddComponent<MeshRenderer>(r => r.Mesh = MeshShapes.Box(Vector3.One));
        Gyrmax.Engine.Effects.PostProcessSettings.Current.Enabled = true;

        harness.RunFrame();

        Assert.Equal(1, device.MeshDraws);
        Assert.Equal(1, device.EffectDraws);
        // The post process draws through a render texture, so the device must be back on the
        // screen target when the frame ends.
        Assert.False(device.InRenderTexture);
        Assert.Equal(1, harness.Backend.HeadlessRenderer.LastFrameCameras);
    }
}
