namespace Gyrmax.Engine;

/// <summary>A part attached to one <see cref="Engine.SceneObject"/>; script components derive from <see cref="Behaviour"/>.</summary>
public abstract class Component
{
    private SceneObject? _owner;

    /// <summary>The object this component is attached to.</summary>
    /// <exception cref="InvalidOperationException">The component was created but never attached.</exception>
    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException(
        $"{GetType().Name} is not attached to a scene object; add it with SceneObject.AddComponent.");

    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The owning object's name.</summary>
    public string Name => SceneObject.Name;

    /// <summary>The owning object's path, for logs.</summary>
    public string Path => _owner?.Path ?? "(detached)";

    /// <summary>Whether the component (or its object) has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether this is a live component: attached and not destroyed.</summary>
    public static bool IsAlive(Component? component) => component is { IsDestroyed: false, _owner: not null };

    internal bool IsAttached => _owner is not null;

    internal void Attach(SceneObject owner) => _owner = owner;

    /// <summary>The first live component of type <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>Finds a component of type <typeparamref name="T"/> on the same object.</summary>
    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component)
        where T : class => SceneObject.TryGetComponent(out component);

    /// <summary>The first <typeparamref name="T"/> on this object or its descendants (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>All <typeparamref name="T"/> on this object and its descendants, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>The first <typeparamref name="T"/> on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <inheritdoc />
    public override string ToString() => $"{GetType().Name} ({Path})";
}
