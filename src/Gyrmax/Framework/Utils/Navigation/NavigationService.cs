using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Loads and unloads scenes behind the curtain: appear, idle while the scene loads and the caller's work
/// runs, disappear. Each call is one awaitable task.
/// </summary>
/// <remarks>
/// All waits are in scaled frame time, so a time scale of 0 stalls them. A failing step ends the task with
/// its exception and leaves the model in the phase it had reached. Main thread only.
/// </remarks>
[Singleton]
public sealed class NavigationService : InjectableClass
{
    [Inject]
    private NavigationModel _model = null!;

    /// <summary>Loads <paramref name="path"/> behind the curtain (reusing a transition already under way).</summary>
    public async Task LoadSceneAsync(string? path, LoadSceneMode mode, Func<Task>? beforeLoadTask = null,
        Func<Task>? afterLoadTask = null, Action? onStarted = null, Action? onCompleted = null)
    {
        if (string.IsNullOrEmpty(path))
        {
            return;
        }
        if (_model.NavigationState == NavigationState.Unset)
        {
            _model.Appear(path);
        }
        var data = _model.CurrentTransitionData;
        onStarted?.Invoke();

        if (data.appearDuration > 0f)
        {
            await Frames.Delay(data.appearDuration);
        }
        _model.Stay();

        if (beforeLoadTask is not null)
        {
            await beforeLoadTask();
        }

        await LoadScene(path, mode);

        // The level just replaced leaves its whole object graph behind; collect it behind the curtain, not mid-play.
        // A background collection: it frees the same, while the curtain's frames keep coming. The engine keeps no
        // cache of unused assets to release besides.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

        var minimum = MinimumIdle(data);
        var after = afterLoadTask?.Invoke() ?? Task.CompletedTask;
        await Task.WhenAll(after, minimum);

        await Close(data, onCompleted);
    }

    /// <summary>Unloads <paramref name="path"/> behind the curtain; the transition is looked up afresh.</summary>
    /// <remarks>No idle phase is announced: the curtain moves to idle on its own timer.</remarks>
    public async Task UnloadSceneAsync(string? path, Func<Task>? beforeLoadTask = null, Func<Task>? afterLoadTask = null,
        Action? onStarted = null, Action? onCompleted = null)
    {
        if (string.IsNullOrEmpty(path))
        {
            return;
        }
        _model.Appear(path);
        onStarted?.Invoke();
        var settings = _model.Settings ?? throw new InvalidOperationException(
            "A scene is unloaded before the navigation settings were handed to the navigation model.");
        var data = settings.GetSceneTransition(_model.CurrentScene, _model.TargetScene).data;

        if (data.appearDuration > 0f)
        {
            await Frames.Delay(data.appearDuration);
        }
        if (beforeLoadTask is not null)
        {
            await beforeLoadTask();
        }
        await SceneManager.UnloadSceneAsync(path);

        var minimum = MinimumIdle(data);
        var after = afterLoadTask?.Invoke() ?? Task.CompletedTask;
        await Task.WhenAll(minimum, after);

        await Close(data, onCompleted);
    }

    /// <summary>Whether the first loaded scene with that path is loaded.</summary>
    private static bool IsSceneLoaded(string path)
    {
        var scenes = SceneManager.LoadedScenes;
        for (var i = 0; i < scenes.Count; i++)
        {
            if (scenes[i].Path == path)
            {
                return scenes[i].IsLoaded;
            }
        }
        return false;
    }

    private static bool IsOnlyOneSceneLoaded() => SceneManager.LoadedScenes.Count == 1;

    private static Task LoadScene(string path, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single || !IsSceneLoaded(path))
        {
            return SceneManager.LoadSceneAsync(path, mode);
        }
        if (IsOnlyOneSceneLoaded())
        {
            return SceneManager.LoadSceneAsync(path, LoadSceneMode.Single);
        }
        return Task.WhenAll(SceneManager.UnloadSceneAsync(path), SceneManager.LoadSceneAsync(path, LoadSceneMode.Additive));
    }

    // A zero idle waits for nothing, not for a frame.
    private static Task MinimumIdle(TransitionData data) =>
        data.minDuration > 0f ? Frames.Delay(data.minDuration) : Task.CompletedTask;

    private async Task Close(TransitionData data, Action? onCompleted)
    {
        _model.Disappear();
        if (data.disappearDuration > 0f)
        {
            await Frames.Delay(data.disappearDuration);
        }
        _model.FinishTransition();
        onCompleted?.Invoke();
    }
}
