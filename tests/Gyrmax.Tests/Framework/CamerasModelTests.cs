/*
 * Tests the model that tracks the game camera and the overlay cameras and converts between world,
 * screen and UI positions. The model comes from the injector once the harness is up, and the
 * cameras are real components on scene objects. The conversion tests run a frame before they read
 * positions, so the canvas and camera take part in a normal update first.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework;

public sealed class CamerasModelTests : IDisposable
{
    private readonly GameHarness _harness;
    private readonly CamerasModel _model;

    public CamerasModelTests()
    {
        _harness = new GameHarness();
        _model = Injector.Instance.Get<CamerasModel>();
    }

    public void Dispose()
    {
        _harness.Dispose();
    }

    private static Camera NewCamera(string name) => new SceneObject(name).AddComponent<Camera>(c => c.Orthographic = true);

    [Fact]
    public void SecondGameCamera_DeactivatesTheFirstAndActivatesItself()
    {
        var first = NewCamera("first");
        var second = NewCamera("second");
        // Switched off beforehand, so the final check shows that SetGameCamera activates the
        // object and does not merely leave it active.
        second.SceneObject.SetActive(false);
        _model.SetGameCamera(first);
        _model.SetGameCamera(second);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.Same(second, _model.GameCamera);
    }

    [Fact]
    public void AddingACameraTwice_KeepsOneEntryAtTheFront()
    {
        var ui = NewCamera("ui");
        var other = NewCamera("other");
        _model.AddCamera(other);
        _model.AddCamera(ui);
        // New cameras go to the front: after "other" and "ui" the stack is [ui, other]. The
        // repeated call must leave exactly that, without a second entry.
        _model.AddCamera(ui);
        Assert.Equal([ui, other], _model.OverlayStack);
    }

    [Fact]
    public void FullScreenRect_IsCentredWithFullSize()
    {
        var canvas = SceneObject.Create<RectTransform>("canvas").AddComponent<Canvas>();
        _harness.RunFrame();
        var rect = CamerasModel.GetScreenSpaceRect(canvas.RectTransform);
        // The rectangle is in fractions of the screen: X and Y hold the centre, Z and W the size.
        Assert.Equal(new Vector4(0.5f, 0.5f, 1f, 1f), rect);
    }

    [Fact]
    public void BoardPoint_MapsThroughTheGameCameraToScreenAndUi()
    {
        var camera = NewCamera("board");
        _model.SetGameCamera(camera);
        _harness.RunFrame();
        // The camera has not been moved, so a point straight ahead of it lands in the middle of
        // the screen. The returned Z is 0, not the distance of 10.
        var screen = _model.GameWorldToScreenPoint(new Vector3(0f, 0f, 10f));
        Assert.Equal(new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0f), screen);

        var canvas = SceneObject.Create<RectTransform>("canvas").AddComponent<Canvas>();
        _harness.RunFrame();
        var local = _model.WorldToUIPos(new Vector3(0f, 0f, 10f), canvas.RectTransform);
        // WorldToUIPos must agree with going through the screen by hand, here from the screen
        // centre into canvas coordinates.
        Assert.Equal(canvas.ScreenToCanvas(new Vector2(Screen.Width / 2f, Screen.Height / 2f)), local);
    }
}
