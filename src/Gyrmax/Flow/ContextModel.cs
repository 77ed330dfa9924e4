using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Signals;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>The UI context shared by the HUD and the popups: the selected generator and the scroll requests.</summary>
[Singleton]
public sealed class ContextModel
{
    /// <summary>Fired when the selection changes (by <see cref="ContextService"/>).</summary>
    public Signal Changed { get; } = new();

    /// <summary>The generator last selected; setting it fires nothing.</summary>
    public Vector2Int? SelectedGenerator { get; set; }

    /// <summary>Request: bring this element into view.</summary>
    public Signal<RectTransform> FocusOn { get; } = new();

    /// <summary>Request: enable (true) or disable (false) scrolling.</summary>
    public Signal<bool> SetScroll { get; } = new();

    public void RequestFocusOn(RectTransform target) => FocusOn.Fire(target);

    public void RequestSetScroll(bool enabled) => SetScroll.Fire(enabled);
}
