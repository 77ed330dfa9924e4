using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// One footer tab: grows by <see cref="scaleRatio"/> and shows its caption while selected; shows its badge
/// while not. Decorators on the same object follow <see cref="Selected"/> and <see cref="Deselected"/>.
/// </summary>
public sealed class FooterElement : Behaviour
{
    private Vector2 _startSize;
    private Tween _scaleTween;
    private bool _isOn;

    /// <summary>The screen this tab selects.</summary>
    public DynamicEnum PrimaryScreen;

    /// <summary>The caption, visible only while selected.</summary>
    public Graphic? text;

    /// <summary>A badge, visible only while not selected.</summary>
    public SceneObject? notif;

    public Ease ease = Ease.InOutExpo;

    public float duration = 0.25f;

    public Vector2 scaleRatio = new(1.2f, 1.2f);

    public UiEvent clickedNotFocused { get; } = new();

    public UiEvent clickedAlreadyFocused { get; } = new();

    /// <summary>Raised after each selection, with whether it animates.</summary>
    public event Action<bool>? Selected;

    public event Action<bool>? Deselected;

    public event Action<FooterElement>? Clicked;

    public bool IsOn => _isOn;

    private RectTransform Rect => (RectTransform)Transform;

    public void OnClick() => Clicked?.Invoke(this);

    public void ClickAlreadyFocused() => clickedAlreadyFocused.Invoke();

    public void ClickNotFocused() => clickedNotFocused.Invoke();

    public void Select(bool animate)
    {
        if (_isOn)
        {
            return;
        }
        _isOn = true;
        _scaleTween.Stop();
        SetCaptionAlpha(1f);
        var target = _startSize * scaleRatio;
        animate = animate && duration > 0f;
        if (animate)
        {
            Rect.SizeDelta = Rect.SizeDelta with { X = target.X };
            _scaleTween = Tween.SizeDelta(Rect, target, duration, ease);
        }
        else
        {
            Rect.SizeDelta = target;
        }
        notif?.SetActive(false);
        Selected?.Invoke(animate);
    }

    public void Deselect(bool animate)
    {
        if (!_isOn)
        {
            return;
        }
        _isOn = false;
        _scaleTween.Stop();
        animate = animate && duration > 0f;
        if (animate)
        {
            Rect.SizeDelta = new Vector2(_startSize.X, _startSize.Y * scaleRatio.Y);
            _scaleTween = Tween.SizeDelta(Rect, _startSize, duration, ease);
        }
        else
        {
            Rect.SizeDelta = _startSize;
        }
        SetCaptionAlpha(0f);
        notif?.SetActive(true);
        Deselected?.Invoke(animate);
    }

    protected override void Awake() => _startSize = Rect.SizeDelta;

    protected override void OnDestroy() => _scaleTween.Stop();

    private void SetCaptionAlpha(float alpha)
    {
        if (text is not null)
        {
            text.Color = text.Color.WithAlpha(alpha);
        }
    }
}
