using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The base of every curtain: runs the appear, idle and disappear phases on their own timers and hands
/// each frame's progress to the subclass. Appear moves to idle by itself when its time is up.
/// </summary>
/// <remarks>
/// Progress is time in phase over the phase's length, unclamped (the last frame may pass 1); a phase of
/// length 0 or less counts as complete (1) on its first frame. The curtain advances only while
/// <see cref="Behaviour.Enabled"/>, in scaled time.
/// </remarks>
public abstract class CurtainFallTransition : Behaviour
{
    private float _timer;

    /// <summary>Raised each frame of the appear phase with its progress.</summary>
    public UiEvent<float> appearing { get; } = new();

    public UiEvent<float> disappearing { get; } = new();

    public UiEvent<float> idling { get; } = new();

    /// <summary>The timings of the transition being shown.</summary>
    public TransitionData Data { get; private set; }

    public CurtainPhase Phase { get; private set; }

    /// <summary>Seconds spent in the current phase.</summary>
    public float Timer => _timer;

    /// <summary>Starts closing with the transition's timings.</summary>
    public virtual void Appear(TransitionData data)
    {
        _timer = 0f;
        Data = data;
        Phase = CurtainPhase.Appear;
    }

    public virtual void Disappear()
    {
        _timer = 0f;
        Phase = CurtainPhase.Disappear;
    }

    public virtual void EndTransition() => Phase = CurtainPhase.None;

    /// <summary>Rests fully closed.</summary>
    public virtual void SetModeIdle()
    {
        _timer = 0f;
        Phase = CurtainPhase.Idle;
        SetProgressAppear(1f);
    }

    public abstract void SetProgressAppear(float progress);

    public abstract void SetProgressIdle(float progress);

    public abstract void SetProgressDisappear(float progress);

    /// <summary>Time over length, or complete for a phase without length.</summary>
    public static float Ratio(float timer, float duration) => duration > 0f ? timer / duration : 1f;

    protected override void Update()
    {
        switch (Phase)
        {
            case CurtainPhase.Appear:
            {
                _timer += GameTime.DeltaTime;
                var p = Ratio(_timer, Data.appearDuration);
                SetProgressAppear(p);
                appearing.Invoke(p);
                if (_timer >= Data.appearDuration)
                {
                    SetModeIdle();
                }
                break;
            }
            case CurtainPhase.Idle:
            {
                _timer += GameTime.DeltaTime;
                var p = Ratio(_timer, Data.minDuration);
                SetProgressIdle(p);
                idling.Invoke(p);
                break;
            }
            case CurtainPhase.Disappear:
            {
                _timer += GameTime.DeltaTime;
                var p = Ratio(_timer, Data.disappearDuration);
                SetProgressDisappear(p);
                disappearing.Invoke(p);
                if (_timer >= Data.disappearDuration)
                {
                    Phase = CurtainPhase.None;
                }
                break;
            }
            default:
                break;
        }
    }
}
