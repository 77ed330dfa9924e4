using System.Numerics;

namespace Gyrmax.Engine.Backend;

/// <summary>
/// Draws one frame: a 3D pass per camera, then 2D commands on top. 2D coordinates are screen pixels with
/// the origin at the bottom left and y up, as everywhere in the game; the backend converts in one place.
/// Textures (<see cref="Rendering.Texture"/>) are drawn through the backend's <see cref="IBackend.Graphics"/> device.
/// </summary>
/// <remarks>Main thread only, between <see cref="BeginFrame"/> and <see cref="EndFrame"/>.</remarks>
public interface IRenderer
{
    /// <summary>The font loaded from the content folder at start-up (DejaVu Sans).</summary>
    FontHandle DefaultFont { get; }

    /// <summary>Starts a frame, clearing it to <paramref name="clear"/>.</summary>
    void BeginFrame(Color clear);

    /// <summary>Finishes and presents the frame.</summary>
    void EndFrame();

    /// <summary>Saves what has been drawn so far this frame as a PNG; false when the backend cannot.</summary>
    bool SaveScreenshot(string path);

    /// <summary>Starts drawing world geometry through <paramref name="camera"/>.</summary>
    void BeginCamera(in CameraView camera);

    /// <summary>Ends the world pass of the current camera.</summary>
    void EndCamera();

    /// <summary>Fills a rectangle.</summary>
    void FillRect(Rect rect, Color color);

    /// <summary>Fills a rectangle with rounded corners of <paramref name="radius"/> pixels.</summary>
    void FillRoundedRect(Rect rect, float radius, Color color);

    /// <summary>Draws the outline of a rectangle, <paramref name="thickness"/> pixels inside its edges.</summary>
    void DrawRectOutline(Rect rect, float thickness, Color color);

    /// <summary>Draws text whose first line's top-left corner is at <paramref name="topLeft"/>.</summary>
    /// <param name="font">The font; <see cref="DefaultFont"/> in most cases.</param>
    /// <param name="text">The text; '\n' starts a new line.</param>
    /// <param name="topLeft">Top-left corner in screen pixels (y up).</param>
    /// <param name="size">Line height in pixels.</param>
    /// <param name="color">Fill colour.</param>
    void DrawText(FontHandle font, string text, Vector2 topLeft, float size, Color color);

    /// <summary>Width and height of <paramref name="text"/> as <see cref="DrawText"/> would draw it.</summary>
    Vector2 MeasureText(FontHandle font, string text, float size);

    /// <summary>Clips later drawing to <paramref name="rect"/> (intersected with the current clip) until the matching pop.</summary>
    void PushScissor(Rect rect);

    /// <summary>Restores the clip in force before the matching push.</summary>
    void PopScissor();

    /// <summary>Loads a TTF font rasterised at <paramref name="baseSize"/> pixels.</summary>
    FontHandle LoadFont(string path, int baseSize);

    /// <summary>Lets the renderer get a font ready ahead of its <see cref="LoadFont"/>, off the main thread where it can.</summary>
    void PrepareFont(string path, int baseSize)
    {
    }
}
