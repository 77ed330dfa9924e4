using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>Lifts a tab's icon while the tab is selected.</summary>
public sealed class FooterElementIconMover : Behaviour
{
    private FooterElement? _element;
    private float _originY;
    private Tween _tween;

    public RectTransform? iconRect;

    public float offset = 10f;

    public float duration = 0.25f;

    public Ease ease = Ease.InOutExpo;

    protected override void Awake()
    {
        _element = GetComponent<FooterElement>();
        _originY = iconRect?.AnchoredPosition.Y ?? 0f;
        if (_element is not null)
        {
            _element.Selected += OnSelected;
            _element.Deselected += OnDeselected;
        }
    }

    protected override void OnDestroy()
    {
        _tween.Stop();
        if (_element is not null)
        {
            _element.Selected -= OnSelected;
            _element.Deselected -= OnDeselected;
        }
    }

    private void OnSelected(bool animate) => MoveTo(_originY + offset, animate ? duration : 0f);

    private void OnDeselected(bool animate) => MoveTo(_originY, animate ? duration / 2f : 0f);

    private void MoveTo(float y, float time)
    {
        _tween.Stop();
        if (iconRect is null)
        {
            return;
        }
        if (time > 0f)
        {
            _tween = Tween.Custom(iconRect, iconRect.AnchoredPosition.Y, y, time,
                static (rect, v) => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, ease);
        }
        else
        {
            iconRect.AnchoredPosition = iconRect.AnchoredPosition with { Y = y };
        }
    }
}
