using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Zentrib.Common;

/// <summary>Plays a tween recipe on its own object; at most one run at a time, each start stopping the last.</summary>
public sealed class TweenSequenceBrain : Behaviour
{
    public ScriptableTween? settings;

    /// <summary>Kept for authored scenes; never raised.</summary>
    public readonly UiEvent onStart = new();

    /// <summary>Raised when a <see cref="Play"/> run completes.</summary>
    public readonly UiEvent onEnd = new();

    /// <summary>Seconds added to the recipe's own delay.</summary>
    public float delay;

    public bool autoStart;

    private Sequence _sequence;

    /// <summary>The running sequence (not alive when none runs).</summary>
    public Sequence Running => _sequence;

    protected override void Start()
    {
        if (autoStart)
        {
            Play();
        }
    }

    public void Play()
    {
        if (Build() is { } sequence)
        {
            sequence.OnComplete(onEnd.Invoke);
        }
    }

    /// <summary>Plays the recipe; the task completes when the run ends, played out or stopped (at once without a recipe).</summary>
    public Task PlayAsync() => Build() is { } sequence ? sequence.AsTask() : Task.CompletedTask;

    /// <summary>Stops and shows the recipe's end.</summary>
    public void Finish()
    {
        Stop();
        settings?.Finish(SceneObject);
    }

    /// <summary>Stops and shows the recipe's start.</summary>
    public void ResetInternal()
    {
        Stop();
        settings?.Rewind(SceneObject);
    }

    /// <summary>Kept for authored scenes; does nothing.</summary>
#pragma warning disable CA1822 // Part of the component's authored surface.
    public void PlayBackwards()
#pragma warning restore CA1822
    {
    }

    protected override void OnDestroy() => Stop();

    private Sequence? Build()
    {
        Stop();
        if (settings is null)
        {
            return null;
        }

        _sequence = settings.CreateSequence(SceneObject, delay);
        return _sequence;
    }

    private void Stop()
    {
        _sequence.Stop();
        _sequence = default;
    }
}
