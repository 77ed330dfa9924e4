namespace Gyrmax.Engine;

/// <summary>
/// Loads and unloads scenes built by registered builders. Before any load, objects live in the start scene
/// "Main". Objects passed to <see cref="KeepAcrossScenes"/> survive every load and unload.
/// </summary>
/// <remarks>Loads and unloads complete one frame after they are asked for, as on the original engine.</remarks>
public static class SceneManager
{
    /// <summary>The name of the scene objects live in before any scene is loaded.</summary>
    public const string StartSceneName = "Main";

    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
    private static readonly List<Scene> Loaded = [];
    private static Scene _kept = new("KeepAcrossScenes");
    private static Scene _active = NewStartScene();
    private static Scene? _building;

    /// <summary>Raised after a scene has been built, with the mode it was loaded in.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised after a scene's objects have been destroyed.</summary>
    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Raised when the active scene changes (old, new).</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>The scene new root objects join.</summary>
    public static Scene ActiveScene => _active;

    /// <summary>The loaded scenes in load order (the keep-across-scenes holder is not one of them).</summary>
    public static IReadOnlyList<Scene> LoadedScenes => Loaded;

    /// <summary>Registers (or replaces) the builder of scene <paramref name="name"/>.</summary>
    public static void RegisterScene(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        Builders[name] = build;
    }

    /// <summary>Whether a builder is registered for <paramref name="name"/>.</summary>
    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    /// <summary>The first loaded scene called <paramref name="name"/>, or null.</summary>
    public static Scene? GetSceneByName(string name)
    {
        foreach (var scene in Loaded)
        {
            if (scene.Name == name)
            {
                return scene;
            }
        }

        return null;
    }

    /// <summary>Makes <paramref name="scene"/> (which must be loaded) the scene new objects join.</summary>
    public static void SetActiveScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!Loaded.Contains(scene))
        {
            throw new InvalidOperationException($"Scene {scene.Name} is not loaded and cannot become active.");
        }

        if (ReferenceEquals(scene, _active))
        {
            return;
        }

        var old = _active;
        _active = scene;
        ActiveSceneChanged?.Invoke(old, scene);
    }

    /// <summary>Moves the root object <paramref name="obj"/> out of its scene so that no load or unload destroys it.</summary>
    public static void KeepAcrossScenes(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Transform.Root.SceneObject.MoveToScene(_kept);
    }

    /// <summary>
    /// Loads scene <paramref name="name"/> on the next frame: a single load first unloads every loaded scene.
    /// The builder runs inside a build scope, so every Awake of the new scene runs after the whole scene exists.
    /// </summary>
    /// <exception cref="InvalidOperationException">No builder is registered under <paramref name="name"/>.</exception>
    public static async Task<Scene> LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!Builders.TryGetValue(name, out var build))
        {
            throw new InvalidOperationException($"No scene named '{name}' is registered.");
        }

        await Frames.NextFrame();

        if (mode == LoadSceneMode.Single)
        {
            while (Loaded.Count > 0)
            {
                UnloadNow(Loaded[^1]);
            }
        }

        var scene = new Scene(name);
        Loaded.Add(scene);
        var previousBuilding = _building;
        _building = scene;
        try
        {
            using (SceneObject.BeginBuild())
            {
                build(scene);
            }
        }
        catch (Exception exception)
        {
            Log.Error($"[Scenes] Building {name} failed; the scene keeps what was built before the failure: {exception}");
            throw;
        }
        finally
        {
            _building = previousBuilding;

            // Even a failed build leaves a loaded scene; new objects must never land in an unloaded one.
            if (mode == LoadSceneMode.Single || !Loaded.Contains(_active))
            {
                var old = _active;
                _active = scene;
                ActiveSceneChanged?.Invoke(old, scene);
            }
        }

        Log.Info($"[Scenes] Loaded {name} ({mode})");
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    /// <summary>Unloads the first loaded scene called <paramref name="name"/> on the next frame.</summary>
    /// <exception cref="InvalidOperationException">No such scene is loaded, or it is the last one.</exception>
    public static Task UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name)
            ?? throw new InvalidOperationException($"Scene '{name}' is not loaded.");
        return UnloadSceneAsync(scene);
    }

    /// <summary>Unloads <paramref name="scene"/> on the next frame, destroying its objects.</summary>
    /// <exception cref="InvalidOperationException">The scene is not loaded, or it is the last one.</exception>
    public static async Task UnloadSceneAsync(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!Loaded.Contains(scene))
        {
            throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded.");
        }

        if (Loaded.Count == 1)
        {
            throw new InvalidOperationException($"Scene '{scene.Name}' is the only loaded scene and cannot be unloaded.");
        }

        await Frames.NextFrame();
        if (Loaded.Contains(scene))
        {
            UnloadNow(scene);
        }
    }

    internal static Scene SceneForNewRoots => _building ?? _active;

    internal static IEnumerable<Scene> ScenesWithObjects()
    {
        foreach (var scene in Loaded)
        {
            yield return scene;
        }

        yield return _kept;
    }

    /// <summary>Whether a scene is registered, loaded besides the empty start scene or being built, or any object lives in one.</summary>
    internal static bool HasState =>
        Builders.Count > 0 || Loaded.Count != 1 || _building is not null || _kept.Roots.Count > 0 || _active.Roots.Count > 0;

    internal static void Reset()
    {
        Builders.Clear();
        Loaded.Clear();
        SceneLoaded = null;
        SceneUnloaded = null;
        ActiveSceneChanged = null;
        _building = null;
        _kept = new Scene("KeepAcrossScenes");
        _active = NewStartScene();
    }

    private static void UnloadNow(Scene scene)
    {
        while (scene.Roots.Count > 0)
        {
            SceneObject.DestroyImmediate(scene.Roots[^1]);
        }

        scene.IsLoaded = false;
        Loaded.Remove(scene);
        if (ReferenceEquals(scene, _active) && Loaded.Count > 0)
        {
            _active = Loaded[0];
            ActiveSceneChanged?.Invoke(scene, _active);
        }

        Log.Info($"[Scenes] Unloaded {scene.Name}");
        SceneUnloaded?.Invoke(scene);
    }

    private static Scene NewStartScene()
    {
        var scene = new Scene(StartSceneName);
        Loaded.Add(scene);
        return scene;
    }
}
