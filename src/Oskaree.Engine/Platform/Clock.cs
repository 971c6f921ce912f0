namespace Oskaree.Engine.Platform;

/// <summary>The wall clock, as the host supplies it.</summary>
public static class Clock
{
    public static DateTime Now => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>The local time in whole seconds since the year 1.</summary>
    public static long LocalSeconds => Now.Ticks / TimeSpan.TicksPerSecond;

    private static TimeProvider Provider => World.Current.Options.Clock;
}
