/*
 * Scrolls a view to its bottom when the button on the same object is clicked. Awake finds the
 * button and subscribes ScrollToEnd, which disables both the button and the view and starts a
 * tween. The tween's completion calls Release, which enables both again.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Zentrib.WembriTools.Runtime.UI;

/// <summary>A button that scrolls its view to the bottom; the view and the button rest while it scrolls.</summary>
public sealed class GoToScrollEnd : Behaviour
{
    private const float Duration = 0.2f;
    private Button? _button;
    private Tween _tween;

    public ScrollRect? scrollRect;

    /// <summary>Bound to the button's click.</summary>
    public void ScrollToEnd()
    {
        // The button is disabled for the length of a scroll, so this also keeps a second call from
        // starting another tween over the first.
        if (scrollRect is null || _button is { Interactable: false })
        {
            return;
        }

        if (_button is not null)
        {
            _button.Interactable = false;
        }

        scrollRect.Enabled = false;
        // Normalized position 0 is the bottom: a view at 0.6 runs from 0.6 to 0 in 0.2 seconds,
        // whatever the distance.
        _tween = Tween.Custom(scrollRect, scrollRect.VerticalNormalizedPosition, 0f, Duration,
                static (s, v) => s.VerticalNormalizedPosition = v, Ease.OutSine)
            .OnComplete(this, static g => g.Release());
    }

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(ScrollToEnd);
    }

    protected override void OnDestroy()
    {
        _tween.Stop();
        _button?.OnClick.RemoveListener(ScrollToEnd);
    }

    private void Release()
    {
        if (scrollRect is not null)
        {
            scrollRect.Enabled = true;
        }

        if (_button is not null)
        {
            _button.Interactable = true;
        }
    }
}
