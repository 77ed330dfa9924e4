using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1050 // Scene views of the game live in the global namespace.

/// <summary>Carries the UI context's scroll requests out on one scroll view: bring an element into view, switch scrolling.</summary>
public sealed class DisplayScrollFocus : InjectableBehaviour
{
    [Inject] private ContextModel _contextModel = null!;

    /// <summary>The scroll view's focuser.</summary>
    public ScrollRectFocuser? Focuser { get; set; }

    /// <summary>Seconds of the scroll that brings a target into view.</summary>
    public float Duration { get; set; } = 0.3f;

    /// <summary>Lets the scroll view on <paramref name="scrollView"/> (it holds the scroll rect) answer the context's scroll requests.</summary>
    public static DisplayScrollFocus AddTo(SceneObject scrollView)
    {
        ArgumentNullException.ThrowIfNull(scrollView);
        ScrollRectFocuser focuser = scrollView.GetComponent<ScrollRectFocuser>() ?? scrollView.AddComponent<ScrollRectFocuser>();
        return scrollView.AddComponent<DisplayScrollFocus>(d => d.Focuser = focuser);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _contextModel.FocusOn.Subscribe(OnFocusOn);
        _contextModel.SetScroll.Subscribe(OnSetScroll);
    }

    protected override void OnDestroy()
    {
        _contextModel.FocusOn.Unsubscribe(OnFocusOn);
        _contextModel.SetScroll.Unsubscribe(OnSetScroll);
    }

    private void OnFocusOn(RectTransform target)
    {
        // Every scroll view hears the request; only the one that holds the target scrolls, so the others stay put.
        if (target is null || Focuser is null || !target.IsChildOf(Focuser.Transform))
        {
            return;
        }

        Log.Info("Focus on " + target.SceneObject.Name);
        Focuser.FocusOn(target, Duration);
    }

    private void OnSetScroll(bool enabled) => Focuser?.SetScroll(enabled);
}
