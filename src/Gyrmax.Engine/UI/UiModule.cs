using System.Runtime.CompilerServices;
using Gyrmax.Engine.Backend;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI.Events;
using Gyrmax.Engine.UI.Layout;

namespace Gyrmax.Engine.UI;

/// <summary>
/// Hooks the UI into every new host: pointer events after input, the scaler and layout pass after LateUpdate,
/// the canvases in the UI draw pass, and the "pointer over UI" answer for input.
/// </summary>
internal static class UiModule
{
    private static readonly UiPainter _painter = new();

#pragma warning disable CA2255 // The engine assembly wires its own layers into each host; nothing outside calls this.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => GameHost.Starting += OnHostStarting;

    /// <summary>Applies the screen size and lays out every active canvas.</summary>
    internal static void UpdateCanvases()
    {
        IReadOnlyList<Canvas> canvases = Canvas.Active;
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            canvas.ApplyScreen(Screen.Width, Screen.Height);
            LayoutRebuilder.ForceRebuildLayoutImmediate(canvas.RectTransform);
        }
    }

    /// <summary>Paints every active canvas, lowest sort order first, each in hierarchy order.</summary>
    internal static void DrawCanvases(IRenderer renderer)
    {
        Canvas.SortActive();
        _painter.Begin(renderer, GraphicsDevice.Current);
        IReadOnlyList<Canvas> canvases = Canvas.Active;
        for (int c = 0; c < canvases.Count; c++)
        {
            Canvas canvas = canvases[c];
            canvas.Collect();
            List<DrawEntry> entries = canvas.Entries;
            for (int i = 0; i < entries.Count; i++)
            {
                DrawEntry entry = entries[i];
                Graphic graphic = entry.Graphic;
                Color tint = graphic.Color;
                if (graphic.TintSource is { } source)
                {
                    tint *= source.StateTint;
                }

                tint = tint.WithAlpha(tint.A * entry.Alpha);
                if (tint.A <= 0f)
                {
                    continue;
                }

                _painter.SetClip(entry.Clipped, entry.Clip);
                Rendering.Material? material = graphic.Material;
                if (material is not null)
                {
                    _painter.Device.BeginMaterial2D(material);
                }

                try
                {
                    graphic.Paint(_painter, tint);
                }
#pragma warning disable CA1031 // One broken widget must not blank the rest of the UI.
                catch (Exception e)
#pragma warning restore CA1031
                {
                    Log.Error($"[UI] Drawing {graphic.Path} threw: {e}");
                }
                finally
                {
                    if (material is not null)
                    {
                        _painter.Device.EndMaterial2D();
                    }
                }
            }
        }

        _painter.End();
    }

    private static void OnHostStarting(GameHost host)
    {
        Canvas.ResetAll();
        EventSystem.Reset();
        Input.PointerOverUiTest = EventSystem.IsPointerOverUi;
        FrameLoop.Register(FramePhase.AfterInput, "ui-events", EventSystem.Process);
        FrameLoop.Register(FramePhase.AfterLateUpdate, "ui-layout", UpdateCanvases);
        FrameLoop.RegisterDraw(DrawPass.Ui, "canvases", DrawCanvases);
    }
}
