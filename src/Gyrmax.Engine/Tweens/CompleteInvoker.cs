namespace Gyrmax.Engine.Tweens;

/// <summary>Runs a tween's completion callback without a closure.</summary>
internal abstract class CompleteInvoker
{
    public abstract void Invoke(TweenCore core);
}
