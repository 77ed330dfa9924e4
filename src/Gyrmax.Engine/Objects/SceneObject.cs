namespace Gyrmax.Engine;

/// <summary>
/// An object in a scene: a name, a <see cref="Engine.Transform"/> in the hierarchy, active flags and components.
/// A new object without a parent becomes a root of the active scene (or of the scene being built).
/// </summary>
public sealed partial class SceneObject
{
    // Lists for the objects an activation change reaches, reused: a callback it runs may change another activation.
    // Cleared lists reused by activation changes: nothing of a host stays in them.
    [KeptAcrossHosts]
    private static readonly Stack<List<SceneObject>> ChangeLists = new();

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private Scene? _scene;

    /// <summary>Creates an active object under <paramref name="parent"/>, or as a scene root when null.</summary>
    public SceneObject(string name = "SceneObject", Transform? parent = null)
        : this(name, new Transform(), parent)
    {
    }

    private SceneObject(string name, Transform transform, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Transform = transform;
        transform.Attach(this);
        _components.Add(transform);
        if (parent is not null)
        {
            if (parent.IsDestroyed)
            {
                throw new InvalidOperationException($"Cannot create {name} under the destroyed {parent.Path}.");
            }

            transform.AttachInitialParent(parent);
            _activeInHierarchy = parent.SceneObject.ActiveInHierarchy;
        }
        else
        {
            JoinSceneRoots(null);
        }
    }

    /// <summary>Creates an object whose transform is of a derived type (the UI's rect transform).</summary>
    public static SceneObject Create<TTransform>(string name, Transform? parent = null)
        where TTransform : Transform, new() => new(name, new TTransform(), parent);

    /// <summary>The name, shown in paths and logs.</summary>
    public string Name { get; set; }

    /// <summary>The transform (always the first component).</summary>
    public Transform Transform { get; }

    /// <summary>A layer number cameras and raycasts may filter on (0 by default).</summary>
    public int Layer { get; set; }

    /// <summary>Whether this object itself is switched on.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Whether this object and all its ancestors are switched on.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Whether the object has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The scene that holds this object's root.</summary>
    public Scene Scene => Transform.Root.SceneObject._scene ?? SceneManager.ActiveScene;

    /// <summary>The slash-separated names from the root down ("Board/Row 2/Cell 3"), for logs.</summary>
    public string Path
    {
        get
        {
            var parent = Transform.Parent;
            return parent is null ? Name : parent.SceneObject.Path + "/" + Name;
        }
    }

    /// <summary>Whether <paramref name="obj"/> is a live object (not null, not destroyed).</summary>
    public static bool IsAlive(SceneObject? obj) => obj is { IsDestroyed: false };

    /// <summary>
    /// Opens a scope in which Awake and OnEnable wait until the scope is disposed, so a whole tree can be
    /// built and wired before its first callback. Scopes nest; the outermost one runs the callbacks.
    /// </summary>
    public static BuildScope BeginBuild() => new(++EngineState.BuildDepth);

    /// <summary>Switches this object on or off; the behaviours below follow with OnEnable/OnDisable.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }

        _activeSelf = value;
        OnHierarchyActiveMayHaveChanged();
    }

    /// <inheritdoc />
    public override string ToString() => Path;

    internal void OnHierarchyActiveMayHaveChanged()
    {
        var parent = Transform.Parent;
        var shouldBeActive = _activeSelf && (parent is null || parent.SceneObject._activeInHierarchy);
        if (shouldBeActive == _activeInHierarchy)
        {
            return;
        }

        var changed = ChangeLists.Count > 0 ? ChangeLists.Pop() : [];
        try
        {
            CollectActivationChanges(shouldBeActive, changed);
            foreach (var obj in changed)
            {
                obj.RefreshBehaviours();
            }
        }
        finally
        {
            changed.Clear();
            ChangeLists.Push(changed);
        }

        // A shown or hidden object changes its group's layout as well as its own.
        Transform.NotifyLayoutChanged();
        parent?.NotifyLayoutChanged();
    }

    private void CollectActivationChanges(bool parentActive, List<SceneObject> changed)
    {
        var active = _activeSelf && parentActive;
        if (active == _activeInHierarchy)
        {
            return;
        }

        _activeInHierarchy = active;
        changed.Add(this);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.CollectActivationChanges(active, changed);
        }
    }

    private void RefreshBehaviours()
    {
        // Index loop: a callback may add components to this object.
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is Behaviour behaviour)
            {
                behaviour.Refresh();
            }
        }
    }

    internal int RootIndex() => _scene?.Roots.IndexOf(this) ?? -1;

    internal void SetRootIndex(int index)
    {
        if (_scene is null)
        {
            return;
        }

        var roots = _scene.Roots;
        roots.Remove(this);
        roots.Insert(Math.Clamp(index, 0, roots.Count), this);
    }

    internal void LeaveSceneRoots()
    {
        _scene?.Roots.Remove(this);
        _scene = null;
    }

    internal void JoinSceneRoots(Scene? scene)
    {
        _scene = scene ?? SceneManager.SceneForNewRoots;
        _scene.Roots.Add(this);
    }

    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent is not null)
        {
            throw new InvalidOperationException($"Only a root object can move between scenes; {Path} has a parent.");
        }

        LeaveSceneRoots();
        JoinSceneRoots(scene);
    }
}
