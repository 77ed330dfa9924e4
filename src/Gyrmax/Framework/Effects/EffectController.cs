using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>
/// A timed effect: drives a value from 0 to 1 over <see cref="duration"/> and hands it, eased, to <see cref="SetValue"/>.
/// The component runs (is enabled) only while a run is under way.
/// </summary>
/// <remarks>
/// The ratio given to the ease is not clamped, so the last frame of a run may evaluate slightly past 1 before
/// <see cref="Finish"/> sets exactly 1. A duration of 0 or less finishes on the first frame and never divides by it.
/// </remarks>
public abstract class EffectController : Behaviour
{
    /// <summary>Seconds of one run.</summary>
    public float duration = 1f;

    /// <summary>The progress shape when <see cref="ease"/> is <see cref="Ease.Custom"/>.</summary>
    public AnimationCurve animationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>The progress shape.</summary>
    public Ease ease = Ease.Default;

    /// <summary>Raised by <see cref="Play"/>.</summary>
    public readonly UiEvent onPlay = new();

    private float _timer;
    private TaskCompletionSource? _completionSource;

    protected EffectController() => Enabled = false;

    /// <summary>Seconds since the run started.</summary>
    public float Timer => _timer;

    /// <summary>Whether runs use unscaled time; scaled game time by default.</summary>
    public virtual bool UseUnscaledDeltaTime => false;

    /// <summary>Shows the effect at <paramref name="progress"/> (0 = start, 1 = end).</summary>
    public abstract void SetValue(float progress);

    /// <summary>Starts a run from 0; during a run it restarts it.</summary>
    public virtual void Play()
    {
        Restart();
        onPlay.Invoke();
    }

    /// <summary>Starts a run from 0 without raising <see cref="onPlay"/>.</summary>
    protected void Restart()
    {
        _timer = 0f;
        Enabled = true;
        ResetState();
    }

    /// <summary>A task that completes at the next <see cref="Finish"/>; plays only when no task is pending.</summary>
    public Task PlayTask()
    {
        if (_completionSource is { } pending)
        {
            return pending.Task;
        }

        Play();
        _completionSource = new TaskCompletionSource();
        return _completionSource.Task;
    }

    /// <summary>Ends the run at the end value and completes the pending task.</summary>
    public virtual void Finish()
    {
        _timer = 0f;
        Enabled = false;
        SetValue(1f);
        TaskCompletionSource? pending = _completionSource;
        _completionSource = null;
        pending?.TrySetResult();
    }

    /// <summary>Shows the start value.</summary>
    public virtual void ResetState() => SetValue(0f);

    /// <summary>Called when a run reaches its duration, right before <see cref="Finish"/>.</summary>
    protected virtual void OnNaturalFinish()
    {
    }

    /// <summary>The eased progress at <paramref name="ratio"/>.</summary>
    public float Evaluate(float ratio) =>
        ease == Ease.Custom ? animationCurve.Evaluate(ratio) : Easing.Evaluate(ease, ratio);

    protected override void Update() => Step(UseUnscaledDeltaTime ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime);

    /// <summary>Advances a run by <paramref name="deltaTime"/> seconds.</summary>
    protected void Step(float deltaTime)
    {
        _timer += deltaTime;
        if (duration <= 0f)
        {
            // A zero-length run shows its end at once instead of dividing by zero.
            OnNaturalFinish();
            Finish();
            return;
        }

        SetValue(Evaluate(_timer / duration));
        if (_timer >= duration)
        {
            OnNaturalFinish();
            Finish();
        }
    }
}
