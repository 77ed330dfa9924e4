using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

#pragma warning disable CA1050 // Scene views of the game live in the global namespace.

/// <summary>Slides a footer entry's second button out while the entry is selected, and back in when it is not.</summary>
public sealed class FooterDoubleButton : Behaviour
{
    private FooterElement? _footerElement;
    private Vector2 _offPosition;
    private Vector2 _onPosition;
    private Tween _tween;
    private bool _isOn;

    /// <summary>The part that slides.</summary>
    public RectTransform? Container { get; set; }

    /// <summary>Marks where the container stands while the entry is selected.</summary>
    public RectTransform? OnRect { get; set; }

    public float Duration { get; set; } = 0.4f;

    /// <summary>Wait before the slide starts, seconds.</summary>
    public float Delay { get; set; } = 0.4f;

    public Ease Ease { get; set; } = Ease.InQuart;

    /// <summary>Whether the second button is out (or on its way out).</summary>
    public bool IsOn => _isOn;

    protected override void Awake()
    {
        _footerElement = GetComponent<FooterElement>();
        if (_footerElement is not null)
        {
            _footerElement.Selected += OnSelected;
            _footerElement.Deselected += OnDeselected;
        }

        _offPosition = Container?.AnchoredPosition ?? Vector2.Zero;
        _onPosition = OnRect?.AnchoredPosition ?? _offPosition;
        _isOn = false;
    }

    protected override void OnDestroy()
    {
        _tween.Stop();
        if (_footerElement is not null)
        {
            _footerElement.Selected -= OnSelected;
            _footerElement.Deselected -= OnDeselected;
        }
    }

    private void OnSelected(bool animate)
    {
        if (!_isOn)
        {
            _isOn = true;
            SlideTo(_onPosition, animate);
        }
    }

    private void OnDeselected(bool animate)
    {
        if (_isOn)
        {
            _isOn = false;
            SlideTo(_offPosition, animate);
        }
    }

    // One tween from where the container stands: a change of mind mid-slide turns it back without a jump.
    private void SlideTo(Vector2 goal, bool animate)
    {
        _tween.Stop();
        if (Container is null)
        {
            return;
        }

        if (!animate)
        {
            Container.AnchoredPosition = goal;
            return;
        }

        _tween = Tween.AnchoredPosition(Container, goal, Duration, Ease).SetDelay(Delay);
    }
}
