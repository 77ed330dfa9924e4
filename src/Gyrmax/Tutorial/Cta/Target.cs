using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Marks something that has a place on the screen: a UI element, or a world object seen by the main camera.</summary>
public sealed class Target : Behaviour
{
    /// <summary>Measures the target; a rectangle of the object's own UI element when unset.</summary>
    public RectProvider? targetRectProvider;

    public bool IsInCanvas => Provider?.IsInCanvas ?? false;

    private RectProvider? Provider => targetRectProvider ??= Transform is Gyrmax.Engine.UI.RectTransform rect ? new UiRectProvider(rect) : null;

    /// <summary>The target's rectangle now; false when it has none (off screen, inactive or unmeasurable).</summary>
    public bool TryGetScreenRect(out ScreenRect rect)
    {
        rect = default;
        return IsActiveAndEnabled && Provider is { } provider && provider.TryGetScreenRect(out rect);
    }

    /// <summary>The provider, for effect controllers that follow the target themselves.</summary>
    public RectProvider AsRectProvider() => new TargetRectProvider(this);

    private sealed class TargetRectProvider(Target target) : RectProvider
    {
        public override bool IsInCanvas => target.IsInCanvas;

        public override bool TryGetScreenRect(out ScreenRect rect) => target.TryGetScreenRect(out rect);
    }
}
