using Gyrmax.Engine.Backend;

namespace Gyrmax.Engine.UI.Typography;

/// <summary>Maps fonts to the renderer's loaded fonts and measures text with the running renderer.</summary>
public static class UiFonts
{
    /// <summary>The size fonts are rasterised at; drawing scales from it.</summary>
    public const int BaseSize = 64;

    private static readonly Dictionary<Font, FontHandle> Handles = [];
    private static IRenderer? _loadedWith;

    /// <summary>Forgets the fonts loaded with a host's renderer and the measures taken with it.</summary>
    internal static void Forget()
    {
        Handles.Clear();
        _loadedWith = null;
        _metrics = null;
    }

    /// <summary>The renderer's handle for <paramref name="font"/>, loading it on first use.</summary>
    public static FontHandle Handle(Font font, IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(font);
        ArgumentNullException.ThrowIfNull(renderer);
        if (!ReferenceEquals(_loadedWith, renderer))
        {
            Handles.Clear();
            _loadedWith = renderer;
        }

        if (font.Path is null)
        {
            return renderer.DefaultFont;
        }

        if (!Handles.TryGetValue(font, out FontHandle handle))
        {
            handle = renderer.LoadFont(font.Path, BaseSize);
            Handles[font] = handle;
        }

        return handle;
    }

    /// <summary>Asks the running host's renderer to get <paramref name="font"/> ready before its first use.</summary>
    public static void Prepare(Font font)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (GameHost.Current?.Backend.Renderer is { } renderer && font.Path is { } path
            && !(ReferenceEquals(_loadedWith, renderer) && Handles.ContainsKey(font)))
        {
            renderer.PrepareFont(path, BaseSize);
        }
    }

    /// <summary>Measures with the running host's renderer, or with fixed headless metrics when none runs.</summary>
    public static IFontMetrics Metrics
    {
        get
        {
            IRenderer? renderer = GameHost.Current?.Backend.Renderer;
            if (renderer is null)
            {
                return HeadlessFontMetrics.Instance;
            }

            if (!ReferenceEquals(_metrics?.Renderer, renderer))
            {
                _metrics = new RendererFontMetrics(renderer);
            }

            return _metrics!;
        }
    }

    private static RendererFontMetrics? _metrics;

    private sealed class RendererFontMetrics(IRenderer renderer) : IFontMetrics
    {
        public IRenderer Renderer => renderer;

        public float MeasureWidth(Font font, ReadOnlySpan<char> text, float size) =>
            text.Length == 0 ? 0f : renderer.MeasureText(Handle(font, renderer), new string(text), size).X;

        public float LineHeight(Font font, float size) => size * 1.2f;
    }
}
