/*
 * Turns the model's skip notifications into UI events. Start, SkipStarted and SkipEnded all lead
 * to Render, which reads the service and model afresh and keeps no earlier result, so listeners
 * can get the same state twice in a row. The subscriptions made on creation are dropped on
 * destruction.
 */
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Raises its events as skips of the chosen kinds start and end (reverted: while none runs).</summary>
public sealed class ActionOnCustomTime : InjectableBehaviour
{
    [Inject] private CustomTimeSimulationService _service = null!;
    [Inject] private CustomTimeSimulationModel _model = null!;

    /// <summary>The kinds that count; empty means every kind.</summary>
    public IReadOnlyList<SkipEffectKind> Kinds { get; set; } = [];

    public bool Revert { get; set; }

    public UiEvent<bool> OnChanged { get; } = new();

    public UiEvent OnEnabled { get; } = new();

    public UiEvent OnDisabled { get; } = new();

    protected override void OnCreated()
    {
        base.OnCreated();
        _model.SkipStarted += OnSkipStarted;
        _model.SkipEnded += Render;
    }

    protected override void Start() => Render();

    protected override void OnDestroy()
    {
        _model.SkipStarted -= OnSkipStarted;
        _model.SkipEnded -= Render;
    }

    private void OnSkipStarted(SkipEffectKind kind, float duration) => Render();

    private void Render()
    {
        bool matching = _service.IsRunning && (Kinds.Count == 0 || Kinds.Contains(_model.Kind));
        // With Revert set, a matching skip gives true != true, so listeners get false and then
        // OnDisabled; with nothing running they get true and then OnEnabled.
        OnChanged.Invoke(matching != Revert);
        if (matching == Revert)
        {
            OnDisabled.Invoke();
        }
        else
        {
            OnEnabled.Invoke();
        }
    }
}
