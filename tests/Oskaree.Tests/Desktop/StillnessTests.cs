/*
 * Feeds Stillness with invented times, so no test has to wait. Asked receives when a picture was
 * last asked for, or null for the first time, and the present moment. A picture is news if it is
 * new or went unasked for the four seconds of Settle, and the screen is still once that long has
 * passed since the last news.
 */
using Oskaree.Desktop.Graphics;

namespace Oskaree.Tests.Desktop;

public sealed class StillnessTests
{
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(4);

    private static TimeSpan At(double seconds) => TimeSpan.FromSeconds(seconds);

    /// <summary>
    /// Each case asks for pictures, as (when last asked, now) in seconds, the first asked for the first time, and says whether
    /// the screen is still at the end.
    /// </summary>
    public static TheoryData<string, (double? Last, double Now)[], double, bool> Screens => new()
    {
        { "a drag that stopped settles once no new picture came for a while", [(null, 0), (null, 1), (null, 2)], 6, true },
        { "a little before that it is not still", [(null, 0), (null, 1), (null, 2)], 5.9, false },
        { "an animation's frames coming round within the while are no news", [(null, 0), (0, 1), (1, 2), (2, 3), (3, 4), (4, 5)], 5, true },
        { "a picture asked again after the while is news, as one dragged back into view", [(null, 0), (0, 5)], 8, false },
        { "and the screen settles again after it", [(null, 0), (0, 5)], 9, true },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheScreenIsStillOnceNoNewPictureHasComeForAWhile(
        string screen, (double? Last, double Now)[] asks, double end, bool isStill)
    {
        // In the first case the last news comes at 2, so the screen is still at 6 but not at 5.9.
        var stillness = new Stillness(Settle);
        foreach ((double? last, double now) in asks)
            stillness.Asked(last is { } seconds ? At(seconds) : null, At(now));

        Assert.True(isStill == stillness.IsStill(At(end)), screen);
    }

    [Fact]
    public void OnlyAStillScreenLeavesPicturesBehindAndOnlyThoseItHasNotAskedForAWhile()
    {
        var stillness = new Stillness(Settle);
        // The news at 10 keeps the screen moving until 14. At 12 even a picture unasked since 0 is
        // therefore not left behind.
        stillness.Asked(null, At(0));
        stillness.Asked(null, At(10));

        Assert.False(stillness.HasLeftBehind(At(0), At(12)), "a picture was left behind while the screen was moving");
        Assert.True(stillness.HasLeftBehind(At(0), At(14)));
        Assert.True(stillness.HasLeftBehind(At(10), At(14)), "what the screen last asked for before it settled is behind it too");
        Assert.False(stillness.HasLeftBehind(At(13), At(14)), "a picture shown on the still screen was left behind");
    }
}
