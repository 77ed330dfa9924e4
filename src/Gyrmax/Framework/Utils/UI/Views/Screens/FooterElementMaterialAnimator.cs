using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>Drives a tab icon's shared material "_Progress" to 1 while the tab is selected and to 0 while not.</summary>
public sealed class FooterElementMaterialAnimator : FooterElementTween
{
    /// <summary>The shader property animated.</summary>
    public const string ProgressProperty = "_Progress";

    public BatchMaterialPropertyUIController? controller;

    public Image? icon;

    public FooterElementMaterialAnimator() => duration = 0.5f;

    protected override void Awake()
    {
        controller?.AddGraphic(icon);
        base.Awake();
    }

    protected override void OnSelected(bool animate) => GoTo(1f, animate);

    protected override void OnDeselected(bool animate) => GoTo(0f, animate);

    private void GoTo(float target, bool animate) =>
        MoveTo(controller, target, duration, animate, static c => c.GetFloat(ProgressProperty),
            static (c, v) => c.SetFloat(ProgressProperty, v));
}
