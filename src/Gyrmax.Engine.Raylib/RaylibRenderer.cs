/*
 * Draws a frame's cameras, shapes and text with raylib and owns the loaded fonts. Calls belong
 * between BeginFrame and EndFrame, with cameras and scissors opened and closed in pairs. Shapes
 * are drawn at once while text waits in a shared queue, so the queue is flushed wherever the
 * drawing state changes: at a camera, a scissor, a screenshot or the frame's end. Rectangles and
 * text positions arrive in the game's bottom-left space and are converted through ScreenSpace.
 */
using System.Numerics;
using Gyrmax.Engine.Backend;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Gyrmax.Engine.Raylib;

/// <summary>Draws the frame with raylib: 3D passes per camera, then 2D commands in the game's screen space.</summary>
internal sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private const int BuiltInFontId = 0;

    private readonly Dictionary<int, Font> _fonts = [];
    /// <summary>
    /// Holds clips already intersected with their parents, so the top entry alone is the area in
    /// force.
    /// </summary>
    private readonly Stack<Rect> _scissors = new();
    private readonly Rendering.RaylibTextQueue _text;
    /// <summary>
    /// Starts above BuiltInFontId, so a loaded font never replaces the fallback.
    /// </summary>
    private int _nextId = 1;

    /// <param name="options">The window's options; their font is the default font.</param>
    /// <param name="defaultFont">That font already being rasterised (<see cref="RasterizeDefaultFont"/>), or null.</param>
    /// <param name="text">Where lines of text wait for the sprites that do not touch them.</param>
    public RaylibRenderer(RaylibOptions options, Rendering.RaylibTextQueue text, Task<FontRaster?>? defaultFont = null)
    {
        _text = text;
        _fonts[BuiltInFontId] = GetFontDefault();
        DefaultFont = new FontHandle(BuiltInFontId);
        if (options.FontPath is { } path && File.Exists(path))
        {
            if (defaultFont is not null)
            {
                // Handing the running task to _preparing lets LoadFont below pick it up instead of
                // rasterising the file a second time.
                _preparing[(path, options.FontBaseSize)] = defaultFont;
            }

            DefaultFont = LoadFont(path, options.FontBaseSize);
        }
        else
        {
            Log.Warning($"[Raylib] Font {options.FontPath ?? "(none)"} not found; using the built-in font");
        }
    }

    public FontHandle DefaultFont { get; }

    public void BeginFrame(Engine.Color clear)
    {
        BeginDrawing();
        ClearBackground(ToRaylib(clear));
        _scissors.Clear();
    }

    public void EndFrame()
    {
        _text.Flush();
        // Clips left open by unmatched pushes are dropped here; one EndScissorMode is enough, as
        // raylib has a single scissor state and does not nest.
        if (_scissors.Count > 0)
        {
            EndScissorMode();
            _scissors.Clear();
        }

        EndDrawing();
    }

    public bool SaveScreenshot(string path)
    {
        // Flush the batch so the read-back sees everything drawn so far, before the buffers swap.
        _text.Flush();
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            return ExportImage(image, path);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public void BeginCamera(in CameraView camera)
    {
        // Text queued so far belongs to the 2D drawing before this camera, and would get the
        // camera's projection if drawn later.
        _text.Flush();
        // Set before BeginMode3D, which reads the planes when it builds the projection.
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        BeginMode3D(new Camera3D
        {
            Position = camera.Position,
            Target = camera.Target,
            Up = camera.Up,
            FovY = camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        });
    }

    public void EndCamera()
    {
        _text.Flush();
        EndMode3D();
    }

    public void FillRect(Rect rect, Engine.Color color)
    {
        Rectangle area = ScreenSpace.ToRaylib(rect);
        // Announced before the shape is drawn, so earlier text beneath it can go first and keep
        // its place in the order; the extra pixel allows for the edges.
        _text.Before(Rendering.RaylibTextQueue.Around(area, 1f));
        DrawRectangleRec(area, ToRaylib(color));
    }

    public void FillRoundedRect(Rect rect, float radius, Engine.Color color)
    {
        var shortest = MathF.Min(rect.Width, rect.Height);
        if (radius <= 0f || shortest <= 0f)
        {
            FillRect(rect, color);
            return;
        }

        // raylib takes roundness as a share of half the shorter side, not pixels: radius 10 on a
        // 200 by 40 rectangle gives 0.5, and radius 30 is capped at 1, fully round ends.
        var roundness = Math.Clamp(2f * radius / shortest, 0f, 1f);
        Rectangle area = ScreenSpace.ToRaylib(rect);
        _text.Before(Rendering.RaylibTextQueue.Around(area, 1f));
        DrawRectangleRounded(area, roundness, 8, ToRaylib(color));
    }

    public void DrawRectOutline(Rect rect, float thickness, Engine.Color color)
    {
        Rectangle area = ScreenSpace.ToRaylib(rect);
        _text.Before(Rendering.RaylibTextQueue.Around(area, 1f + MathF.Abs(thickness)));
        DrawRectangleLinesEx(area, thickness, ToRaylib(color));
    }

    public void DrawText(FontHandle font, string text, Vector2 topLeft, float size, Engine.Color color)
    {
        ArgumentNullException.ThrowIfNull(text);
        var native = FontOf(font);
        var position = new Vector2(topLeft.X, ScreenSpace.FlipY(topLeft.Y));
        Vector2 extent = MeasureTextEx(native, text, size, Spacing(size));
        // Glyph quads reach past the measured box by their padding and overhangs: a margin of half the size covers them.
        Rectangle bounds = Rendering.RaylibTextQueue.Around(new Rectangle(position.X, position.Y, extent.X, extent.Y), size * 0.5f);
        _text.Add(native, text, position, size, Spacing(size), ToRaylib(color), bounds);
    }

    /// <summary>
    /// Uses the same spacing as DrawText, so a layout measured here matches what is drawn.
    /// </summary>
    public Vector2 MeasureText(FontHandle font, string text, float size)
    {
        ArgumentNullException.ThrowIfNull(text);
        return MeasureTextEx(FontOf(font), text, size, Spacing(size));
    }

    public void PushScissor(Rect rect)
    {
        _text.Flush();
        // A nested clip can only narrow its parent, so a child cannot draw outside the area around
        // it.
        var clip = _scissors.Count > 0 ? Rect.Intersect(_scissors.Peek(), rect) : rect;
        if (_scissors.Count > 0)
        {
            EndScissorMode();
        }

        _scissors.Push(clip);
        ApplyScissor(clip);
    }

    public void PopScissor()
    {
        if (_scissors.Count == 0)
        {
            throw new InvalidOperationException("PopScissor without a matching PushScissor.");
        }

        // Flushed while the inner clip is still active, so text queued under it is cut by it and
        // not by the outer one.
        _text.Flush();
        _scissors.Pop();
        EndScissorMode();
        if (_scissors.Count > 0)
        {
            // Ending scissor mode turns clipping off entirely, so the parent's clip has to be set
            // again.
            ApplyScissor(_scissors.Peek());
        }
    }

    /// <summary>
    /// Must run before the window closes, since unloading fonts frees textures in its graphics
    /// context; the built-in font is left to raylib, which owns it.
    /// </summary>
    public void Dispose()
    {
        DropPreparedFonts();
        foreach (var (id, font) in _fonts)
        {
            if (id != BuiltInFontId)
            {
                UnloadFont(font);
            }
        }

        _fonts.Clear();
    }

    /// <summary>
    /// Letter spacing grows with the text: 2 pixels at size 64, half a pixel at size 16.
    /// </summary>
    private static float Spacing(float size) => size / 32f;

    private static void ApplyScissor(Rect clip)
    {
        var r = ScreenSpace.ToRaylib(clip);
        // Scissors take whole pixels, so the origin is rounded down and the size up: x 10.6 with
        // width 20.2 becomes 10 and 21.
        BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private static RlColor ToRaylib(Engine.Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new RlColor(r, g, b, a);
    }

    /// <summary>
    /// An unknown handle falls back to the built-in font, so text still shows.
    /// </summary>
    private Font FontOf(FontHandle handle) =>
        _fonts.TryGetValue(handle.Id, out var font) ? font : _fonts[BuiltInFontId];
}
