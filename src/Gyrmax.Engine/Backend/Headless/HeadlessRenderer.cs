using System.Numerics;

namespace Gyrmax.Engine.Backend.Headless;

/// <summary>Draws nothing; counts the calls of the last finished frame and measures text with a fixed advance.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    /// <summary>Width of one character as a share of the text size, for measuring without a font.</summary>
    public const float CharacterWidth = 0.5f;

    private int _callsThisFrame;
    private int _scissorDepth;

    /// <inheritdoc />
    public FontHandle DefaultFont => new(0);

    /// <summary>Frames presented so far.</summary>
    public int FramesPresented { get; private set; }

    /// <summary>Draw calls (rectangles, textures, texts) of the last presented frame.</summary>
    public int LastFrameDrawCalls { get; private set; }

    /// <summary>Cameras begun in the last presented frame.</summary>
    public int LastFrameCameras { get; private set; }

    private int _camerasThisFrame;

    /// <inheritdoc />
    public void BeginFrame(Color clear)
    {
        _callsThisFrame = 0;
        _camerasThisFrame = 0;
        _scissorDepth = 0;
    }

    /// <inheritdoc />
    public void EndFrame()
    {
        LastFrameDrawCalls = _callsThisFrame;
        LastFrameCameras = _camerasThisFrame;
        FramesPresented++;
    }

    /// <summary>The path of the last screenshot asked for and the frame (1-based) it was asked in; nothing is written.</summary>
    public (string Path, int Frame)? LastScreenshotRequest { get; private set; }

    /// <inheritdoc />
    public bool SaveScreenshot(string path)
    {
        LastScreenshotRequest = (path, FramesPresented + 1);
        return false;
    }

    /// <inheritdoc />
    public void BeginCamera(in CameraView camera) => _camerasThisFrame++;

    /// <inheritdoc />
    public void EndCamera()
    {
    }

    /// <inheritdoc />
    public void FillRect(Rect rect, Color color) => _callsThisFrame++;

    /// <inheritdoc />
    public void FillRoundedRect(Rect rect, float radius, Color color) => _callsThisFrame++;

    /// <inheritdoc />
    public void DrawRectOutline(Rect rect, float thickness, Color color) => _callsThisFrame++;

    /// <inheritdoc />
    public void DrawText(FontHandle font, string text, Vector2 topLeft, float size, Color color) => _callsThisFrame++;

    /// <inheritdoc />
    public Vector2 MeasureText(FontHandle font, string text, float size)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = 1;
        var longest = 0;
        var current = 0;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                lines++;
                current = 0;
                continue;
            }

            current++;
            longest = Math.Max(longest, current);
        }

        return new Vector2(longest * size * CharacterWidth, lines * size);
    }

    /// <inheritdoc />
    public void PushScissor(Rect rect) => _scissorDepth++;

    /// <inheritdoc />
    public void PopScissor()
    {
        if (_scissorDepth == 0)
        {
            throw new InvalidOperationException("PopScissor without a matching PushScissor.");
        }

        _scissorDepth--;
    }

    /// <inheritdoc />
    public FontHandle LoadFont(string path, int baseSize) => new(0);
}
