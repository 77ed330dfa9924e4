using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Slides the carousel of primary screens to the current screen whenever it changes.</summary>
/// <remarks>It listens before every other listener; its first focus waits a frame so the pages are laid out.</remarks>
public sealed class ShowPrimaryScreens : InjectableBehaviour
{
    private int _lastScreen;

    [Inject]
    private UIModel _uiModel = null!;

    /// <summary>Its pages are the screens in id order.</summary>
    public Carousel? carousel;

    public UiEvent onFocus { get; } = new();

    public UiEvent onInitialized { get; } = new();

    protected override void Start()
    {
        _uiModel.PrimaryScreenChanged.Subscribe(OnScreenChanged, -1000);
        FirstFocus().Forget("[ShowPrimaryScreens] start");
    }

    protected override void OnDestroy() => _uiModel.PrimaryScreenChanged.Unsubscribe(OnScreenChanged);

    private async Task FirstFocus()
    {
        await Frames.NextFrame(DestroyCancellationToken);
        Focus(_uiModel.PrimaryScreen, false);
        onInitialized.Invoke();
    }

    private void OnScreenChanged(bool animate) => Focus(_uiModel.PrimaryScreen, animate);

    private void Focus(int screen, bool animate)
    {
        if (screen == _lastScreen)
        {
            return;
        }
        carousel?.FocusOn(screen, animate);
        onFocus.Invoke();
        _lastScreen = screen;
    }
}
