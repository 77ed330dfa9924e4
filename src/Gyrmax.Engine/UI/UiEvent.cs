namespace Gyrmax.Engine.UI;

/// <summary>A list of listeners called in the order they were added; one that throws is logged and the rest still run.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = [];

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        for (int i = 0; i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i]();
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
