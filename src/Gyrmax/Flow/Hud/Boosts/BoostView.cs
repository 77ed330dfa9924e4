/*
 * Moves its own transform between two positions recorded at creation, following the boost
 * service's answer for boostType. Start places it without animation, later BoostChanged events
 * tween it, and both paths end in Apply, which stores the state and notifies the scene.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1050 // Scene views of the game live in the global namespace.

/// <summary>A panel that slides in from <see cref="startPoint"/> while its boost runs and back out when it ends.</summary>
public sealed class BoostView : InjectableBehaviour
{
    [Inject] private BoostService _boostService = null!;
    [Inject] private BoostModel _boostModel = null!;

    private Vector3 _shownPosition;
    private Vector3 _retractedPosition;
    private bool _lastState;
    private bool _initialized;

    public BoostType boostType = BoostType.Rotation;

    /// <summary>Marks the retracted place.</summary>
    public Transform? startPoint;

    public float duration = 0.3f;
    public Ease ease = Ease.OutQuad;
    public Action<bool>? onChanged;
    public Action? onEnabled;
    public Action? onDisabled;

    /// <summary>Whether the panel stands (or is moving) at its shown place.</summary>
    public bool IsShown => _lastState;

    protected override void OnCreated()
    {
        base.OnCreated();
        _shownPosition = Transform.Position;
        // Without a startPoint both places coincide: the panel stays put, but the callbacks still
        // report the state.
        _retractedPosition = startPoint?.Position ?? _shownPosition;
        _boostModel.BoostChanged.Subscribe(OnBoostChanged);
    }

    protected override void Start()
    {
        bool active = _boostService.IsBoostActive(boostType);
        Transform.Position = active ? _shownPosition : _retractedPosition;
        Apply(active);
    }

    protected override void OnDestroy() => _boostModel.BoostChanged.Unsubscribe(OnBoostChanged);

    private void OnBoostChanged()
    {
        bool active = _boostService.IsBoostActive(boostType);
        // BoostChanged names no boost, so a change to another one arrives here too and is dropped
        // when this state is the same. Before the first Apply, _lastState is only a default, so
        // _initialized lets that event through.
        if (_initialized && active == _lastState)
        {
            return;
        }

        Tween.Position(Transform, active ? _shownPosition : _retractedPosition, duration, ease);
        Apply(active);
    }

    private void Apply(bool active)
    {
        // Stored before the callbacks run, so a handler that reads IsShown sees the new state.
        _lastState = active;
        _initialized = true;
        onChanged?.Invoke(active);
        if (active)
        {
            onEnabled?.Invoke();
        }
        else
        {
            onDisabled?.Invoke();
        }
    }
}
