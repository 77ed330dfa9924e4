using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>Drives a tab icon's shared material "_Progress" to 1 while the tab is selected and to 0 while not.</summary>
public sealed class FooterElementMaterialAnimator : Behaviour
{
    /// <summary>The shader property animated.</summary>
    public const string ProgressProperty = "_Progress";

    private FooterElement? _element;
    private Tween _tween;

    public BatchMaterialPropertyUIController? controller;

    public Image? icon;

    public float duration = 0.5f;

    public Ease ease = Ease.InOutExpo;

    protected override void Awake()
    {
        _element = GetComponent<FooterElement>();
        controller?.AddGraphic(icon);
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

    private void OnSelected(bool animate) => GoTo(1f, animate);

    private void OnDeselected(bool animate) => GoTo(0f, animate);

    private void GoTo(float target, bool animate)
    {
        _tween.Stop();
        if (controller is null)
        {
            return;
        }
        if (animate)
        {
            _tween = Tween.Custom(controller, controller.GetFloat(ProgressProperty), target, duration,
                static (c, v) => c.SetFloat(ProgressProperty, v), ease);
        }
        else
        {
            controller.SetFloat(ProgressProperty, target);
        }
    }
}
