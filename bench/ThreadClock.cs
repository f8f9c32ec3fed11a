using System.Runtime.InteropServices;

namespace Orvane.Bench;

/// <summary>
/// The processor time that the calling thread has had. Unlike the wall clock it leaves out the time in which other
/// programs held the core, which on a busy machine is most of a slow frame.
/// </summary>
internal static class ThreadClock
{
    private const int ThreadProcessorTime = 3;

    public static bool IsAvailable { get; } = OperatingSystem.IsLinux();

    public static double Milliseconds()
    {
        if (!IsAvailable || clock_gettime(ThreadProcessorTime, out var time) != 0)
        {
            return double.NaN;
        }

        return (time.Seconds * 1e3) + (time.Nanoseconds / 1e6);
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
