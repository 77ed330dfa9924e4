using System.Runtime.CompilerServices;

namespace Gyrmax.Engine;

/// <summary>
/// An allocation-free wait from <see cref="Frames.Next"/> or <see cref="Frames.After"/>: await it once, at once.
/// It resumes in the frame's async pump, as the waits that answer a task do.
/// </summary>
public readonly struct FrameWait : ICriticalNotifyCompletion
{
    private readonly Frames.WaitKind _kind;
    private readonly double _target;
    private readonly int _startFrame;

    internal FrameWait(Frames.WaitKind kind, double target, int startFrame)
    {
        _kind = kind;
        _target = target;
        _startFrame = startFrame;
    }

    /// <summary>Never: every wait lasts at least one frame.</summary>
    public bool IsCompleted => false;

    public FrameWait GetAwaiter() => this;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    public void UnsafeOnCompleted(Action continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        Frames.Add(_kind, _target, _startFrame, continuation);
    }
}
