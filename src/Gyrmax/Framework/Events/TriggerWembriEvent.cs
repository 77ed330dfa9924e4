using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime;

#pragma warning disable CA1050, CA1051 // A scene component of the game's common code: global namespace, authored fields.

/// <summary>Raises designer events on request; the tutorial's trigger action calls it on a tagged target.</summary>
public sealed class TriggerWembriEvent : Behaviour, ITriggerAsync<int>
{
    public readonly UiEvent wembriEvent = new();
    public readonly UiEvent<int> wembriIntEvent = new();

    public Task Trigger(int payload)
    {
        Log.Info($"Triggering WembriEvent with payload {payload}");
        wembriEvent.Invoke();
        wembriIntEvent.Invoke(payload);
        return Task.CompletedTask;
    }
}
