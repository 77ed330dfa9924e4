using System.Globalization;
using System.Numerics;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI.Typography;

namespace Gyrmax.Engine.UI;

/// <summary>
/// A label: TTF text at a size and colour, aligned and optionally wrapped inside its rect. Its preferred size
/// is the measured text, so fitters and layouts can size to it. <see cref="SetFormat"/> fills "{0}"-style
/// placeholders with the invariant culture.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly TextLayout _layout = new();
    private readonly List<string> _lineTexts = [];
    private string _value = string.Empty;
    private Font _font = Font.Default;
    private float _fontSize = 40f;
    private TextAnchor _alignment = TextAnchor.MiddleCenter;
    private bool _wrap = true;
    private float _lineSpacing = 1f;
    private Vector2 _laidOutFor = new(-1f, -1f);
    private bool _dirty = true;
    private float _unwrappedWidth = -1f;
    private bool _richAlpha;
    private string _shown = string.Empty;
    private float[] _alphas = [];
    private readonly List<InlinePiece> _pieces = [];
    private bool _hasIcons;
    private int _iconsVersion = -1;
    private int _widthIconsVersion = -1;
    private InlineIconMetrics? _iconMetrics;

    public Text() => RaycastTarget = false;

    /// <summary>Raised after the shown text changed.</summary>
    public event Action<Text>? TextChanged;

    /// <summary>The text shown.</summary>
    public string Value
    {
        get => _value;
        set
        {
            value ??= string.Empty;
            if (value == _value)
            {
                return;
            }

            _value = value;
            _dirty = true;
            _unwrappedWidth = -1f;
            NotifyLayout();
            TextChanged?.Invoke(this);
        }
    }

    public Font Font
    {
        get => _font;
        set => Change(ref _font, value ?? Font.Default);
    }

    /// <summary>Line height in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, MathF.Max(1f, value));
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    /// <summary>Whether lines break at spaces to fit the width.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => Change(ref _wrap, value);
    }

    /// <summary>
    /// Whether "&lt;alpha=#xx&gt;" tags set the alpha of the characters after them (see <see cref="AlphaTagText"/>);
    /// tags are then laid out as nothing, and a sprite tag as one glyph.
    /// </summary>
    public bool RichAlpha
    {
        get => _richAlpha;
        set => Change(ref _richAlpha, value);
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, value);
    }

    /// <summary>The lines as laid out for the current rect.</summary>
    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            EnsureLayout();
            return _layout.Lines;
        }
    }

    /// <summary>The size of the laid-out text block in canvas units.</summary>
    public Vector2 TextSize
    {
        get
        {
            EnsureLayout();
            return new Vector2(_layout.Width, _layout.Height);
        }
    }

    public float MinWidth => 0f;

    /// <summary>The width of the text without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            if (_unwrappedWidth < 0f || _dirty || _widthIconsVersion != InlineIcons.Version)
            {
                _widthIconsVersion = InlineIcons.Version;
                var probe = new TextLayout();
                string shown = Shown();
                probe.Layout(shown, _font, _fontSize, float.MaxValue, 0f, TextAnchor.UpperLeft, false, MetricsFor(shown), _lineSpacing);
                _unwrappedWidth = probe.Width;
            }

            return _unwrappedWidth;
        }
    }

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    /// <summary>The height of the text wrapped at the current width.</summary>
    public float PreferredHeight
    {
        get
        {
            EnsureLayout();
            return _layout.Height;
        }
    }

    public float FlexibleHeight => -1f;

    /// <summary>Shows <paramref name="format"/> with its placeholders filled (invariant culture).</summary>
    public void SetFormat(string format, params object?[] args) =>
        Value = string.Format(CultureInfo.InvariantCulture, format, args);

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    protected internal override void Paint(UiPainter painter, Color tint)
    {
        ArgumentNullException.ThrowIfNull(painter);
        EnsureLayout();
        RectTransform rt = RectTransform;
        Rect r = rt.Rect;
        Matrix4x4 m = rt.LocalToWorldMatrix;
        float scale = new Vector2(m.M21, m.M22).Length();
        IReadOnlyList<TextLine> lines = _layout.Lines;
        if (_hasIcons)
        {
            PaintPieces(painter, r, m, scale, tint);
            return;
        }

        for (int i = 0; i < lines.Count; i++)
        {
            TextLine line = lines[i];

            // Layout runs y down from the rect's top; the screen runs y up.
            Vector3 topLeft = Vector3.Transform(new Vector3(r.X + line.X, r.YMax - line.Y, 0f), m);
            if (_richAlpha && _alphas.Length == _shown.Length)
            {
                Vector3 along = Vector3.TransformNormal(Vector3.UnitX, m);
                PaintRuns(painter, line, topLeft, along, _fontSize * scale, tint);
                continue;
            }

            painter.TextLine(_font, _lineTexts[i], new Vector2(topLeft.X, topLeft.Y), _fontSize * scale, tint);
        }
    }

    private void EnsureLayout()
    {
        Vector2 size = RectTransform.Size;
        if (!_dirty && size == _laidOutFor && _iconsVersion == InlineIcons.Version)
        {
            return;
        }

        _dirty = false;
        _laidOutFor = size;
        _iconsVersion = InlineIcons.Version;
        _shown = Shown();
        IFontMetrics metrics = MetricsFor(_shown);
        _hasIcons = metrics is InlineIconMetrics;
        _layout.Layout(_shown, _font, _fontSize, size.X, size.Y, _alignment, _wrap, metrics, _lineSpacing);
        _lineTexts.Clear();
        _pieces.Clear();
        for (int n = 0; n < _layout.Lines.Count; n++)
        {
            TextLine line = _layout.Lines[n];
            _lineTexts.Add(_shown.Substring(line.Start, line.Length));
            if (_hasIcons)
            {
                SplitAtIcons(n, line, metrics);
            }
        }
    }

    // Rich alpha keeps its own runs; plain text with an icon character is measured with the icons' advance.
    private IFontMetrics MetricsFor(string shown)
    {
        IFontMetrics metrics = UiFonts.Metrics;
        if (_richAlpha || !InlineIcons.AnyIn(shown))
        {
            return metrics;
        }

        if (!ReferenceEquals(_iconMetrics?.Inner, metrics))
        {
            _iconMetrics = new InlineIconMetrics(metrics);
        }

        return _iconMetrics!;
    }

    // The line as runs of text and icons, each at its measured offset from the line's start.
    private void SplitAtIcons(int lineIndex, TextLine line, IFontMetrics metrics)
    {
        int start = line.Start;
        int end = line.Start + line.Length;
        for (int i = start; i <= end; i++)
        {
            Sprite? icon = null;
            if (i < end && !InlineIcons.TryGet(_shown[i], out icon))
            {
                continue;
            }

            float x = metrics.MeasureWidth(_font, _shown.AsSpan(line.Start, start - line.Start), _fontSize);
            if (i > start)
            {
                _pieces.Add(new InlinePiece(lineIndex, x, _shown.Substring(start, i - start), null));
            }

            if (icon is not null)
            {
                float at = metrics.MeasureWidth(_font, _shown.AsSpan(line.Start, i - line.Start), _fontSize);
                _pieces.Add(new InlinePiece(lineIndex, at, null, icon));
            }

            start = i + 1;
        }
    }

    // Icons keep their own colours (only the label's alpha), centred on the digits' middle and the text's advance.
    private void PaintPieces(UiPainter painter, Rect r, Matrix4x4 m, float scale, Color tint)
    {
        IReadOnlyList<TextLine> lines = _layout.Lines;
        float side = _fontSize * InlineIcons.SizeRatio;
        float inset = _fontSize * (InlineIcons.AdvanceRatio - InlineIcons.SizeRatio) / 2f;
        foreach (InlinePiece piece in _pieces)
        {
            TextLine line = lines[piece.Line];
            float left = r.X + line.X + piece.X;
            float top = r.YMax - line.Y;
            if (piece.Icon is { } icon)
            {
                float middle = top - (_fontSize * 0.6f);
                var local = new Rect(left + inset, middle - (side / 2f), side, side);
                painter.Quad(RectTransform, local, icon.Texture, icon.Region, Color.White.WithAlpha(tint.A));
                continue;
            }

            Vector3 topLeft = Vector3.Transform(new Vector3(left, top, 0f), m);
            painter.TextLine(_font, piece.Text!, new Vector2(topLeft.X, topLeft.Y), _fontSize * scale, tint);
        }
    }

    private readonly record struct InlinePiece(int Line, float X, string? Text, Sprite? Icon);

    private string Shown()
    {
        if (!_richAlpha)
        {
            _alphas = [];
            return _value;
        }

        (string visible, float[] alphas) = AlphaTagText.Parse(_value);
        _alphas = alphas;
        return visible;
    }

    // Draws a line in runs of equal alpha, each placed after the measured width of the text before it.
    private void PaintRuns(UiPainter painter, TextLine line, Vector3 topLeft, Vector3 along, float pixelSize, Color tint)
    {
        int start = 0;
        while (start < line.Length)
        {
            float alpha = _alphas[line.Start + start];
            int end = start + 1;
            while (end < line.Length && _alphas[line.Start + end] == alpha)
            {
                end++;
            }

            if (alpha > 0f)
            {
                float before = UiFonts.Metrics.MeasureWidth(_font, _shown.AsSpan(line.Start, start), _fontSize);
                Vector3 at = topLeft + (along * before);
                painter.TextLine(_font, _shown.Substring(line.Start + start, end - start), new Vector2(at.X, at.Y), pixelSize, tint.WithAlpha(tint.A * alpha));
            }

            start = end;
        }
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        _dirty = true;
        _unwrappedWidth = -1f;
        NotifyLayout();
    }

    // The text's preferred size feeds its group's layout.
    private void NotifyLayout()
    {
        if (IsAttached)
        {
            SceneObject.Transform.NotifyLayoutChanged();
        }
    }
}
