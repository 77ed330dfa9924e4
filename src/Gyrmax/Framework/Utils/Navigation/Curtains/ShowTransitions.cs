using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Owns one instance of every curtain the navigation settings name, shows the one the transition asks
/// for and drives it from the navigation model's events.
/// </summary>
/// <remarks>
/// Curtain templates are registered by name in <see cref="Templates"/> before the component wakes; the
/// settings' <see cref="TransitionData.viewPrefab"/> names them. The component keeps its root across
/// scene loads, so the start-up curtain outlives the boot scene. It sets up when it wakes, so the
/// entry code can open the start-up curtain on the same frame it builds it.
/// </remarks>
public sealed class ShowTransitions : InjectableBehaviour
{
    private readonly Dictionary<string, CurtainFallTransition> _transitionsToAnim = new(StringComparer.Ordinal);

    [Inject]
    private NavigationModel _navigationModel = null!;

    private CurtainFallTransition? _currentTransition;

    /// <summary>Makers of curtain instances by template name; each gets the parent to build under.</summary>
    public Dictionary<string, Func<Transform, CurtainFallTransition>> Templates { get; } = new(StringComparer.Ordinal);

    /// <summary>Raised when a curtain starts to appear.</summary>
    public UiEvent onTransition { get; } = new();

    /// <summary>The curtain shown now, or null.</summary>
    public CurtainFallTransition? Current => _currentTransition;

    /// <summary>The instance made from a template, or null.</summary>
    public CurtainFallTransition? GetInstance(string template) =>
        _transitionsToAnim.TryGetValue(template, out var instance) ? instance : null;

    protected override void OnCreated()
    {
        base.OnCreated();
        SceneManager.KeepAcrossScenes(SceneObject);
        _navigationModel.NavigationChanged += OnNavigationChanged;
        _navigationModel.RunningStateChanged += OnRunningStateChanged;
        foreach (var instance in _transitionsToAnim.Values)
        {
            SceneObject.Destroy(instance.SceneObject);
        }
        _transitionsToAnim.Clear();
        if (_navigationModel.Settings is { } settings)
        {
            foreach (var entry in settings.SceneTransitions ?? [])
            {
                Make(entry.data.viewPrefab);
            }
            Make(settings.FallbackTransition.data.viewPrefab);
        }

        // A transition opened before this woke (the start-up curtain) is shown closed at once.
        if (_navigationModel.NavigationState != NavigationState.Unset)
        {
            OnNavigationChanged(NavigationState.Appear);
            _currentTransition?.SetModeIdle();
            if (_navigationModel.NavigationState == NavigationState.Disappear)
            {
                _currentTransition?.Disappear();
            }
            OnRunningStateChanged(_navigationModel.Running);
        }
    }

    protected override void OnDestroy()
    {
        _navigationModel.NavigationChanged -= OnNavigationChanged;
        _navigationModel.RunningStateChanged -= OnRunningStateChanged;
    }

    private void Make(string? template)
    {
        if (string.IsNullOrEmpty(template) || _transitionsToAnim.ContainsKey(template))
        {
            return;
        }
        if (!Templates.TryGetValue(template, out var make))
        {
            Log.Error($"[ShowTransitions] No curtain template is registered under '{template}'.");
            return;
        }
        var instance = make(Transform);
        instance.SceneObject.SetActive(false);
        _transitionsToAnim[template] = instance;
    }

    private void OnNavigationChanged(NavigationState state)
    {
        switch (state)
        {
            case NavigationState.Appear:
            {
                var entry = _navigationModel.Settings!.GetSceneTransition(_navigationModel.CurrentScene, _navigationModel.TargetScene);
                var template = entry.data.viewPrefab ?? string.Empty;
                if (!_transitionsToAnim.TryGetValue(template, out var curtain))
                {
                    throw new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                        "There is no transition view for {0}", entry));
                }
                curtain.SceneObject.SetActive(true);
                curtain.Appear(entry.data);
                _currentTransition = curtain;
                curtain.Enabled = true;
                onTransition.Invoke();
                break;
            }
            case NavigationState.Idle:
                _currentTransition?.SetModeIdle();
                break;
            case NavigationState.Disappear:
                _currentTransition?.Disappear();
                break;
            default:
                if (_currentTransition is { } current)
                {
                    current.EndTransition();
                    current.SceneObject.SetActive(false);
                    _currentTransition = null;
                }
                break;
        }
    }

    private void OnRunningStateChanged(bool running)
    {
        if (_currentTransition is not null)
        {
            _currentTransition.Enabled = running;
        }
    }
}
