using System.Numerics;
using Gyrmax.Engine.Backend;
using Gyrmax.Engine.Effects;

namespace Gyrmax.Engine.Rendering;

/// <summary>
/// Hooks the world pass into every new host: each enabled camera, by depth, draws the world renderers it sees;
/// with the post-process on, the pass goes into a screen-sized render texture drawn back through the effect.
/// The highlight overlay draws first in the overlay pass.
/// </summary>
internal sealed class RenderingModule : IHostModule
{
    /// <summary>The one instance, listed in <see cref="EngineModules.All"/>.</summary>
    public static readonly RenderingModule Instance = new();

    private static RenderTexture? _frame;
    private static bool _postProcessing;

    /// <summary>Whether the world pass may keep still instances in a retained picture (off: everything is drawn live every frame).</summary>
    internal static bool RetainWorldLayer { get; set; } = true;

    private RenderingModule()
    {
    }

    /// <inheritdoc />
    public string Name => "rendering";

    /// <inheritdoc />
    public IReadOnlyList<Type> Owns { get; } =
    [
        typeof(Effects.HighlightOverlay), typeof(Effects.PostProcessSettings), typeof(ContentTextures),
        typeof(GraphicsDevice), typeof(ProceduralSprites), typeof(RenderingModule), typeof(ShaderGlobals),
        typeof(ShaderLibrary),
    ];

    /// <summary>Gathers plain mesh draws into instanced ones.</summary>
    internal static MeshBatcher Batcher { get; } = new();

    /// <summary>Holds the first camera's still instances in a picture copied in every frame.</summary>
    internal static WorldLayer Layer { get; } = new();

    /// <summary>
    /// Draws the world through every camera. Plain meshes in view are gathered and drawn instanced, one draw call
    /// per mesh; a change of sorting order and a renderer that draws itself draw what was gathered first, so the
    /// order between them holds. The first camera's still instances before its first self-drawn renderer come from
    /// the retained <see cref="Layer"/> where the device can keep one (not into the post-process target).
    /// </summary>
    internal static void DrawWorld(IRenderer renderer)
    {
        IGraphicsDevice device = GraphicsDevice.Current;
        Camera.SortActive();
        WorldRenderer.SortActive();
        Batcher.BeginFrame();
        IReadOnlyList<Camera> cameras = Camera.Active;
        List<WorldRenderer> renderers = WorldRenderer.ActiveList;
        for (int c = 0; c < cameras.Count; c++)
        {
            Camera camera = cameras[c];
            var view = new ViewVolume(camera);
            if (c == 0)
            {
                PlanLayer(renderer, device, camera, view, renderers);
            }

            renderer.BeginCamera(camera.View);
            device.BeginWorldCamera();
            try
            {
                bool layered = c == 0 && Layer.Active;
                if (layered)
                {
                    device.DrawWorldLayer();
                }

                int order = int.MinValue;
                for (int i = 0; i < renderers.Count; i++)
                {
                    WorldRenderer r = renderers[i];
                    if (!camera.Sees(r.SceneObject.Layer))
                    {
                        continue;
                    }

                    if (r.SortingOrder != order)
                    {
                        Batcher.Flush(device);
                        order = r.SortingOrder;
                    }

                    if (r is MeshRenderer mesh && MeshBatcher.CanGather(mesh))
                    {
                        if (layered && Layer.Holds(mesh.LayerEntry))
                        {
                            continue;
                        }

                        Matrix4x4 world = mesh.Transform.LocalToWorldMatrix;
                        if (view.Overlaps(mesh.Mesh!.BoundsMin, mesh.Mesh.BoundsMax, world))
                        {
                            Batcher.Add(mesh, world);
                        }

                        continue;
                    }

                    Batcher.Flush(device);
                    try
                    {
                        r.Render(device, camera);
                    }
#pragma warning disable CA1031 // One broken view must not blank the board.
                    catch (Exception e)
#pragma warning restore CA1031
                    {
                        Log.Error($"[Rendering] Drawing {r.Path} threw: {e}");
                    }
                }

                Batcher.Flush(device);
            }
            finally
            {
                device.EndWorldCamera();
                renderer.EndCamera();
            }
        }

        if (cameras.Count == 0)
        {
            Layer.Drop();
        }
    }

    // Decides how the first camera uses the layer and, when its picture is due, draws it: the still instances before
    // the first self-drawn renderer, flushed where the live pass flushes, so their order among themselves holds.
    private static void PlanLayer(IRenderer renderer, IGraphicsDevice device, Camera camera, in ViewVolume view, List<WorldRenderer> renderers)
    {
        Color clear = GameHost.Current?.Options.ClearColor ?? Color.Black;
        bool usable = !_postProcessing && Screen.Width > 0 && Screen.Height > 0;
        Layer.Enabled = RetainWorldLayer;
        if (!usable)
        {
            Layer.Drop();
            return;
        }

        var key = new WorldLayerKey(camera, camera.View, Screen.Width, Screen.Height, ShaderGlobals.Properties, ShaderGlobals.Properties.Version, clear);
        if (Layer.Plan(camera, view, renderers, key) != WorldLayerPlan.Build)
        {
            return;
        }

        if (!device.BeginWorldLayer(clear))
        {
            Layer.Unsupported();
            return;
        }

        Layer.BeginBuild();
        renderer.BeginCamera(camera.View);
        device.BeginWorldCamera();
        try
        {
            int order = int.MinValue;
            for (int i = 0; i < renderers.Count; i++)
            {
                WorldRenderer r = renderers[i];
                if (!camera.Sees(r.SceneObject.Layer))
                {
                    continue;
                }

                if (r is not MeshRenderer mesh || !MeshBatcher.CanGather(mesh))
                {
                    break;
                }

                if (r.SortingOrder != order)
                {
                    Batcher.Flush(device);
                    order = r.SortingOrder;
                }

                Matrix4x4 world = mesh.Transform.LocalToWorldMatrix;
                if (view.Overlaps(mesh.Mesh!.BoundsMin, mesh.Mesh.BoundsMax, world) && Layer.Joins(ref mesh.LayerEntry))
                {
                    Batcher.Add(mesh, world);
                }
            }

            Batcher.Flush(device);
        }
        finally
        {
            device.EndWorldCamera();
            renderer.EndCamera();
            device.EndWorldLayer();
        }
    }

    private static void BeginPostProcess(IRenderer renderer)
    {
        if (!PostProcessSettings.Current.Enabled || Screen.Width <= 0 || Screen.Height <= 0)
        {
            return;
        }

        _frame ??= new RenderTexture(Screen.Width, Screen.Height);
        _frame.Resize(Screen.Width, Screen.Height);
        _postProcessing = true;
        GraphicsDevice.Current.BeginRenderTexture(_frame, GameHost.Current?.Options.ClearColor ?? Color.Black);
    }

    private static void EndPostProcess(IRenderer renderer)
    {
        IGraphicsDevice device = GraphicsDevice.Current;
        if (!_postProcessing || _frame is null)
        {
            return;
        }

        _postProcessing = false;
        device.EndRenderTexture();
        device.DrawPostProcessed(_frame, PostProcessSettings.Current);
    }

    private static void DrawOverlay(IRenderer renderer)
    {
        HighlightOverlay overlay = HighlightOverlay.Current;
        if (overlay.Visible)
        {
            GraphicsDevice.Current.DrawHighlightOverlay(overlay, Screen.Width, Screen.Height);
        }
    }

    /// <inheritdoc />
    public void Install(GameHost host)
    {
        ResetState();
        ShaderGlobals.Properties.SetVector("_LightDirection", new Vector4(Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f)), 0f));
        ShaderGlobals.Properties.SetColor("_Ambient", new Color(0.45f, 0.45f, 0.5f));
        GraphicsDevice.Current = host.Backend.Graphics;
        FrameLoop.RegisterDraw(DrawPass.World, "post-process-begin", BeginPostProcess, int.MinValue);
        FrameLoop.RegisterDraw(DrawPass.World, "cameras", DrawWorld);
        FrameLoop.RegisterDraw(DrawPass.World, "post-process-end", EndPostProcess, int.MaxValue);
        FrameLoop.RegisterDraw(DrawPass.Overlay, "highlight-overlay", DrawOverlay, -100);
    }

    /// <inheritdoc />
    public void Uninstall()
    {
        ResetState();
        GraphicsDevice.Current = GraphicsDevice.Idle;
    }

    /// <inheritdoc />
    public void Leftover(List<string> leftovers)
    {
        ArgumentNullException.ThrowIfNull(leftovers);
        if (Camera.Active.Count > 0 || WorldRenderer.ActiveList.Count > 0)
        {
            leftovers.Add($"{Camera.Active.Count} camera(s) and {WorldRenderer.ActiveList.Count} world renderer(s) are active");
        }

        if (!ReferenceEquals(GraphicsDevice.Current, GraphicsDevice.Idle))
        {
            leftovers.Add($"the graphics device is {GraphicsDevice.Current.GetType().Name}");
        }

        if (PostProcessSettings.Current.Enabled || HighlightOverlay.Current.Visible)
        {
            leftovers.Add("the post-process or the highlight overlay is on");
        }
    }

    private static void ResetState()
    {
        Camera.ResetAll();
        WorldRenderer.ResetAll();
        Batcher.Reset();
        Layer.Reset();
        RetainWorldLayer = true;
        ShaderGlobals.Reset();
        PostProcessSettings.Current.Reset();
        HighlightOverlay.Current = new HighlightOverlay();
        if (_frame is not null)
        {
            GraphicsDevice.Current.Release(_frame);
            _frame = null;
        }

        GraphicsDevice.Current.ReleaseWorldLayer();

        _postProcessing = false;
    }
}
