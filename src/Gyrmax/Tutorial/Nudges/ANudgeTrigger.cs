using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored content: public fields, as the content loader reads them.

namespace Zentrib.Tutorial.Runtime;

/// <summary>Decides when a nudge is due, and may ask for the shown one to go away.</summary>
public abstract class ANudgeTrigger
{
    public float delaySeconds = 5f;

    private float _delayStartedAt = -1f;

    protected ANudgeTrigger() => Injector.Instance.Resolve(this);

    public event Action? RequestDismiss;

    public virtual void OnStart()
    {
    }

    public virtual void OnStop()
    {
    }

    public virtual void OnNudgeShown() => _delayStartedAt = -1f;

    public abstract bool CheckShouldNudge();

    public bool ShouldNudge() => CheckShouldNudge();

    protected void RequestDismissNow() => RequestDismiss?.Invoke();

    /// <summary>True once <paramref name="condition"/> has held for <see cref="delaySeconds"/> of real time.</summary>
    protected bool CheckDelay(bool condition)
    {
        if (!condition)
        {
            _delayStartedAt = -1f;
            return false;
        }

        float now = (float)GameTime.RealTimeSinceStartup;
        if (_delayStartedAt < 0f)
        {
            _delayStartedAt = now;
        }

        return now - _delayStartedAt >= delaySeconds;
    }
}
