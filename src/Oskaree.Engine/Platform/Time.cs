namespace Oskaree.Engine.Platform;

/// <summary>Game time, which advances by frames. For the date and the time of day see <see cref="Clock"/>.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float FixedStep = 1f / FramesPerSecond;

    /// <summary>The seconds that this frame covers.</summary>
    public static float Delta => World.Current.FrameClock.Delta;

    /// <summary>The seconds since the game started.</summary>
    public static double Now => World.Current.FrameClock.Now;

    public static long Frame => World.Current.FrameClock.Frame;

    /// <summary>How fast game time runs: at 0 frames still come, but cover no time.</summary>
    public static ref float Scale => ref World.Current.FrameClock.Scale;
}

internal sealed class FrameClock
{
    public float Scale = 1;

    public float Delta { get; private set; } = Time.FixedStep;
    public double Now { get; private set; }
    public long Frame { get; private set; }

    public void Advance(float seconds)
    {
        Delta = seconds * Scale;
        Now += Delta;
        Frame++;
    }
}
