using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Marks one primary screen and raises <see cref="onFocused"/> whenever it becomes the current one (and at start-up when it is).</summary>
public sealed class PrimaryScreen : InjectableBehaviour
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
            onFocused.Invoke();
        }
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
