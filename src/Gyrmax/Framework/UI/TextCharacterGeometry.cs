using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;

namespace Zentrib.WembriTools.Runtime.UI;

/// <summary>The rectangles of the characters of a text as a label would lay it out, in the label's local space.</summary>
public static class TextCharacterGeometry
{
    /// <summary>One rect per character of <paramref name="visible"/>, laid out with <paramref name="label"/>'s font, size, alignment and rect (a line break gets an empty rect).</summary>
    public static Rect[] Characters(Text label, string visible)
    {
        ArgumentNullException.ThrowIfNull(label);
        visible ??= string.Empty;
        var metrics = UiFonts.Metrics;
        var rect = label.RectTransform.Rect;
        var layout = new TextLayout();
        layout.Layout(visible, label.Font, label.FontSize, rect.Width, rect.Height, label.Alignment, label.Wrap, metrics, label.LineSpacing);
        var result = new Rect[visible.Length];
        var lineHeight = metrics.LineHeight(label.Font, label.FontSize);
        foreach (var line in layout.Lines)
        {
            // Layout runs y down from the rect's top; local space runs y up.
            var top = rect.YMax - line.Y;
            for (var k = 0; k < line.Length; k++)
            {
                var index = line.Start + k;
                var left = line.X + metrics.MeasureWidth(label.Font, visible.AsSpan(line.Start, k), label.FontSize);
                var right = line.X + metrics.MeasureWidth(label.Font, visible.AsSpan(line.Start, k + 1), label.FontSize);
                result[index] = new Rect(rect.X + left, top - lineHeight, right - left, lineHeight);
            }
        }

        return result;
    }

    /// <summary>A point of <paramref name="label"/>'s local space in world space.</summary>
    public static Vector2 ToWorld(Text label, Vector2 local)
    {
        ArgumentNullException.ThrowIfNull(label);
        var p = Vector3.Transform(new Vector3(local, 0f), label.RectTransform.LocalToWorldMatrix);
        return new Vector2(p.X, p.Y);
    }
}
