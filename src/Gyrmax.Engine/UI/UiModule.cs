using Gyrmax.Engine.Backend;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI.Events;
using Gyrmax.Engine.UI.Layout;

namespace Gyrmax.Engine.UI;

/// <summary>
/// Hooks the UI into every new host: pointer events after input, the scaler and layout pass after LateUpdate,
/// the canvases in the UI draw pass, and the "pointer over UI" answer for input.
/// </summary>
internal sealed class UiModule : IHostModule
{
    /// <summary>The one instance, listed in <see cref="EngineModules.All"/>.</summary>
    public static readonly UiModule Instance = new();

    private static readonly UiPainter Painter = new();

    private UiModule()
    {
    }

    /// <inheritdoc />
    public string Name => "ui";

    /// <inheritdoc />
    public IReadOnlyList<Type> Owns { get; } =
    [
        typeof(Events.EventSystem), typeof(Layout.LayoutRebuilder), typeof(Typography.Font),
        typeof(Typography.UiFonts),
    ];

    /// <summary>Applies the screen size and lays out every active canvas with a change under it since its last pass.</summary>
    internal static void UpdateCanvases()
    {
        IReadOnlyList<Canvas> canvases = Canvas.Active;
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            canvas.ApplyScreen(Screen.Width, Screen.Height);
            if (canvas.LayoutDirty)
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(canvas.RectTransform);

                // The pass's own size changes are its result, not a reason for another pass.
                canvas.LayoutDirty = false;
            }
        }
    }

    /// <summary>Paints every active canvas, lowest sort order first, each in hierarchy order.</summary>
    internal static void DrawCanvases(IRenderer renderer)
    {
        Canvas.SortActive();
        Painter.Begin(renderer, GraphicsDevice.Current);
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

                Rendering.Material? material = graphic.Material;
                if (material?.ShadedArea is { } area && !entry.Clipped && Screen.Width > 0 && Screen.Height > 0)
                {
                    PaintSplit(graphic, tint, material, area);
                }
                else
                {
                    Paint(graphic, tint, entry.Clipped, entry.Clip, material);
                }
            }
        }

        Painter.End();
    }

    // The shader runs only over its area; the rest of the graphic is drawn plain, band by band.
    private static void PaintSplit(Graphic graphic, Color tint, Rendering.Material material, Rect area)
    {
        Span<Rect> bands = stackalloc Rect[ShadedAreaSplit.MaxBands];
        int count = ShadedAreaSplit.Split(Screen.Width, Screen.Height, area, bands, out Rect shaded);
        if (shaded.Width > 0f)
        {
            Paint(graphic, tint, true, shaded, material);
        }

        for (int i = 0; i < count; i++)
        {
            Paint(graphic, tint, true, bands[i], null);
        }
    }

    private static void Paint(Graphic graphic, Color tint, bool clipped, Rect clip, Rendering.Material? material)
    {
        Painter.SetClip(clipped, clip);
        if (material is not null)
        {
            Painter.Device.BeginMaterial2D(material);
        }

        try
        {
            graphic.Paint(Painter, tint);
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
                Painter.Device.EndMaterial2D();
            }
        }
    }

    /// <inheritdoc />
    public void Install(GameHost host)
    {
        Uninstall();
        Input.PointerOverUiTest = EventSystem.IsPointerOverUi;
        FrameLoop.Register(FramePhase.AfterInput, "ui-events", EventSystem.Process);
        FrameLoop.Register(FramePhase.AfterLateUpdate, "ui-layout", UpdateCanvases);
        FrameLoop.RegisterDraw(DrawPass.Ui, "canvases", DrawCanvases);
    }

    /// <inheritdoc />
    public void Uninstall()
    {
        Canvas.ResetAll();
        EventSystem.Reset();
        Input.PointerOverUiTest = null;
        Typography.UiFonts.Forget();
    }

    /// <inheritdoc />
    public void Leftover(List<string> leftovers)
    {
        ArgumentNullException.ThrowIfNull(leftovers);
        if (Canvas.Active.Count > 0)
        {
            leftovers.Add($"{Canvas.Active.Count} canvas(es) are active");
        }

        if (Input.PointerOverUiTest is not null || EventSystem.DragThreshold != EventSystem.DefaultDragThreshold)
        {
            leftovers.Add("the UI event system is still wired or tuned");
        }
    }
}
