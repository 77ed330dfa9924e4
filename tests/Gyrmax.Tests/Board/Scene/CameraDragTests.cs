/*
 * Tests how CameraDragBehaviour pans, coasts, keeps to its bounds, zooms and flies to a point,
 * using input fed through a GameHarness. The constructor builds one tilted orthographic camera and
 * runs a frame; each test then adjusts the settings it needs, sends input, steps time and checks
 * the result. Positions are compared on the ground plane at height 0, through Ground for a screen
 * point or GetCurrentPlanePosition for the centre of the view.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;

namespace Gyrmax.Tests.Board.Scene;

/// <summary>The board camera panned with the mouse over a large bounded ground, on a bare headless host.</summary>
public sealed class CameraDragTests : IDisposable
{
    private readonly GameHarness _harness = new();
    private readonly Camera _camera;
    private readonly CameraDragBehaviour _drag;

    public CameraDragTests()
    {
        var obj = new SceneObject("Camera");
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 60f / 180f);
        // Backs the camera off 15 units against its own view direction, so the centre of the view
        // starts on the world origin. At 60 degrees that puts it at about (0, 13, -7.5).
        obj.Transform.Position = -Vector3.Transform(Vector3.UnitZ, obj.Transform.Rotation) * 15f;
        _camera = obj.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 5f;
        });
        _drag = obj.AddComponent<CameraDragBehaviour>(d =>
        {
            d.Bounds = new CameraBounds(Vector3.Zero, new Vector3(20f, 0f, 20f));
            d.BoundsPadding = 0f;
        });
        _harness.RunFrame();
    }

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// Fails the test if the ray misses the ground, so callers can use the returned point without a
    /// check.
    /// </summary>
    private Vector3 Ground(Vector2 screen)
    {
        Assert.True(BoardRay.TryCast(_camera, screen, 0f, out Vector3 hit));
        return hit;
    }

    [Fact]
    public void Drag_KeepsTheGroundPointUnderThePointer_ThenCoastsAndStops()
    {
        var from = new Vector2(270f, 480f);
        Vector3 grabbed = Ground(from);
        _harness.PressScreen(from);
        for (int i = 1; i <= 10; i++)
        {
            // Ten steps of 10 pixels end 100 above the start, which is the offset used to look up
            // the ground point below.
            _harness.MoveScreen(from + new Vector2(0f, 10f * i));
        }

        _harness.RunFrames(5);
        Assert.True(Vector3.Distance(grabbed, Ground(from + new Vector2(0f, 100f))) < 0.05f, "the grabbed point stays under the pointer");

        _harness.ReleaseScreen();
        Assert.True(_drag.IsCoasting);
        _harness.RunFrames(120);
        Assert.False(_drag.IsCoasting);
    }

    [Fact]
    public void Pan_AgainstTheBounds_HoldsTheScreenCentreInside()
    {
        _drag.Bounds = new CameraBounds(Vector3.Zero, new Vector3(1f, 0f, 1f));
        // The 800-pixel drag asks for far more travel than the small bounds allow, and the 60
        // frames give the camera time to come to rest. The limits are the bounds' reach of 1 plus
        // 0.01 of tolerance.
        _harness.DragScreen(new Vector2(270f, 100f), new Vector2(270f, 900f), 20);
        _harness.RunFrames(60);
        Vector3 centre = _drag.GetCurrentPlanePosition();
        Assert.InRange(centre.Z, -1.01f, 1.01f);
        Assert.InRange(centre.X, -1.01f, 1.01f);
    }

    [Fact]
    public void Wheel_ZoomsWithinItsRange()
    {
        _drag.ZoomMin = 2f;
        _drag.ZoomMax = 6f;
        _harness.Input.ScrollDelta = 3f;
        _harness.RunFrame();
        // Three units of scroll take the zoom from 5 to 3.5, or 0.5 each. The next 20 would lead
        // to -6.5, so the result is held at ZoomMin, 2.
        Assert.Equal(3.5f, _drag.TargetZoom, 3);
        _harness.Input.ScrollDelta = 20f;
        _harness.RunFrame();
        // The target changes at once, but the camera's size follows over several frames, so it is
        // checked only after these.
        _harness.RunFrames(30);
        Assert.Equal(2f, _camera.OrthographicSize, 2);
    }

    [Fact]
    public void FocusOnPoint_FliesThereAndHandsBackToThePlayer()
    {
        _drag.FocusOnPoint(new Vector3(4f, 0f, 6f), 0.5f);
        Assert.Equal(CameraState.Void, _drag.State);
        // Slightly longer than the 0.5 second flight, so the state has had time to return to
        // FreeDrag.
        _harness.RunFor(0.6);
        Assert.Equal(CameraState.FreeDrag, _drag.State);
        Assert.True(Vector3.Distance(new Vector3(4f, 0f, 6f), _drag.GetCurrentPlanePosition()) < 0.05f);
    }
}
