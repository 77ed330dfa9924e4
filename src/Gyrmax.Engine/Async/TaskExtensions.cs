namespace Gyrmax.Engine;

/// <summary>Fire-and-forget for tasks: the one place where an unobserved failure is logged.</summary>
public static class TaskExtensions
{
    /// <summary>
    /// Lets <paramref name="task"/> run on without awaiting it; a failure is logged as an error naming
    /// <paramref name="context"/>, and cancellation is ignored.
    /// </summary>
    public static void Forget(this Task task, string context = "background task")
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted)
        {
            Report(task, context);
            return;
        }

        task.ContinueWith(
            static (t, state) => Report(t, (string)state!),
            context,
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private static void Report(Task task, string context)
    {
        if (task.IsFaulted && task.Exception is { } exception)
        {
            var inner = exception.InnerExceptions.Count == 1 ? exception.InnerExceptions[0] : exception;
            Log.Error($"[Engine] {context} failed: {inner}");
        }
    }
}
