namespace Oskaree.Core.Config;

/// <summary>The unit of the times in the saved record: whole seconds of the local clock since the start of year 1.</summary>
public static class LocalTime
{
    public const int SecondsPerDay = 86_400;

    public static long Seconds => Clock.LocalSeconds;

    public static long ToSeconds(DateTime time) => time.Ticks / Constants.TicksToSeconds;

    /// <summary>
    /// What is left of a period; 0 or less once it is over, and never more than the whole period, even when the clock has
    /// been set back since it began.
    /// </summary>
    public static long Remaining(long start, long length) => Math.Min(start + length - Seconds, length);

    /// <summary>
    /// Brings a period's start back to now when the clock has been set back past it, so that the period still takes no
    /// longer than its length. Whether it had to.
    /// </summary>
    public static bool IsPulledBackToNow(ref long start)
    {
        if (start <= Seconds)
            return false;
        start = Seconds;
        return true;
    }

    /// <summary>A wait as minutes and seconds, or from an hour on as hours and minutes.</summary>
    public static string Countdown(long seconds)
    {
        const int Sixty = 60;
        var shown = seconds >= TimeSpan.SecondsPerHour ? seconds / Sixty : seconds;
        return Invariant.Format($"{shown / Sixty:00}:{shown % Sixty:00}");
    }
}
