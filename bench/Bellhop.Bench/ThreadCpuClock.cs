using System.Runtime.InteropServices;

namespace Bellhop.Bench;

/// <summary>
/// The CPU time the calling thread has run, in nanoseconds, where the system tells it (Linux); else null. Beside a frame's
/// wall time it tells the game's own work from time the thread spent off its core on a busy machine.
/// </summary>
internal static class ThreadCpuClock
{
    private const int ThreadCpuTimeId = 3;

    public static bool IsAvailable { get; } = OperatingSystem.IsLinux();

    public static long Now()
    {
        if (!IsAvailable) return 0;
        clock_gettime(ThreadCpuTimeId, out var time);
        return time.Seconds * 1_000_000_000 + time.Nanoseconds;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
