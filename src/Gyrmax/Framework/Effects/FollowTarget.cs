using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>
/// Flies its object to a target: it heads along <see cref="direction"/>, turning toward the target at a limited
/// speed; near the target it settles in; after <see cref="maxTravelTime"/> a smooth approach brings in an icon
/// that would otherwise circle for ever.
/// </summary>
/// <remarks>One step per frame, after the frame's updates. The component runs (is enabled) from <see cref="StartTask"/>.</remarks>
public sealed class FollowTarget : Behaviour
{
    /// <summary>Seconds an arrived object with <see cref="autoDestroy"/> lives on.</summary>
    public const float AutoDestroyDelay = 10f;

    private const float ArrivalDistance = 0.001f;

    public float distanceThreshold = 0.1f;
    public bool autoDestroy;
    public readonly UiEvent onTargetReached = new();
    public Vector3 up = Vector3.UnitY;
    public float maxTravelTime = 5f;

    /// <summary>Smoothing time, in seconds, of the settling approach.</summary>
    public float spring = 0.35f;

    /// <summary>Flight tuning; the speeds decay in flight.</summary>
    public FollowTargetData Data;

    /// <summary>A moving target; when absent or destroyed, <see cref="targetPosition"/> is flown to.</summary>
    public Transform? target;

    public Vector3 targetPosition;

    /// <summary>The current heading; the object moves along its forward axis.</summary>
    public Quaternion direction = Quaternion.Identity;

    private TaskCompletionSource<bool>? _completionSource;
    private float _timer;
    private FollowTargetState _currentState;
    private Vector3 _velocity;

    public FollowTarget() => Enabled = false;

    public FollowTargetState State => _currentState;

    /// <summary>Seconds since the flight started.</summary>
    public float FlightTime => _timer;

    /// <summary>Starts the flight; the task answers true on arrival (false when the flight is dropped or restarted).</summary>
    public Task<bool> StartTask()
    {
        _completionSource?.TrySetResult(false);
        _completionSource = new TaskCompletionSource<bool>();
        _timer = 0f;
        _velocity = Vector3.Zero;
        _currentState = FollowTargetState.Following;
        Enabled = true;
        return _completionSource.Task;
    }

    protected override void LateUpdate() => Step(GameTime.DeltaTime);

    protected override void OnDestroy()
    {
        // A flight cut short must not leave its awaiter waiting for ever.
        _completionSource?.TrySetResult(false);
        _completionSource = null;
    }

    private Vector3 Point => IsAlive(target) ? target!.Position : targetPosition;

    private void Step(float dt)
    {
        switch (_currentState)
        {
            case FollowTargetState.Following:
                Follow(dt);
                break;
            case FollowTargetState.Finishing:
                Settle(dt, moveFirst: true);
                break;
            case FollowTargetState.Fallback:
                Settle(dt, moveFirst: false);
                break;
            default:
                break;
        }
    }

    private void Follow(float dt)
    {
        _timer += dt;
        if (_timer >= Data.timeToAccelerate)
        {
            Data.translationSpeed = MathF.Max(0f, Data.translationSpeed * MathF.Pow(Data.translationDrag, dt));
            Data.rotationSpeed = MathF.Max(0f, Data.rotationSpeed * MathF.Pow(Data.rotationDrag, dt));
        }

        Vector3 point = Point;
        Vector3 position = Transform.Position;
        if (Vector3.DistanceSquared(position, point) >= 1e-10f)
        {
            direction = Motion.RotateTowards(direction, Motion.LookRotation(point - position, up), Data.rotationSpeed * dt);
        }

        position += Vector3.Transform(Vector3.UnitZ, direction) * (Data.translationSpeed * dt);
        Transform.Position = position;
        if (Data.followDirection)
        {
            Transform.Rotation = direction;
        }

        if (Vector3.Distance(position, point) < distanceThreshold)
        {
            _currentState = FollowTargetState.Finishing;
        }

        if (_timer >= maxTravelTime)
        {
            _currentState = FollowTargetState.Fallback;
        }
    }

    private void Settle(float dt, bool moveFirst)
    {
        Vector3 point = Point;
        Vector3 position = Transform.Position;
        if (moveFirst)
        {
            position = Motion.MoveTowards(position, point, Data.translationSpeed * dt);
        }

        position = Motion.SmoothDamp(position, point, ref _velocity, spring, dt);
        Transform.Position = position;
        if (Data.followDirection && Vector3.DistanceSquared(position, point) >= 1e-10f)
        {
            Transform.Rotation = Motion.RotateTowards(Transform.Rotation, Motion.LookRotation(point - position, up), Data.rotationSpeed * dt);
        }

        if (Vector3.Distance(position, point) < ArrivalDistance)
        {
            if (moveFirst)
            {
                Transform.Position = point;
            }

            Arrive();
        }
    }

    private void Arrive()
    {
        _currentState = FollowTargetState.Idle;
        onTargetReached.Invoke();
        TaskCompletionSource<bool>? pending = _completionSource;
        _completionSource = null;
        pending?.TrySetResult(true);
        if (autoDestroy)
        {
            Enabled = false;
            SceneObject.Destroy(SceneObject, AutoDestroyDelay);
        }
    }
}
