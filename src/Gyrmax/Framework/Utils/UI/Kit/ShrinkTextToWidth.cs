using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Scales a one-line text's font down, never below <see cref="MinScale"/> of its authored size, so that a long value
/// (a level name, a translated title) stays inside its box instead of running into its neighbour.
/// </summary>
/// <remarks>Looks again only when the value or the box's width changed.</remarks>
public sealed class ShrinkTextToWidth : Behaviour
{
    private string? _fittedValue;
    private float _fittedWidth = -1f;
    private float _authoredSize = -1f;

    public Text? Target { get; set; }

    /// <summary>The smallest share of the authored size the font may shrink to.</summary>
    public float MinScale { get; set; } = 0.6f;

    protected override void LateUpdate()
    {
        if (Target is null)
        {
            return;
        }

        float width = ((RectTransform)Target.Transform).Rect.Width;
        if (width <= 0f || (ReferenceEquals(Target.Value, _fittedValue) && width == _fittedWidth))
        {
            return;
        }

        if (_authoredSize < 0f)
        {
            _authoredSize = Target.FontSize;
        }

        _fittedValue = Target.Value;
        _fittedWidth = width;
        // The unwrapped width grows with the font size, so it is measured at the current size and scaled back.
        float atAuthoredSize = Target.PreferredWidth * (_authoredSize / Target.FontSize);
        float scale = atAuthoredSize > width ? MathF.Max(MinScale, width / atAuthoredSize) : 1f;
        Target.FontSize = _authoredSize * scale;
    }
}
