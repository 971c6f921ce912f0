/*
 * Holds the divisor by which LocalTime.ToSeconds turns ticks into seconds.
 */
namespace Oskaree.Core.Config;

public static class Constants
{
    /// <summary>
    /// Ticks last 100 ns; long division drops part seconds.
    /// </summary>
    public const int TicksToSeconds = 10_000_000;
}
