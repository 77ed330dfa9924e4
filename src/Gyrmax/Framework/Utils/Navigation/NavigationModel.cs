using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The one scene transition that can be under way: where it goes, its phase and timings, and whether its
/// curtain is held still. The curtain views follow its events.
/// </summary>
/// <remarks>Events are plain multicast events: listeners run synchronously in subscription order. Main thread only.</remarks>
[Singleton]
public sealed class NavigationModel
{
    public string? CurrentScene { get; private set; }

    public string? TargetScene { get; private set; }

    public NavigationState NavigationState { get; private set; } = NavigationState.Unset;

    /// <summary>False while the curtain is held still (<see cref="Pause"/>).</summary>
    public bool Running { get; private set; } = true;

    public TransitionData CurrentTransitionData { get; private set; }

    /// <summary>The transition table, set once at start-up.</summary>
    public NavigationSettings? Settings { get; set; }

    /// <summary>Fired by <see cref="Pause"/> and <see cref="Resume"/> with the new <see cref="Running"/>.</summary>
    public event Action<bool>? RunningStateChanged;

    /// <summary>Fired on every phase change with the new phase.</summary>
    public event Action<NavigationState>? NavigationChanged;

    /// <summary>Starts a transition to <paramref name="scene"/> when none is under way; otherwise only retargets it.</summary>
    public void Appear(string? scene)
    {
        CurrentScene ??= SceneManager.ActiveScene.Path;
        TargetScene = scene;
        if (NavigationState != NavigationState.Unset)
        {
            return;
        }
        var settings = Settings ?? throw new InvalidOperationException(
            "A scene transition starts before the navigation settings were handed to the navigation model.");
        CurrentTransitionData = settings.GetSceneTransition(CurrentScene, scene).data;
        SetState(NavigationState.Appear);
    }

    /// <summary>Holds the curtain closed, unless it already is or is opening.</summary>
    public void Stay()
    {
        if (NavigationState is NavigationState.Idle or NavigationState.Disappear)
        {
            return;
        }
        SetState(NavigationState.Idle);
    }

    public void Disappear() => SetState(NavigationState.Disappear);

    /// <summary>Ends the transition: the target becomes the current scene.</summary>
    public void FinishTransition()
    {
        CurrentScene = TargetScene;
        TargetScene = null;
        SetState(NavigationState.Unset);
    }

    /// <summary>Freezes the curtain where it is; the navigation's own waits go on.</summary>
    public void Pause()
    {
        Running = false;
        RunningStateChanged?.Invoke(false);
    }

    public void Resume()
    {
        Running = true;
        RunningStateChanged?.Invoke(true);
    }

    private void SetState(NavigationState state)
    {
        NavigationState = state;
        NavigationChanged?.Invoke(state);
    }
}
