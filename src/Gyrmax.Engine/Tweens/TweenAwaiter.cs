/*
 * Ties an await to one core and version: once that version is no longer live the await counts as
 * complete, otherwise the continuation joins the core's list, which runs when the tween stops or
 * finishes.
 */
using System.Runtime.CompilerServices;

namespace Gyrmax.Engine.Tweens;

/// <summary>Awaits the end of a tween or sequence; resumes on the frame loop, in the tween pass.</summary>
public readonly struct TweenAwaiter : INotifyCompletion
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal TweenAwaiter(TweenCore? core, int version)
    {
        _core = core;
        _version = version;
    }

    public bool IsCompleted => TweenCore.Live(_core, _version) is null;

    public void OnCompleted(Action continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        if (IsCompleted)
        {
            continuation();
            return;
        }

        // IsCompleted was false, so the core is non-null and still running this version.
        _core!.Continuations.Add(continuation);
    }

    public void GetResult()
    {
    }

    internal Task AsTask()
    {
        if (IsCompleted)
        {
            return Task.CompletedTask;
        }

        var source = new TaskCompletionSource();
        // Stopping and completing both end the task successfully.
        _core!.Continuations.Add(source.SetResult);
        return source.Task;
    }
}
