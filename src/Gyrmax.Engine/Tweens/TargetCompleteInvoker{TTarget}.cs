namespace Gyrmax.Engine.Tweens;

/// <summary>Calls an <c>Action&lt;TTarget&gt;</c> with the tween's target when the tween completes.</summary>
internal sealed class TargetCompleteInvoker<TTarget> : CompleteInvoker
{
    public static readonly TargetCompleteInvoker<TTarget> Instance = new();

    public override void Invoke(TweenCore core) => ((Action<TTarget>)core.CompleteCallback!)((TTarget)core.CompleteTarget!);
}
