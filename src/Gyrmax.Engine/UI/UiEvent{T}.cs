/*
 * Keeps delegates in a list that Invoke walks synchronously on the caller's thread, passing each
 * the same value.
 */
namespace Gyrmax.Engine.UI;

/// <summary>A list of listeners of one value, called in the order they were added.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>
    /// Takes out the first equal delegate, so a listener added twice still runs once per Invoke.
    /// </summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        // The count is read again on each pass, so a listener added by another during the call
        // also hears this value.
        for (int i = 0; i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i](value);
            }
#pragma warning disable CA1031 // A failing listener is logged so the others still hear the event.
            catch (Exception e)
#pragma warning restore CA1031
            {
                Log.Error($"[UI] An event listener threw: {e}");
            }
        }
    }
}
