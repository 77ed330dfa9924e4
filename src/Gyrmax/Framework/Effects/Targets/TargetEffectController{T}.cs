using System.Numerics;
using Gyrmax.Engine.Tweens;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>
/// The per-hole state machine: in (grows from the start size to the target), stay (follows the target), out
/// (shrinks back where the hole last was, ignoring the target). Every phase change resets the timer.
/// </summary>
/// <remarks>A phase of zero length completes on its first step; no ratio ever divides by zero.</remarks>
public sealed class TargetEffectController<T> : ATargetEffectController
    where T : TargetControllerData
{
    private TargetShaderOutput _lastOutputBeforeRelease;

    public T? Data { get; private set; }

    /// <summary>Whether the hole has been drawn since it started (its out phase has somewhere to shrink from).</summary>
    public bool HasOutput { get; private set; }

    /// <summary>The output of the last step.</summary>
    public TargetShaderOutput LastOutput => _lastOutputBeforeRelease;

    public void SetData(T data)
    {
        Data = data;
        HasOutput = false;
    }

    /// <summary>Runs one step of the current phase and returns the hole to draw.</summary>
    /// <param name="center">The target's centre, in shader units.</param>
    /// <param name="radius">The target's size, in shader units.</param>
    /// <param name="rotation">The target's rotation, in radians.</param>
    /// <param name="deltaTime">Seconds of this step.</param>
    public TargetShaderOutput Apply(Vector2 center, Vector2 radius, float rotation, float deltaTime)
    {
        T data = Data ?? throw new InvalidOperationException("The hole has no data; call SetData first.");
        var start = new Vector2(data.StartSizeX, data.StartSizeY);
        switch (Mode)
        {
            case TargetEffectMode.In:
            {
                Timer = MathF.Min(data.DurationIn, Timer + deltaTime);
                float t = data.DurationIn > 0f ? Timer / data.DurationIn : 1f;
                if (t >= 1f)
                {
                    SetModeStay();
                }

                float e = Math.Clamp(Easing.Evaluate(data.EaseIn, t), 0f, 1f);
                _lastOutputBeforeRelease = new TargetShaderOutput(start + ((radius - start) * e), center, rotation);
                HasOutput = true;
                return _lastOutputBeforeRelease;
            }

            case TargetEffectMode.Stay:
                Timer = data.Duration > 0f ? MathF.Min(data.Duration, Timer + deltaTime) : Timer + deltaTime;
                if (data.Duration > 0f && Timer >= data.Duration)
                {
                    SetModeOut();
                }

                _lastOutputBeforeRelease = new TargetShaderOutput(radius, center, rotation);
                HasOutput = true;
                return _lastOutputBeforeRelease;

            default:
            {
                Timer = MathF.Min(data.DurationOut, Timer + deltaTime);
                float f = data.DurationOut > 0f ? 1f - (Timer / data.DurationOut) : 0f;
                if (f <= 0f)
                {
                    SetModeIn();
                    IsRunning = false;
                }

                float e = Math.Clamp(Easing.Evaluate(data.EaseOut, f), 0f, 1f);
                TargetShaderOutput last = _lastOutputBeforeRelease;
                return new TargetShaderOutput(start + ((last.Radius - start) * e), last.Center, last.Rotation);
            }
        }
    }
}
