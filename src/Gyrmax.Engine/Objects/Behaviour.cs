namespace Gyrmax.Engine;

/// <summary>
/// A script component with the frame lifecycle. Override the callbacks you need; the engine calls them:
/// <list type="bullet">
/// <item><see cref="Awake"/> once, when the object is first active in the hierarchy (even if this component is
/// disabled). Inside a <see cref="SceneObject.BeginBuild"/> scope (scene builders, templates) every Awake waits
/// until the whole tree is built.</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/> whenever the component becomes enabled and active in the
/// hierarchy, or stops being so (also before <see cref="OnDestroy"/>).</item>
/// <item><see cref="Start"/> once, at the start phase of the next frame, after every Awake that ran before it and
/// before this component's first <see cref="Update"/>.</item>
/// <item><see cref="Update"/> then <see cref="LateUpdate"/> every frame while enabled and active; the order among
/// behaviours is not something to rely on.</item>
/// <item><see cref="OnDestroy"/> once when destroyed, if Awake ran. Destroy is deferred to the end of the frame.</item>
/// <item><see cref="OnApplicationPause"/> when the window is minimised or loses focus (true) and back (false);
/// <see cref="OnApplicationQuit"/> before the host shuts down.</item>
/// </list>
/// Each callback runs in a guard: an exception is logged with the object's path and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool AwakeCalled;
    internal bool Started;
    internal bool EnableCalled;
    internal bool Dying;
    internal bool QueuedForBuild;
    internal int ListIndex = -1;
    internal readonly bool HasUpdate;
    internal readonly bool HasLateUpdate;

    /// <summary>Creates the behaviour; attach it with <see cref="SceneObject.AddComponent{T}()"/>.</summary>
    protected Behaviour()
    {
        var overrides = BehaviourOverrides.For(GetType());
        HasUpdate = overrides.Update;
        HasLateUpdate = overrides.LateUpdate;
    }

    /// <summary>Whether this component wants to run; it runs only when its object is also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (IsAttached)
            {
                Refresh();
                SceneObject.Transform.NotifyLayoutChanged();
            }
        }
    }

    /// <summary>Sets a value the UI layout reads and, when it changed, tells the layout of this object.</summary>
    protected void SetLayoutValue<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        if (IsAttached)
        {
            SceneObject.Transform.NotifyLayoutChanged();
        }
    }

    /// <summary>Cancelled when this behaviour is destroyed: pass it to the waits of async work the behaviour owns.</summary>
    public CancellationToken DestroyCancellationToken =>
        IsDestroyed ? new CancellationToken(canceled: true) : (_destroyed ??= new CancellationTokenSource()).Token;

    private CancellationTokenSource? _destroyed;

    /// <summary>Enabled, active in the hierarchy and not being destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && !Dying && !IsDestroyed && IsAttached && SceneObject.ActiveInHierarchy;

    /// <summary>Called once, when the object first becomes active in the hierarchy.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Called each time the component becomes enabled and active.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once before the first <see cref="Update"/>, at the start phase of a frame.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Called every frame while enabled and active.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Called every frame after all updates, async continuations and tweens.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>Called each time the component stops being enabled and active.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Called once when the component or its object is destroyed (only if <see cref="Awake"/> ran).</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called with true when the application is paused (minimised, unfocused) and false when it resumes.</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Called once before the application quits.</summary>
    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Brings the callbacks in line with the current enabled and active state.</summary>
    internal void Refresh()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (EngineState.BuildDepth > 0)
        {
            if (!QueuedForBuild)
            {
                QueuedForBuild = true;
                EngineState.BuildQueue.Add(this);
            }

            return;
        }

        RefreshNow();
    }

    /// <summary>As <see cref="Refresh"/>, ignoring any open build scope (destroys must not wait).</summary>
    internal void RefreshNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        var owner = SceneObject;
        if (!AwakeCalled && owner.ActiveInHierarchy && !Dying)
        {
            AwakeCalled = true;
            Invoke(Callback.Awake);
        }

        var shouldRun = IsActiveAndEnabled;
        if (shouldRun && !EnableCalled)
        {
            EnableCalled = true;
            EngineState.Running.Add(this);
            if (!Started)
            {
                EngineState.PendingStart.Add(this);
            }

            Invoke(Callback.OnEnable);
        }
        else if (!shouldRun && EnableCalled)
        {
            EnableCalled = false;
            EngineState.Running.Remove(this);
            Invoke(Callback.OnDisable);
        }
    }

    internal void CancelDestroyToken()
    {
        if (_destroyed is null)
        {
            return;
        }

        try
        {
            _destroyed.Cancel();
        }
#pragma warning disable CA1031 // A failing cancellation callback must not stop the destroy pass.
        catch (Exception exception)
#pragma warning restore CA1031
        {
            Log.Error($"[Engine] Cancelling the work of {GetType().Name} on {Path} threw: {exception}");
        }

        _destroyed.Dispose();
        _destroyed = null;
    }

    internal void RunStart()
    {
        Started = true;
        Invoke(Callback.Start);
    }

    internal void Invoke(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Awake: Awake(); break;
                case Callback.OnEnable: OnEnable(); break;
                case Callback.Start: Start(); break;
                case Callback.Update: Update(); break;
                case Callback.LateUpdate: LateUpdate(); break;
                case Callback.OnDisable: OnDisable(); break;
                case Callback.OnDestroy: OnDestroy(); break;
                case Callback.PauseOn: OnApplicationPause(true); break;
                case Callback.PauseOff: OnApplicationPause(false); break;
                case Callback.Quit: OnApplicationQuit(); break;
            }
        }
#pragma warning disable CA1031 // One failing component must never stop the frame: log and go on.
        catch (Exception exception)
#pragma warning restore CA1031
        {
            Log.Error($"[Engine] {GetType().Name}.{CallbackName(callback)} threw on {Path}: {exception}");
        }
    }

    private static string CallbackName(Callback callback) => callback switch
    {
        Callback.PauseOn or Callback.PauseOff => nameof(OnApplicationPause),
        Callback.Quit => nameof(OnApplicationQuit),
        _ => callback.ToString(),
    };

    internal enum Callback
    {
        Awake,
        OnEnable,
        Start,
        Update,
        LateUpdate,
        OnDisable,
        OnDestroy,
        PauseOn,
        PauseOff,
        Quit,
    }
}
