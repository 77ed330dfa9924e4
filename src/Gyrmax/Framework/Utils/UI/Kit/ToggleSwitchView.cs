using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>Shows a toggle as a pill switch: the knob slides right and the brass fill comes up when it is on.</summary>
public sealed class ToggleSwitchView : Behaviour
{
    /// <summary>Seconds the knob takes to cross.</summary>
    public const float SlideDuration = 0.12f;

    private float _position = -1f;

    public Toggle? Toggle { get; set; }

    public Image? Fill { get; set; }

    public RectTransform? Knob { get; set; }

    public Image? KnobImage { get; set; }

    /// <summary>The knob's x at off and on, from the track's centre.</summary>
    public float Travel { get; set; } = 40f;

    protected override void Update()
    {
        if (Toggle is null)
        {
            return;
        }
        var target = Toggle.IsOn ? 1f : 0f;
        if (_position < 0f)
        {
            _position = target;
        }
        else if (_position != target)
        {
            var step = GameTime.UnscaledDeltaTime / SlideDuration;
            _position = MathF.Abs(target - _position) <= step ? target : _position + (MathF.Sign(target - _position) * step);
        }
        else
        {
            return;
        }
        var palette = UiThemeService.Current.palette;
        if (Fill is not null)
        {
            Fill.Color = palette.brass.WithAlpha(_position);
        }
        if (Knob is not null)
        {
            Knob.AnchoredPosition = Knob.AnchoredPosition with { X = -Travel + (2f * Travel * _position) };
        }
        if (KnobImage is not null)
        {
            KnobImage.Color = Color.Lerp(palette.steel, palette.text, _position);
        }
    }
}
