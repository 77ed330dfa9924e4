using System.Runtime.InteropServices;

namespace Gyrmax.Bench.Flow;

/// <summary>The CPU time the calling thread has used, so a frame's cost is not blurred by other processes on a shared machine.</summary>
internal static partial class ThreadCpuClock
{
    private const int ThreadCpuTime = 3;

    /// <summary>Seconds of CPU the calling thread has used.</summary>
    public static double Now()
    {
        if (ClockGetTime(ThreadCpuTime, out TimeSpec time) != 0)
        {
            throw new InvalidOperationException("The thread's CPU clock cannot be read.");
        }

        return time.Seconds + (time.Nanoseconds * 1e-9);
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
