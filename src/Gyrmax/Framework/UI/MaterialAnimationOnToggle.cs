/*
 * Moves one float of a material controller towards 1 or 0 as the toggle changes. Start registers
 * the icon and then lets the base class apply the first state without animation; later changes
 * tween. The one tween field is stopped before each new state, so two animations never write the
 * property together.
 */
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Zentrib.WembriTools.Runtime.UI;

/// <summary>Drives a shared UI material's "_Progress" to 1 while the toggle is on and to 0 while it is off.</summary>
public sealed class MaterialAnimationOnToggle : ToggleReaction
{
    public const string ProgressProperty = "_Progress";

    private Tween _tween;

    public BatchMaterialPropertyUIController? controller;

    public Image? icon;

    public float duration = 0.5f;

    public Ease ease = Ease.InOutExpo;

    protected override void Start()
    {
        // Registered before the base call, because that call already applies the first state
        // through the controller.
        controller?.AddGraphic(icon);
        base.Start();
    }

    protected override void OnDestroy()
    {
        _tween.Stop();
        base.OnDestroy();
    }

    protected override void Apply(bool isOn, bool animate)
    {
        _tween.Stop();
        if (controller is null)
        {
            return;
        }

        var target = isOn ? 1f : 0f;
        if (!animate || duration <= 0f)
        {
            controller.SetFloat(ProgressProperty, target);
            return;
        }

        // Starts from the controller's present value, so a toggle switched off at 0.4 runs from
        // 0.4 to 0 without a jump.
        _tween = Tween.Custom(controller, controller.GetFloat(ProgressProperty), target, duration,
            static (c, v) => c.SetFloat(ProgressProperty, v), ease);
    }
}
