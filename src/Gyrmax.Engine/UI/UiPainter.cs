using System.Numerics;
using Gyrmax.Engine.Backend;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI.Typography;

namespace Gyrmax.Engine.UI;

/// <summary>
/// Turns graphics' local shapes into draw calls: axis-aligned quads go to the renderer as rectangles and
/// textures, turned or non-rectangular shapes as triangles. Keeps the scissor in step with each graphic's clip.
/// One painter per frame loop; its buffers are reused, so painting allocates nothing.
/// </summary>
public sealed class UiPainter
{
    private UiVertex[] _vertices = new UiVertex[64];
    private int _vertexCount;
    private IRenderer _renderer = null!;
    private IGraphicsDevice _device = null!;

    // The clip asked for, and the scissor the renderer holds: they part while flat fills are cut to whole-pixel
    // clips by hand, since each change of scissor ends a draw call.
    private bool _clipped;
    private Rect _clip;
    private bool _scissorOn;
    private Rect _scissor;

    /// <summary>The renderer of the frame being drawn, its scissor set to the current clip.</summary>
    public IRenderer Renderer
    {
        get
        {
            ApplyClip();
            return _renderer;
        }
    }

    /// <summary>The graphics device of the frame being drawn, the renderer's scissor set to the current clip.</summary>
    public IGraphicsDevice Device
    {
        get
        {
            ApplyClip();
            return _device;
        }
    }

    /// <summary>Draw calls issued since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts painting into <paramref name="renderer"/> and <paramref name="device"/>.</summary>
    public void Begin(IRenderer renderer, IGraphicsDevice device)
    {
        _renderer = renderer;
        _device = device;
        DrawCalls = 0;
        _clipped = false;
        _scissorOn = false;
    }

    /// <summary>Releases the scissor if one is still set.</summary>
    public void End()
    {
        SetClip(false, default);
        ApplyClip();
    }

    /// <summary>Clips later painting to <paramref name="clip"/> (or stops clipping).</summary>
    public void SetClip(bool clipped, Rect clip)
    {
        _clipped = clipped;
        _clip = clip;
    }

    // Brings the renderer's scissor in line with the clip asked for.
    private void ApplyClip() => SetScissor(_clipped, _clip);

    private void SetScissor(bool on, Rect clip)
    {
        if (on == _scissorOn && (!on || clip == _scissor))
        {
            return;
        }

        if (_scissorOn)
        {
            _renderer.PopScissor();
        }

        _scissorOn = on;
        _scissor = clip;
        if (on)
        {
            _renderer.PushScissor(clip);
        }
    }

    // A flat axis-aligned fill under a clip on whole pixels covers, cut to the clip, the very pixels the scissor
    // would leave it (pixel centres never lie on a whole-pixel edge), so it needs no scissor of its own.
    private void FillClipped(Rect destination, Color tint)
    {
        if (!_clipped || !OnWholePixels(_clip) || (_scissorOn && _scissor == _clip))
        {
            ApplyClip();
            _renderer.FillRect(destination, tint);
            return;
        }

        SetScissor(false, default);
        Rect cut = Rect.Intersect(Normalized(destination), _clip);
        if (cut.Width > 0f && cut.Height > 0f)
        {
            _renderer.FillRect(cut, tint);
        }
    }

    // Whether a quad can colour any pixel: some of it lies on the screen and inside the clip, grown to whole
    // pixels since the scissor keeps every pixel the clip touches. A quad off the screen or the clip costs the
    // driver its vertices and setup for no pixel.
    private bool ReachesAPixel(Rect destination)
    {
        Rect d = Normalized(destination);
        float x0 = d.X, y0 = d.Y, x1 = d.XMax, y1 = d.YMax;
        if (Screen.Width > 0 && Screen.Height > 0)
        {
            x0 = MathF.Max(x0, 0f);
            y0 = MathF.Max(y0, 0f);
            x1 = MathF.Min(x1, Screen.Width);
            y1 = MathF.Min(y1, Screen.Height);
        }

        if (_clipped)
        {
            x0 = MathF.Max(x0, MathF.Floor(MathF.Min(_clip.X, _clip.XMax)));
            y0 = MathF.Max(y0, MathF.Floor(MathF.Min(_clip.Y, _clip.YMax)));
            x1 = MathF.Min(x1, MathF.Ceiling(MathF.Max(_clip.X, _clip.XMax)));
            y1 = MathF.Min(y1, MathF.Ceiling(MathF.Max(_clip.Y, _clip.YMax)));
        }

        // Written so that a NaN corner draws as before.
        return !(x1 <= x0) && !(y1 <= y0);
    }

    private static bool OnWholePixels(Rect r) =>
        r.X == MathF.Floor(r.X) && r.Y == MathF.Floor(r.Y) && r.Width == MathF.Floor(r.Width) && r.Height == MathF.Floor(r.Height)
        && r.Width >= 0f && r.Height >= 0f;

    private static Rect Normalized(Rect r) => new(
        MathF.Min(r.X, r.X + r.Width), MathF.Min(r.Y, r.Y + r.Height), MathF.Abs(r.Width), MathF.Abs(r.Height));

    /// <summary>Paints a local rect of <paramref name="rect"/> with a region of a sprite's texture (or a flat colour).</summary>
    /// <param name="rect">Whose local space <paramref name="local"/> is in.</param>
    /// <param name="local">The quad in local units.</param>
    /// <param name="texture">The texture, or null for a flat colour.</param>
    /// <param name="source">The texture region in pixels (top-left origin).</param>
    /// <param name="tint">The colour.</param>
    public void Quad(RectTransform rect, Rect local, Texture? texture, Rect source, Color tint)
    {
        if (local.Width <= 0f || local.Height <= 0f || tint.A <= 0f)
        {
            return;
        }

        Matrix4x4 m = rect.LocalToWorldMatrix;
        if (IsAxisAligned(m))
        {
            Vector3 a = Vector3.Transform(new Vector3(local.X, local.Y, 0f), m);
            Vector3 b = Vector3.Transform(new Vector3(local.XMax, local.YMax, 0f), m);
            var destination = new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
            if (!ReachesAPixel(destination))
            {
                return;
            }

            DrawCalls++;
            if (texture is null)
            {
                FillClipped(destination, tint);
            }
            else
            {
                Device.DrawTexture(texture, source, destination, tint);
            }

            return;
        }

        BeginTriangles();
        Vector2 uv0 = Uv(texture, source.X, source.YMax);
        Vector2 uv1 = Uv(texture, source.XMax, source.Y);
        Vertex(m, new Vector2(local.X, local.Y), new Vector2(uv0.X, uv0.Y), tint);
        Vertex(m, new Vector2(local.XMax, local.Y), new Vector2(uv1.X, uv0.Y), tint);
        Vertex(m, new Vector2(local.XMax, local.YMax), new Vector2(uv1.X, uv1.Y), tint);
        Vertex(m, new Vector2(local.X, local.Y), new Vector2(uv0.X, uv0.Y), tint);
        Vertex(m, new Vector2(local.XMax, local.YMax), new Vector2(uv1.X, uv1.Y), tint);
        Vertex(m, new Vector2(local.X, local.YMax), new Vector2(uv0.X, uv1.Y), tint);
        FlushTriangles(texture);
    }

    /// <summary>
    /// Paints a fan from <paramref name="center"/> through <paramref name="rim"/> (local points), texturing by
    /// mapping <paramref name="bounds"/> onto <paramref name="source"/>.
    /// </summary>
    public void Fan(RectTransform rect, Vector2 center, ReadOnlySpan<Vector2> rim, Rect bounds, Texture? texture, Rect source, Color tint)
    {
        if (rim.Length < 2 || tint.A <= 0f)
        {
            return;
        }

        Matrix4x4 m = rect.LocalToWorldMatrix;
        BeginTriangles();
        for (int i = 0; i + 1 < rim.Length; i++)
        {
            Vertex(m, center, MapUv(center, bounds, texture, source), tint);
            Vertex(m, rim[i], MapUv(rim[i], bounds, texture, source), tint);
            Vertex(m, rim[i + 1], MapUv(rim[i + 1], bounds, texture, source), tint);
        }

        FlushTriangles(texture);
    }

    /// <summary>
    /// Paints an indexed triangle list whose vertex positions are local points of <paramref name="rect"/>; each
    /// vertex keeps its own texture coordinate and its colour multiplied by <paramref name="tint"/>.
    /// </summary>
    /// <exception cref="ArgumentException">An index is not a vertex, or the indices are not whole triangles.</exception>
    public void Triangles(RectTransform rect, ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> indices, Texture? texture, Color tint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"{indices.Length} indices do not make whole triangles.", nameof(indices));
        }

        if (indices.Length == 0 || tint.A <= 0f)
        {
            return;
        }

        Matrix4x4 m = rect.LocalToWorldMatrix;
        BeginTriangles();
        foreach (int index in indices)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                _vertexCount = 0;
                throw new ArgumentException($"Index {index} is past the {vertices.Length} vertices.", nameof(indices));
            }

            UiVertex v = vertices[index];
            Vertex(m, v.Position, v.Uv, v.Color * tint);
        }

        FlushTriangles(texture);
    }

    /// <summary>Draws one line of text with its top-left at <paramref name="topLeft"/> in screen pixels.</summary>
    public void TextLine(Font font, string text, Vector2 topLeft, float pixelSize, Color tint)
    {
        if (text.Length == 0 || tint.A <= 0f)
        {
            return;
        }

        DrawCalls++;
        Renderer.DrawText(UiFonts.Handle(font, Renderer), text, topLeft, pixelSize, tint);
    }

    private static bool IsAxisAligned(in Matrix4x4 m) =>
        MathF.Abs(m.M12) < 1e-6f && MathF.Abs(m.M21) < 1e-6f && m.M11 > 0f && m.M22 > 0f;

    private static Vector2 Uv(Texture? texture, float x, float y) =>
        texture is null ? Vector2.Zero : new Vector2(x / texture.Width, y / texture.Height);

    private static Vector2 MapUv(Vector2 local, Rect bounds, Texture? texture, Rect source)
    {
        if (texture is null || bounds.Width <= 0f || bounds.Height <= 0f)
        {
            return Vector2.Zero;
        }

        float fx = (local.X - bounds.X) / bounds.Width;
        float fy = (local.Y - bounds.Y) / bounds.Height;
        return Uv(texture, source.X + (fx * source.Width), source.YMax - (fy * source.Height));
    }

    private void BeginTriangles() => _vertexCount = 0;

    private void Vertex(in Matrix4x4 m, Vector2 local, Vector2 uv, Color tint)
    {
        if (_vertexCount == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }

        Vector3 world = Vector3.Transform(new Vector3(local, 0f), m);
        _vertices[_vertexCount++] = new UiVertex(new Vector2(world.X, world.Y), uv, tint);
    }

    private void FlushTriangles(Texture? texture)
    {
        if (_vertexCount == 0)
        {
            return;
        }

        DrawCalls++;
        Device.DrawTriangles(texture, _vertices.AsSpan(0, _vertexCount));
        _vertexCount = 0;
    }
}
