using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;

namespace Zentrib.WembriTools.Runtime.Misc;

/// <summary>Switches another component off whenever this one is enabled, and back on after a delay of scaled game time.</summary>
public sealed class DelayBehaviour : Behaviour
{
    private Tween _tween;

    /// <summary>The component switched off and on.</summary>
    public Behaviour? Component { get; set; }

    /// <summary>Seconds of scaled game time before the component comes back on.</summary>
    public float Delay { get; set; } = 0.5f;

    /// <summary>Switches the component off and (re)starts the delay.</summary>
    public void Refresh()
    {
        if (Component is not null)
        {
            Component.Enabled = false;
        }

        if (_tween.IsAlive)
        {
            _tween.Stop();
        }

        _tween = Tween.Delay(Delay, OnDelayDone);
    }

    protected override void OnEnable() => Refresh();

    private void OnDelayDone()
    {
        if (Component is not null)
        {
            Component.Enabled = true;
        }

        _tween = default;
    }
}
