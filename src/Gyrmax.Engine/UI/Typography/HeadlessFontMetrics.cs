namespace Gyrmax.Engine.UI.Typography;

/// <summary>Fixed metrics (every glyph half the size wide, lines 1.2 × size) so layouts are the same on every machine.</summary>
public sealed class HeadlessFontMetrics : IFontMetrics
{
    public static readonly HeadlessFontMetrics Instance = new();

    public float MeasureWidth(Font font, ReadOnlySpan<char> text, float size) => text.Length * size * 0.5f;

    public float LineHeight(Font font, float size) => size * 1.2f;
}
