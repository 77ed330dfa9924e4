/*
 * Splits the text at icon characters, measures the runs between them with the inner metrics, and
 * adds a fixed advance for each icon.
 */
namespace Gyrmax.Engine.UI.Typography;

/// <summary>Measures text whose <see cref="InlineIcons"/> characters take an icon's advance in place of their glyph's.</summary>
public sealed class InlineIconMetrics(IFontMetrics inner) : IFontMetrics
{
    public IFontMetrics Inner => inner;

    public float MeasureWidth(Font font, ReadOnlySpan<char> text, float size)
    {
        float width = 0f;
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (!InlineIcons.TryGet(text[i], out _))
            {
                continue;
            }

            // The run may be empty, as between adjacent icons. At size 10, "a", an icon and "b"
            // give width(a) + 12 + width(b).
            width += inner.MeasureWidth(font, text[start..i], size) + (size * InlineIcons.AdvanceRatio);
            start = i + 1;
        }

        return width + inner.MeasureWidth(font, text[start..], size);
    }

    public float LineHeight(Font font, float size) => inner.LineHeight(font, size);
}
