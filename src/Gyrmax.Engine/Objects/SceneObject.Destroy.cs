namespace Gyrmax.Engine;

public sealed partial class SceneObject
{
    /// <summary>Destroys <paramref name="obj"/> and its descendants at the end of this frame (or after a delay).</summary>
    /// <param name="obj">The object; null or already destroyed is ignored.</param>
    /// <param name="delaySeconds">Scaled seconds to wait first; 0 means the end of this frame.</param>
    public static void Destroy(SceneObject? obj, float delaySeconds = 0f)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        Schedule(obj, delaySeconds);
    }

    /// <summary>Removes <paramref name="component"/> at the end of this frame (or after a delay).</summary>
    public static void Destroy(Component? component, float delaySeconds = 0f)
    {
        if (component is null || component.IsDestroyed)
        {
            return;
        }

        if (component is Transform transform)
        {
            Destroy(transform.SceneObject, delaySeconds);
            return;
        }

        Schedule(component, delaySeconds);
    }

    /// <summary>Destroys <paramref name="obj"/> now, running OnDisable and OnDestroy at once (tests, tear-down).</summary>
    public static void DestroyImmediate(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        var tree = new List<SceneObject>();
        obj.CollectTree(tree);
        foreach (var item in tree)
        {
            foreach (var component in item._components)
            {
                if (component is Behaviour behaviour)
                {
                    behaviour.Dying = true;
                }
            }
        }

        foreach (var item in tree)
        {
            for (var i = 0; i < item._components.Count; i++)
            {
                if (item._components[i] is Behaviour behaviour)
                {
                    behaviour.RefreshNow();
                }
            }
        }

        foreach (var item in tree)
        {
            for (var i = 0; i < item._components.Count; i++)
            {
                if (item._components[i] is Behaviour { AwakeCalled: true } behaviour)
                {
                    behaviour.Invoke(Behaviour.Callback.OnDestroy);
                }
            }
        }

        foreach (var item in tree)
        {
            item.IsDestroyed = true;
            foreach (var component in item._components)
            {
                component.IsDestroyed = true;
            }
        }

        foreach (var item in tree)
        {
            for (var i = 0; i < item._components.Count; i++)
            {
                (item._components[i] as Behaviour)?.CancelDestroyToken();
            }
        }

        if (obj.Transform.Parent is null)
        {
            obj.LeaveSceneRoots();
        }
        else
        {
            obj.Transform.DetachFromParentForDestroy();
        }
    }

    /// <summary>Removes <paramref name="component"/> now, running OnDisable and OnDestroy at once.</summary>
    public static void DestroyImmediate(Component? component)
    {
        if (component is null || component.IsDestroyed)
        {
            return;
        }

        if (component is Transform transform)
        {
            DestroyImmediate(transform.SceneObject);
            return;
        }

        if (component is Behaviour behaviour)
        {
            behaviour.Dying = true;
            behaviour.RefreshNow();
            if (behaviour.AwakeCalled)
            {
                behaviour.Invoke(Behaviour.Callback.OnDestroy);
            }
        }

        component.IsDestroyed = true;
        component.SceneObject._components.Remove(component);
        component.SceneObject.Transform.NotifyLayoutChanged();
        (component as Behaviour)?.CancelDestroyToken();
    }

    /// <summary>Runs the destroys that are due: those of this frame and the delayed ones whose time came.</summary>
    internal static void RunDeferredDestroys()
    {
        var timed = EngineState.TimedDestroys;
        if (timed.Count > 0)
        {
            var now = GameTime.Time;
            for (var i = timed.Count - 1; i >= 0; i--)
            {
                if (timed[i].DueTime <= now)
                {
                    EngineState.DestroyQueue.Add(timed[i].Target);
                    timed.RemoveAt(i);
                }
            }
        }

        // Index loop: OnDestroy may ask for more destroys, which run in this same pass.
        var queue = EngineState.DestroyQueue;
        for (var i = 0; i < queue.Count; i++)
        {
            switch (queue[i])
            {
                case SceneObject obj: DestroyImmediate(obj); break;
                case Component component: DestroyImmediate(component); break;
            }
        }

        queue.Clear();
    }

    private static void Schedule(object target, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            EngineState.TimedDestroys.Add((target, GameTime.Time + delaySeconds));
        }
        else
        {
            EngineState.DestroyQueue.Add(target);
        }
    }

    private void CollectTree(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectTree(into);
        }
    }
}
