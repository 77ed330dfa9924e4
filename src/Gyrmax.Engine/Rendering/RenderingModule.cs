using System.Numerics;
using System.Runtime.CompilerServices;
using Gyrmax.Engine.Backend;
using Gyrmax.Engine.Effects;

namespace Gyrmax.Engine.Rendering;

/// <summary>
/// Hooks the world pass into every new host: each enabled camera, by depth, draws the world renderers it sees;
/// with the post-process on, the pass goes into a screen-sized render texture drawn back through the effect.
/// The highlight overlay draws first in the overlay pass.
/// </summary>
internal static class RenderingModule
{
    private static RenderTexture? _frame;
    private static bool _postProcessing;

#pragma warning disable CA2255 // The engine assembly wires its own layers into each host; nothing outside calls this.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => GameHost.Starting += OnHostStarting;

    /// <summary>Draws the world through every camera.</summary>
    internal static void DrawWorld(IRenderer renderer)
    {
        IGraphicsDevice device = GraphicsDevice.Current;
        Camera.SortActive();
        WorldRenderer.SortActive();
        IReadOnlyList<Camera> cameras = Camera.Active;
        List<WorldRenderer> renderers = WorldRenderer.ActiveList;
        for (int c = 0; c < cameras.Count; c++)
        {
            Camera camera = cameras[c];
            renderer.BeginCamera(camera.View);
            device.BeginWorldCamera();
            try
            {
                for (int i = 0; i < renderers.Count; i++)
                {
                    WorldRenderer r = renderers[i];
                    if (!camera.Sees(r.SceneObject.Layer))
                    {
                        continue;
                    }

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
            }
            finally
            {
                device.EndWorldCamera();
                renderer.EndCamera();
            }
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

    private static void OnHostStarting(GameHost host)
    {
        Camera.ResetAll();
        WorldRenderer.ResetAll();
        ShaderGlobals.Reset();
        ShaderGlobals.Properties.SetVector("_LightDirection", new Vector4(Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f)), 0f));
        ShaderGlobals.Properties.SetColor("_Ambient", new Color(0.45f, 0.45f, 0.5f));
        PostProcessSettings.Current.Reset();
        HighlightOverlay.Current = new HighlightOverlay();
        if (host.Backend.IsHeadless)
        {
            GraphicsDevice.Current = new HeadlessGraphicsDevice();
        }

        FrameLoop.RegisterDraw(DrawPass.World, "post-process-begin", BeginPostProcess, int.MinValue);
        FrameLoop.RegisterDraw(DrawPass.World, "cameras", DrawWorld);
        FrameLoop.RegisterDraw(DrawPass.World, "post-process-end", EndPostProcess, int.MaxValue);
        FrameLoop.RegisterDraw(DrawPass.Overlay, "highlight-overlay", DrawOverlay, -100);
    }
}
