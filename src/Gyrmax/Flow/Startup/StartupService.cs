using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime.Sample;

/// <summary>
/// One entry of the start-up order: a shared service whose <see cref="IInitialized.Initialize"/> the start-up
/// calls, or a named slot that a later part of the game fills (a slot starts nothing).
/// </summary>
public sealed class StartupService
{
    private readonly Func<Task>? _start;

    private StartupService(string name, Type? service, Func<Task>? start)
    {
        Name = name;
        Service = service;
        _start = start;
    }

    /// <summary>The service's type name, or the name of the slot.</summary>
    public string Name { get; }

    /// <summary>The service type, or null for a slot.</summary>
    public Type? Service { get; }

    /// <summary>Whether this is an empty slot.</summary>
    public bool IsSlot => _start is null;

    /// <summary>The app-wide <typeparamref name="T"/>, started through its <see cref="IInitialized.Initialize"/>.</summary>
    public static StartupService Of<T>()
        where T : class, IInitialized =>
        new(typeof(T).Name, typeof(T), static () => Injector.Instance.Get<T>().Initialize());

    /// <summary>A named step that is not a shared service.</summary>
    public static StartupService Step(string name, Func<Task> start)
    {
        ArgumentNullException.ThrowIfNull(start);
        return new(name, null, start);
    }

    /// <summary>A named place in the order that nothing fills yet.</summary>
    public static StartupService Slot(string name) => new(name, null, null);

    /// <summary>Calls the service's start-up step (runs synchronously up to its first real wait); a slot gives a completed task.</summary>
    public Task Start() => _start?.Invoke() ?? Task.CompletedTask;

    /// <inheritdoc />
    public override string ToString() => IsSlot ? Name + " (slot)" : Name;
}
