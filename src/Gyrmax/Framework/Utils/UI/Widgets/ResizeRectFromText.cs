using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>Keeps its rectangle the size of its label's text, in width, height or both.</summary>
public sealed class ResizeRectFromText : Behaviour
{
    private Text? _text;

    public bool matchWidth = true;

    public bool matchHeight;

    /// <summary>Sets the rectangle to the text's measured size.</summary>
    public void Resize()
    {
        if (_text is null || Transform is not RectTransform rect)
        {
            return;
        }
        var size = rect.SizeDelta;
        if (matchWidth)
        {
            size.X = _text.PreferredWidth;
        }
        if (matchHeight)
        {
            size.Y = _text.PreferredHeight;
        }
        rect.SizeDelta = size;
    }

    protected override void Start()
    {
        _text = GetComponent<Text>();
        if (_text is not null)
        {
            _text.TextChanged += OnTextChanged;
        }
        Resize();
    }

    protected override void OnDestroy()
    {
        if (_text is not null)
        {
            _text.TextChanged -= OnTextChanged;
        }
    }

    // Only its own label's changes concern it: no global text event to filter.
    private void OnTextChanged(Text text) => Resize();
}
