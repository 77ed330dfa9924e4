namespace Zentrib.WembriTools.Runtime;

/// <summary>A scene component that reacts to a payload; the task completes when the reaction is done.</summary>
public interface ITriggerAsync<in T>
{
    Task Trigger(T payload);
}
