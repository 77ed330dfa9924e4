using Gyrmax.Engine;

namespace Quorlin.Mirabon;

/// <summary>Bounds a wait by scaled game time, polled once per frame, as the SDK's vendor callbacks need.</summary>
/// <remarks>A task that is already complete answers without yielding, so start-up steps that finish at once cost no frame.</remarks>
internal static class FrameTimeout
{
    /// <summary>True when <paramref name="task"/> completed before <paramref name="seconds"/> of scaled game time passed.</summary>
    /// <remarks>Scaled time stands still while the time scale is 0, and so does the time-out.</remarks>
    public static async Task<bool> Wait(Task task, float seconds)
    {
        if (task.IsCompleted)
            return true;
        var deadline = GameTime.Time + seconds;
        await Frames.WaitUntil(() => task.IsCompleted || GameTime.Time >= deadline);
        return task.IsCompleted;
    }
}
