/*
 * Collects the child PrimaryScreen components by type id at Start, then activates the one matching
 * the UI model's current id whenever the model reports a change. Start also applies the current id
 * itself, so the right screen shows without waiting for a change.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1050 // Scene views of the game live in the global namespace.

/// <summary>Shows the primary screens below it as overlays: only the current one is active.</summary>
public sealed class ShowPrimaryScreenAsPopup : InjectableBehaviour
{
    private readonly Dictionary<int, PrimaryScreen> _screens = [];

    [Inject]
    private UIModel _uiModel = null!;

    public UiEvent OnFocus { get; } = new();

    public UiEvent OnInitialized { get; } = new();

    protected override void Start()
    {
        foreach (var screen in GetComponentsInChildren<PrimaryScreen>(includeInactive: true))
        {
            // The first screen found keeps the id; a later duplicate is logged and takes no part
            // in the switching.
            if (!_screens.TryAdd(screen.PrimaryScreenType.Id, screen))
            {
                Log.Error($"[ShowPrimaryScreenAsPopup] Two screens answer to id {screen.PrimaryScreenType.Id}: {screen.Path}.");
                continue;
            }
            screen.SceneObject.SetActive(false);
            ((RectTransform)screen.Transform).StretchToFill();
        }
        _uiModel.PrimaryScreenChanged.Subscribe(OnScreenChanged);
        Apply();
        // Listeners get OnFocus from Apply first, then OnInitialized.
        OnInitialized.Invoke();
    }

    protected override void OnDestroy() => _uiModel.PrimaryScreenChanged.Unsubscribe(OnScreenChanged);

    private void OnScreenChanged(bool animate) => Apply();

    private void Apply()
    {
        foreach (var (id, screen) in _screens)
        {
            screen.SceneObject.SetActive(id == _uiModel.PrimaryScreen);
        }
        // Raised after every pass, even when no collected screen has the current id and all of
        // them are inactive.
        OnFocus.Invoke();
    }
}
