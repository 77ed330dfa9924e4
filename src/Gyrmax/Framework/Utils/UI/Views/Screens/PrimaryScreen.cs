using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Marks one primary screen and raises <see cref="onFocused"/> whenever it becomes the current one (and at start-up when it is).</summary>
/// <remarks>Screens with content of their own derive from it and refresh in <see cref="OnBecameCurrent"/>.</remarks>
public class PrimaryScreen : InjectableBehaviour
{
    [Inject]
    private UIModel _uiModel = null!;

    public DynamicEnum PrimaryScreenType { get; set; }

    /// <summary>Its own rectangle, cached when it wakes.</summary>
    public RectTransform? RectTransform { get; private set; }

    public UiEvent onFocused { get; } = new();

    /// <summary>Raises the focus event when this screen is current.</summary>
    public void OnFocus()
    {
        if (_uiModel.PrimaryScreen == PrimaryScreenType.Id)
        {
            OnBecameCurrent();
            onFocused.Invoke();
        }
    }

    /// <summary>Whether this is the current primary screen.</summary>
    public bool IsCurrent => _uiModel.PrimaryScreen == PrimaryScreenType.Id;

    /// <summary>Runs each time this screen becomes the current one, before <see cref="onFocused"/>.</summary>
    protected virtual void OnBecameCurrent()
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        RectTransform = Transform as RectTransform;
        _uiModel.PrimaryScreenChanged.Subscribe(OnScreenChanged);
        OnFocus();
    }

    protected override void OnDestroy() => _uiModel.PrimaryScreenChanged.Unsubscribe(OnScreenChanged);

    private void OnScreenChanged(bool animate) => OnFocus();
}
