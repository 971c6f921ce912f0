using System.Runtime.InteropServices;

namespace Oskaree.Workbench.Bench;

/// <summary>What the calling thread has cost the system so far, from the system's own count.</summary>
/// <param name="User">Processor time in the program's own code and its libraries'.</param>
/// <param name="System">Processor time in the kernel on the thread's behalf: page faults, copies, system calls.</param>
/// <param name="Faults">Pages the thread touched that the kernel had to map in, without reading a disk.</param>
/// <param name="Preempted">Times the kernel took the core from the thread before it was done.</param>
internal readonly record struct ThreadUsage(TimeSpan User, TimeSpan System, long Faults, long Preempted)
{
    private const int ThisProcess = 0;
    private const int ThisThread = 1;
    private const long TicksPerMicrosecond = 10;

    public TimeSpan Cpu => User + System;

    public static ThreadUsage OfThisThread() => Of(ThisThread);

    /// <summary>The same, summed over every thread of the program: the GL driver's, the painters', the runtime's.</summary>
    public static ThreadUsage OfThisProcess() => Of(ThisProcess);

    private static ThreadUsage Of(int who)
    {
        if (!OperatingSystem.IsLinux() || ReadUsage(who, out Usage usage) != 0)
            return default;
        return new ThreadUsage(usage.User.Span, usage.System.Span, usage.MinorFaults, usage.InvoluntarySwitches);
    }

    public static ThreadUsage operator -(ThreadUsage after, ThreadUsage before) => new(
        after.User - before.User, after.System - before.System, after.Faults - before.Faults, after.Preempted - before.Preempted);

    [DllImport("libc", EntryPoint = "getrusage")]
    private static extern int ReadUsage(int who, out Usage usage);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Interval
    {
        public readonly long Seconds;
        public readonly long Microseconds;

        public TimeSpan Span => TimeSpan.FromSeconds(Seconds) + TimeSpan.FromTicks(Microseconds * TicksPerMicrosecond);
    }

    /// <summary>The C library's <c>struct rusage</c> on a 64-bit system.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Usage
    {
        public readonly Interval User;
        public readonly Interval System;
        public readonly long MaxResident;
        public readonly long SharedText;
        public readonly long UnsharedData;
        public readonly long UnsharedStack;
        public readonly long MinorFaults;
        public readonly long MajorFaults;
        public readonly long Swaps;
        public readonly long BlocksIn;
        public readonly long BlocksOut;
        public readonly long MessagesSent;
        public readonly long MessagesReceived;
        public readonly long Signals;
        public readonly long VoluntarySwitches;
        public readonly long InvoluntarySwitches;
    }
}
