using Gyrmax.Engine;
namespace Zentrib.WembriTools.Runtime.Signals;

/// <summary>The event object of a model: a signal with one argument, run in ascending order value.</summary>
/// <remarks>
/// Main thread only. Order -1000 runs before all others; equal orders run in subscription order.
/// A listener added while firing first runs at the next firing; one removed while firing is skipped;
/// a listener's exception is logged and the others still run. Firing again from a listener is allowed.
/// </remarks>
public sealed class Signal<T>
{
    private readonly ListenerList<Action<T>> _listeners = new();

    /// <summary>Number of entries, blanked ones included while firing.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds a listener; a null callback is ignored. Subscribing twice runs the callback twice.</summary>
    public void Subscribe(Action<T>? callback, int order = 0) => _listeners.Subscribe(callback, order);

    /// <summary>Removes every entry of an equal callback (same target and method).</summary>
    public void Unsubscribe(Action<T>? callback) => _listeners.Unsubscribe(callback);

    /// <summary>Removes every listener.</summary>
    public void Clear() => _listeners.Clear();

    /// <summary>Runs the listeners subscribed when the firing starts, in order, without allocating.</summary>
    public void Fire(T arg)
    {
        var count = _listeners.BeginFire();
        try
        {
            for (var i = 0; i < count; i++)
            {
                try
                {
                    _listeners.CallbackAt(i)?.Invoke(arg);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "[Signal] A listener failed");
                }
            }
        }
        finally
        {
            _listeners.EndFire();
        }
    }
}
