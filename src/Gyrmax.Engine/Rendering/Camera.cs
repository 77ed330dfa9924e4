using System.Numerics;
using Gyrmax.Engine.Backend;

namespace Gyrmax.Engine.Rendering;

/// <summary>
/// Looks along its transform's forward axis (+z) with its up axis up, perspective or orthographic, and draws
/// the meshes, lines, billboards and particles of the layers in its mask. Converts between world points and
/// screen pixels (bottom-left origin, y up) for the current screen size.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly EnabledList<Camera> ActiveCameras = new();

    /// <summary>The enabled cameras, in the order they draw.</summary>
    public static IReadOnlyList<Camera> Active => ActiveCameras.Items;

    /// <summary>The camera the game treats as its main view: the one marked main, else the first enabled.</summary>
    public static Camera? Main
    {
        get
        {
            List<Camera> active = ActiveCameras.Items;
            for (int i = 0; i < active.Count; i++)
            {
                if (active[i].IsMain)
                {
                    return active[i];
                }
            }

            return active.Count > 0 ? active[0] : null;
        }
    }

    /// <summary>Whether this is the main camera.</summary>
    public bool IsMain { get; set; }

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Cameras with a lower depth draw first.</summary>
    public float Depth { get; set; }

    /// <summary>Layers drawn (bit n = layer n).</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Width over height of the screen.</summary>
    public static float Aspect => Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 1f;

    /// <summary>
    /// World to view space: the transform's right axis is screen right and its up axis screen up, looking along
    /// its forward axis (view space looks down -z, as the projections expect).
    /// </summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Vector3 eye = Transform.Position;
            Vector3 r = Transform.Right, u = Transform.Up, f = Transform.Forward;
            return new Matrix4x4(
                r.X, u.X, -f.X, 0f,
                r.Y, u.Y, -f.Y, 0f,
                r.Z, u.Z, -f.Z, 0f,
                -Vector3.Dot(r, eye), -Vector3.Dot(u, eye), Vector3.Dot(f, eye), 1f);
        }
    }

    /// <summary>View to clip space, depth 0 at the near plane and 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Matrix4x4.CreateOrthographic(OrthographicSize * 2f * Aspect, OrthographicSize * 2f, NearClip, FarClip)
        : Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, Aspect, NearClip, FarClip);

    /// <summary>
    /// What the renderer needs to draw through this camera. A look-at view puts the transform's right axis on the
    /// left, so the world pass mirrors it back (see <see cref="IGraphicsDevice.BeginWorldCamera"/>).
    /// </summary>
    public CameraView View
    {
        get
        {
            Vector3 eye = Transform.Position;
            return new CameraView(eye, eye + Transform.Forward, Transform.Up, Orthographic,
                Orthographic ? OrthographicSize * 2f : FieldOfView, NearClip, FarClip);
        }
    }

    /// <summary>Whether this camera draws objects on <paramref name="layer"/>.</summary>
    public bool Sees(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    /// <summary>The screen pixel of a world point; z is its distance in front of the camera (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 view = Vector3.Transform(world, ViewMatrix);
        Vector4 clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        float w = Orthographic ? 1f : clip.W;
        if (MathF.Abs(w) < 1e-12f)
        {
            w = 1e-12f;
        }

        float x = ((clip.X / w) + 1f) * 0.5f * Screen.Width;
        float y = ((clip.Y / w) + 1f) * 0.5f * Screen.Height;
        return new Vector3(x, y, -view.Z);
    }

    /// <summary>The ray from the camera through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        Matrix4x4.Invert(ViewMatrix * ProjectionMatrix, out Matrix4x4 inverse);
        float nx = (screen.X / Math.Max(1, Screen.Width) * 2f) - 1f;
        float ny = (screen.Y / Math.Max(1, Screen.Height) * 2f) - 1f;
        Vector3 near = Unproject(new Vector4(nx, ny, 0f, 1f), inverse);
        Vector3 far = Unproject(new Vector4(nx, ny, 1f, 1f), inverse);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    /// <summary>The world point on the horizontal plane at height <paramref name="planeY"/> under a screen pixel, if the ray meets it.</summary>
    public bool TryScreenPointToPlane(Vector2 screen, float planeY, out Vector3 world) =>
        ScreenPointToRay(screen).TryIntersectPlane(new Vector3(0f, planeY, 0f), Vector3.UnitY, out world, out _);

    protected override void OnEnable() => ActiveCameras.Add(this);

    protected override void OnDisable() => ActiveCameras.Remove(this);

    internal static void ResetAll() => ActiveCameras.Clear();

    internal static void SortActive() => ActiveCameras.Sort(static (a, b) => a.Depth > b.Depth);

    private static Vector3 Unproject(Vector4 ndc, in Matrix4x4 inverse)
    {
        Vector4 p = Vector4.Transform(ndc, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
