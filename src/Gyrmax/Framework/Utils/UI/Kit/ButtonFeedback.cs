using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Makes a button feel physical: its face lightens under the pointer, the button eases down to the
/// theme's press scale while held and back up after, and it fades to the disabled alpha when it cannot be pressed.
/// </summary>
public sealed class ButtonFeedback : Behaviour
{
    private Selectable? _button;
    private CanvasGroup? _group;
    private float _scale = 1f;

    /// <summary>The face whose colour lightens on hover; its colour at start is the rest colour.</summary>
    public Image? Face { get; set; }

    /// <summary>The face colour at rest; change it to recolour the button.</summary>
    public Color RestColor { get; set; } = Color.White;

    protected override void Awake()
    {
        _button = GetComponent<Selectable>();
        if (_button is not null)
        {
            // The feedback here replaces the widget's own instant press scale and tints.
            _button.PressedScale = 1f;
            _button.PressedTint = Color.White;
            _button.DisabledTint = Color.White;
        }
        _group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        Face ??= GetComponent<Image>();
        if (Face is not null && RestColor == Color.White)
        {
            RestColor = Face.Color;
        }
    }

    protected override void OnDisable()
    {
        _scale = 1f;
        Transform.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        if (_button is null)
        {
            return;
        }
        var style = UiThemeService.Current.button;
        var interactable = _button.Interactable && _button.IsActiveAndEnabled;
        var target = interactable && _button.IsPressed ? style.pressScale : 1f;
        var step = style.pressDuration > 0f ? (1f - style.pressScale) / style.pressDuration * GameTime.UnscaledDeltaTime : 1f;
        _scale = MoveTowards(_scale, target, step);
        var scale = new Vector3(_scale, _scale, 1f);
        if (Transform.LocalScale != scale)
        {
            Transform.LocalScale = scale;
        }

        _group!.Alpha = interactable ? 1f : style.disabledAlpha;
        if (Face is not null)
        {
            var lit = interactable && !_button.IsPressed && PointerHover.IsOver(SceneObject);
            var color = lit ? Color.Lerp(RestColor, Color.White, style.hoverLighten).WithAlpha(RestColor.A) : RestColor;
            if (Face.Color != color)
            {
                Face.Color = color;
            }
        }
    }

    private static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + (MathF.Sign(target - value) * step);
}
