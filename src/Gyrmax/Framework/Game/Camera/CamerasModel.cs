using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The game camera that looks at the board and the UI camera stacked over it, with the
/// conversions between board space, the screen and the UI.
/// </summary>
/// <remarks>
/// The UI canvases are screen-space: their world space is screen pixels, so the UI camera's
/// projection is the identity and the conversions need only the game camera.
/// </remarks>
[Singleton]
public sealed class CamerasModel
{
    private readonly List<Camera> _overlayStack = [];

    public Camera? UICamera { get; set; }

    public Camera? GameCamera { get; private set; }

    /// <summary>The cameras drawn over the game camera, front first.</summary>
    public IReadOnlyList<Camera> OverlayStack => _overlayStack;

    /// <summary>Deactivates the previous game camera's object, then stores and activates the new one.</summary>
    public void SetGameCamera(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (GameCamera is { } previous && !ReferenceEquals(previous, camera))
        {
            previous.SceneObject.SetActive(false);
        }
        GameCamera = camera;
        camera.SceneObject.SetActive(true);
    }

    public void SetUICameras(Camera camera) => UICamera = camera;

    /// <summary>Puts the camera at the front of the overlay stack, unless it is there already.</summary>
    public void AddCamera(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (!_overlayStack.Contains(camera))
        {
            _overlayStack.Insert(0, camera);
        }
    }

    public void RemoveCamera(Camera camera) => _overlayStack.Remove(camera);

    /// <summary>The game camera's screen pixel of a world point, depth set to 0.</summary>
    public Vector3 GameWorldToScreenPoint(Vector3 world)
    {
        var screen = RequireGameCamera().WorldToScreenPoint(world);
        return new Vector3(screen.X, screen.Y, 0f);
    }

    /// <summary>The same point in the UI's world space (screen pixels under a screen-space canvas).</summary>
    public Vector3 GameWorldToUIWorld(Vector3 world) => GameWorldToScreenPoint(world);

    /// <summary>A board point as a local point of a UI rectangle, to place UI over board objects.</summary>
    public Vector2 WorldToUIPos(Vector3 world, RectTransform canvasRect)
    {
        ArgumentNullException.ThrowIfNull(canvasRect);
        var screen = GameWorldToScreenPoint(world);
        return canvasRect.WorldToLocal(new Vector2(screen.X, screen.Y));
    }

    /// <summary>The rectangle's centre and size as fractions of the screen (its x and y are the centre).</summary>
    public static Vector4 GetScreenSpaceRect(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var bl = corners[0];
        var tr = corners[2];
        float width = Math.Max(1, Screen.Width);
        float height = Math.Max(1, Screen.Height);
        return new Vector4((bl.X + tr.X) / 2f / width, (bl.Y + tr.Y) / 2f / height,
            (tr.X - bl.X) / width, (tr.Y - bl.Y) / height);
    }

    private Camera RequireGameCamera() => GameCamera ?? Camera.Main ?? throw new InvalidOperationException(
        "[CamerasModel] No game camera is set.");
}
