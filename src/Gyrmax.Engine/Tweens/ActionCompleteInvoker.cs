namespace Gyrmax.Engine.Tweens;

/// <summary>Calls a plain <c>Action</c> when the tween completes.</summary>
internal sealed class ActionCompleteInvoker : CompleteInvoker
{
    public static readonly ActionCompleteInvoker Instance = new();

    public override void Invoke(TweenCore core) => ((Action)core.CompleteCallback!)();
}
