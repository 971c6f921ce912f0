/*
 * Reads the calling thread's processor time through the C library, so two readings taken on the
 * same thread can be subtracted.
 */
using System.Runtime.InteropServices;

namespace Oskaree.Workbench.Bench;

/// <summary>The processor time that the calling thread has used, from the system's own count.</summary>
internal static class ThreadTime
{
    private const int ThisThreadClock = 3;
    private const long NanosecondsPerTick = 100;

    public static TimeSpan OfThisThread()
    {
        // Zero also stands for "not measured": another system, or a call that failed.
        if (!OperatingSystem.IsLinux() || ReadClock(ThisThreadClock, out Moment moment) != 0)
            return TimeSpan.Zero;
        // Whole ticks only: 1,250 ns become 12 ticks.
        return TimeSpan.FromSeconds(moment.Seconds) + TimeSpan.FromTicks(moment.Nanoseconds / NanosecondsPerTick);
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out Moment moment);

    /// <summary>
    /// The system fills this in by position, so the fields' order and widths must stay.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Moment
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }
}
