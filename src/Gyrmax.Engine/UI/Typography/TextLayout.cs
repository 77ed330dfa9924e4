namespace Gyrmax.Engine.UI.Typography;

/// <summary>
/// Breaks text into lines (at newlines, and at spaces when wrapping) and places them by alignment. The
/// line list is reused between layouts, so laying out unchanged text again allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = [];

    /// <summary>The lines of the last layout.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The widest line of the last layout.</summary>
    public float Width { get; private set; }

    /// <summary>The height of all lines of the last layout.</summary>
    public float Height { get; private set; }

    /// <summary>
    /// Lays out <paramref name="text"/> in a box of <paramref name="boxWidth"/> × <paramref name="boxHeight"/>
    /// pixels. Without <paramref name="wrap"/> lines only break at newlines and may run past the box.
    /// </summary>
    public void Layout(string text, Font font, float size, float boxWidth, float boxHeight, TextAnchor anchor, bool wrap, IFontMetrics metrics, float lineSpacing = 1f)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(metrics);
        _lines.Clear();
        Width = 0f;
        float lineHeight = metrics.LineHeight(font, size) * lineSpacing;
        int lineStart = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                BreakParagraph(text, lineStart, i - lineStart, font, size, boxWidth, wrap, metrics);
                lineStart = i + 1;
            }
        }

        Height = _lines.Count * lineHeight;
        int column = (int)anchor % 3;
        int row = (int)anchor / 3;
        float top = row switch
        {
            0 => 0f,
            1 => (boxHeight - Height) / 2f,
            _ => boxHeight - Height,
        };
        for (int n = 0; n < _lines.Count; n++)
        {
            TextLine line = _lines[n];
            float x = column switch
            {
                0 => 0f,
                1 => (boxWidth - line.Width) / 2f,
                _ => boxWidth - line.Width,
            };
            _lines[n] = line with { X = x, Y = top + (n * lineHeight) };
            Width = MathF.Max(Width, line.Width);
        }
    }

    private void BreakParagraph(string text, int start, int length, Font font, float size, float boxWidth, bool wrap, IFontMetrics metrics)
    {
        if (!wrap || length == 0)
        {
            _lines.Add(new TextLine(start, length, 0f, 0f, metrics.MeasureWidth(font, text.AsSpan(start, length), size)));
            return;
        }

        int end = start + length;
        int lineStart = start;
        while (lineStart < end)
        {
            // Grow the line word by word while it fits; a single word wider than the box gets a line of its own.
            int lineEnd = lineStart;
            int cursor = lineStart;
            float width = 0f;
            while (cursor < end)
            {
                int wordEnd = cursor;
                while (wordEnd < end && text[wordEnd] == ' ')
                {
                    wordEnd++;
                }

                while (wordEnd < end && text[wordEnd] != ' ')
                {
                    wordEnd++;
                }

                float candidate = metrics.MeasureWidth(font, text.AsSpan(lineStart, wordEnd - lineStart).TrimEnd(' '), size);
                if (candidate > boxWidth && lineEnd > lineStart)
                {
                    break;
                }

                lineEnd = wordEnd;
                width = candidate;
                cursor = wordEnd;
            }

            int trimmedLength = text.AsSpan(lineStart, lineEnd - lineStart).TrimEnd(' ').Length;
            _lines.Add(new TextLine(lineStart, trimmedLength, 0f, 0f, width));
            lineStart = lineEnd;
            while (lineStart < end && text[lineStart] == ' ')
            {
                lineStart++;
            }
        }
    }
}
