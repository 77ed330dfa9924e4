namespace Gyrmax.Engine.UI.Typography;

/// <summary>Measures text as the backend will draw it.</summary>
public interface IFontMetrics
{
    /// <summary>The advance width of <paramref name="text"/> in pixels at <paramref name="size"/>.</summary>
    float MeasureWidth(Font font, ReadOnlySpan<char> text, float size);

    /// <summary>The distance between baselines at <paramref name="size"/>.</summary>
    float LineHeight(Font font, float size);
}
