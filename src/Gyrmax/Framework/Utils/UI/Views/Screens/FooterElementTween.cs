using Gyrmax.Engine.Tweens;

namespace Zentrib.Orvo.Runtime;

/// <summary>The base of a tab reaction that moves one value to a target: tweened with <see cref="ease"/> when animated, else at once.</summary>
public abstract class FooterElementTween : FooterElementReaction
{
    private Tween _tween;

    public float duration;

    public Ease ease = Ease.InOutExpo;

    protected override void OnDestroy()
    {
        _tween.Stop();
        base.OnDestroy();
    }

    /// <summary>Stops the running tween and moves <paramref name="target"/>'s value to <paramref name="to"/>; nothing happens without a target.</summary>
    protected void MoveTo<T>(T? target, float to, float time, bool animate, Func<T, float> get, Action<T, float> set)
        where T : class
    {
        _tween.Stop();
        if (target is null)
        {
            return;
        }
        if (animate)
        {
            _tween = Tween.Custom(target, get(target), to, time, set, ease);
        }
        else
        {
            set(target, to);
        }
    }
}
