using Gyrmax.Engine;

namespace Zentrib.Orvo.Runtime;

/// <summary>Waits bounded by scaled game time, checked on the frame loop.</summary>
internal static class Awaiting
{
    /// <summary>True when the task completed within the time; false when the time ran out first.</summary>
    public static async Task<bool> WithTimeout(Task task, double seconds)
    {
        if (task.IsCompleted)
        {
            return true;
        }
        using var stopDelay = new CancellationTokenSource();
        var delay = Frames.Delay(seconds, true, stopDelay.Token);
        var first = await Task.WhenAny(task, delay).ConfigureAwait(true);
        if (first != task)
        {
            return false;
        }
        // Cancelling here runs the delay's callbacks inline, on the frame loop, not on a worker thread.
        stopDelay.Cancel();
        return true;
    }
}
