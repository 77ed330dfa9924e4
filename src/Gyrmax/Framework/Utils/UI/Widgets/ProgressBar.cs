using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// An animated progress bar over a <see cref="AProgressController"/>. A new value during an animation
/// re-targets it: the bar keeps its timer and jumps to the same fraction of the new span, and every caller
/// waits for that one animation.
/// </summary>
public sealed class ProgressBar : EffectController
{
    private float _startProgress;
    private float _endProgress;

    public AProgressController? progressController;

    public ProgressBar() => duration = 0.3f;

    /// <summary>Moves the bar to <paramref name="value"/>; the task ends with the animation.</summary>
    public Task SetProgress(float value, bool animate = true)
    {
        var shown = GetProgress();
        if (Approximately(shown, value))
        {
            return Task.CompletedTask;
        }
        _startProgress = shown;
        _endProgress = value;
        if (animate)
        {
            onPlay.Invoke();
            return PlayTask();
        }
        progressController?.SetValue(_endProgress);
        return Task.CompletedTask;
    }

    /// <summary>The value shown now.</summary>
    public float GetProgress() => progressController?.GetValue() ?? 0f;

    public Rect GetFillRect() => progressController?.GetFillRect() ?? default;

    /// <summary>Colours the bar at once (the flag is not used).</summary>
    public void SetColor(Color color, bool animate = false) => progressController?.SetColor(color);

    /// <summary>Writes the value straight into the controller.</summary>
    public void SetValueRaw(float value) => progressController?.SetValue(value);

    public override void SetValue(float progress) =>
        progressController?.SetValue(_startProgress + (Math.Clamp(progress, 0f, 1f) * (_endProgress - _startProgress)));

    public override void Play() => Restart();

    private static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
