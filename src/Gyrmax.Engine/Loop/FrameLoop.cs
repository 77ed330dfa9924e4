using Gyrmax.Engine.Backend;

namespace Gyrmax.Engine;

/// <summary>
/// Hooks that engine systems register at fixed points of the frame. Within one point, hooks run by
/// ascending order, then in registration order. Each runs in a guard that logs and goes on.
/// </summary>
/// <remarks>Hooks belong to the current host: a new host clears them (modules register again in <see cref="IHostModule.Install"/>).</remarks>
public static class FrameLoop
{
    private static readonly List<Hook<Action>>[] PhaseHooks = NewLists<Action>(Enum.GetValues<FramePhase>().Length);
    private static readonly List<Hook<Action<IRenderer>>>[] DrawHooks =
        NewLists<Action<IRenderer>>(Enum.GetValues<DrawPass>().Length);

    [KeptAcrossHosts]
    private static long _sequence;

    /// <summary>Runs <paramref name="callback"/> every frame at <paramref name="phase"/>; dispose the result to stop.</summary>
    public static IDisposable Register(FramePhase phase, string name, Action callback, int order = 0) =>
        Add(PhaseHooks[(int)phase], name, callback, order);

    /// <summary>Runs <paramref name="draw"/> every frame in <paramref name="pass"/>; dispose the result to stop.</summary>
    public static IDisposable RegisterDraw(DrawPass pass, string name, Action<IRenderer> draw, int order = 0) =>
        Add(DrawHooks[(int)pass], name, draw, order);

    internal static void Run(FramePhase phase)
    {
        var hooks = PhaseHooks[(int)phase];
        for (var i = 0; i < hooks.Count; i++)
        {
            var hook = hooks[i];
            if (hook.Removed)
            {
                continue;
            }

            try
            {
                hook.Callback();
            }
#pragma warning disable CA1031 // One failing system must never stop the frame.
            catch (Exception exception)
#pragma warning restore CA1031
            {
                Log.Error($"[Engine] Frame hook {hook.Name} threw at {phase}: {exception}");
            }
        }

        Sweep(hooks);
    }

    internal static void Draw(DrawPass pass, IRenderer renderer)
    {
        var hooks = DrawHooks[(int)pass];
        for (var i = 0; i < hooks.Count; i++)
        {
            var hook = hooks[i];
            if (hook.Removed)
            {
                continue;
            }

            try
            {
                hook.Callback(renderer);
            }
#pragma warning disable CA1031 // One failing view must never stop the frame.
            catch (Exception exception)
#pragma warning restore CA1031
            {
                Log.Error($"[Engine] Draw hook {hook.Name} threw in the {pass} pass: {exception}");
            }
        }

        Sweep(hooks);
    }

    /// <summary>The number of registered hooks, removed ones not yet swept included.</summary>
    internal static int HookCount
    {
        get
        {
            var count = 0;
            foreach (var list in PhaseHooks)
            {
                count += list.Count;
            }

            foreach (var list in DrawHooks)
            {
                count += list.Count;
            }

            return count;
        }
    }

    internal static void Reset()
    {
        foreach (var list in PhaseHooks)
        {
            list.Clear();
        }

        foreach (var list in DrawHooks)
        {
            list.Clear();
        }
    }

    private static Hook<T> Add<T>(List<Hook<T>> list, string name, T callback, int order)
        where T : Delegate
    {
        ArgumentNullException.ThrowIfNull(callback);
        var hook = new Hook<T>(name, callback, order, _sequence++);
        var index = list.Count;
        while (index > 0 && list[index - 1].Order > order)
        {
            index--;
        }

        list.Insert(index, hook);
        return hook;
    }

    private static void Sweep<T>(List<Hook<T>> hooks)
        where T : Delegate => hooks.RemoveAll(static h => h.Removed);

    private static List<Hook<T>>[] NewLists<T>(int count)
        where T : Delegate
    {
        var lists = new List<Hook<T>>[count];
        for (var i = 0; i < count; i++)
        {
            lists[i] = [];
        }

        return lists;
    }

    private sealed class Hook<T>(string name, T callback, int order, long sequence) : IDisposable
        where T : Delegate
    {
        public string Name { get; } = name;

        public T Callback { get; } = callback;

        public int Order { get; } = order;

        public long Sequence { get; } = sequence;

        public bool Removed { get; private set; }

        public void Dispose() => Removed = true;
    }
}
