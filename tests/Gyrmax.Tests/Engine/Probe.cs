/*
 * Turns the protected callbacks of a Behaviour into text entries that lifecycle tests can compare
 * in order. Several probes can share one journal and are told apart by their labels, so these
 * properties must be set before Awake runs.
 */
using Gyrmax.Engine;

namespace Gyrmax.Tests.Engine;

/// <summary>A behaviour that writes each callback it receives into a shared journal as "name.Callback".</summary>
internal sealed class Probe : Behaviour
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "probe";

    public Action<Probe>? OnUpdate { get; set; }

    public Action<Probe>? OnAwake { get; set; }

    protected override void Awake()
    {
        Write(nameof(Awake));
        // The entry is written before the hook runs, so anything the hook triggers is logged after
        // it.
        OnAwake?.Invoke(this);
    }

    protected override void OnEnable() => Write(nameof(OnEnable));

    protected override void Start() => Write(nameof(Start));

    protected override void Update()
    {
        Write(nameof(Update));
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Write(nameof(LateUpdate));

    protected override void OnDisable() => Write(nameof(OnDisable));

    protected override void OnDestroy() => Write(nameof(OnDestroy));

    /// <summary>
    /// Logs the argument under a shorter name, giving "Pause(True)" or "Pause(False)".
    /// </summary>
    protected override void OnApplicationPause(bool paused) => Write($"Pause({paused})");

    protected override void OnApplicationQuit() => Write(nameof(OnApplicationQuit));

    private void Write(string callback) => Journal.Add($"{Label}.{callback}");
}
