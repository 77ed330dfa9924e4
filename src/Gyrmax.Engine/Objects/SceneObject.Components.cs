using System.Diagnostics.CodeAnalysis;

namespace Gyrmax.Engine;

public sealed partial class SceneObject
{
    /// <summary>The components in the order they were added (the transform first).</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The same list, for engine walks that run every frame (no interface calls); never changed through it.</summary>
    internal List<Component> ComponentList => _components;

    /// <summary>Adds a new <typeparamref name="T"/>; a behaviour wakes at once when the object is active.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T(), null);

    /// <summary>Adds a new <typeparamref name="T"/>, letting <paramref name="configure"/> set it up before Awake.</summary>
    public T AddComponent<T>(Action<T> configure)
        where T : Component, new() => AddComponent(new T(), configure);

    /// <summary>Adds a new component of <paramref name="type"/>, which needs a parameterless constructor.</summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        }

        return AddComponent((Component)Activator.CreateInstance(type)!, null);
    }

    private T AddComponent<T>(T component, Action<T>? configure)
        where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to the destroyed {Path}.");
        }

        if (component is Transform)
        {
            throw new InvalidOperationException($"{Path} already has its transform; an object has exactly one.");
        }

        component.Attach(this);
        _components.Add(component);
        Transform.NotifyLayoutChanged();
        configure?.Invoke(component);
        if (component is Behaviour behaviour)
        {
            behaviour.Refresh();
        }

        return component;
    }

    /// <summary>The first live component of type <typeparamref name="T"/> on this object.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Finds a live component of type <typeparamref name="T"/> on this object.</summary>
    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>Appends the live components of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its descendants, depth first in sibling order.</summary>
    /// <param name="includeInactive">Also look in objects that are not active in the hierarchy.</param>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>All <typeparamref name="T"/> on this object and its descendants, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(includeInactive, results);
        return results;
    }

    /// <summary>Appends all <typeparamref name="T"/> on this object and its descendants to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.GetComponentsInChildren(includeInactive, results);
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var current = Transform; current is not null; current = current.Parent)
        {
            var obj = current.SceneObject;
            if (!includeInactive && !obj._activeInHierarchy)
            {
                continue;
            }

            var found = obj.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>All <typeparamref name="T"/> on objects active in the hierarchy in every loaded scene, in hierarchy order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        foreach (var scene in SceneManager.ScenesWithObjects())
        {
            foreach (var root in scene.Roots)
            {
                root.GetComponentsInChildren(includeInactive, results);
            }
        }

        return results;
    }

    /// <summary>The first <typeparamref name="T"/> on an active object in any loaded scene, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in SceneManager.ScenesWithObjects())
        {
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }
}
