/*
 * Photographs the guide and the notices of chosen levels, with a new game for each level. The
 * scripts wait until play begins, then either follow the guide until isGuiding turns false or save
 * at fixed intervals.
 */
using Oskaree.Core.Saves;

namespace Oskaree.Workbench.Shots;

/// <summary>Every step of the in-level guide, and the new-element notices in motion.</summary>
internal sealed class GuideShots : ShotScript
{
    public void Steps()
    {
        foreach (var level in (int[])[1, 2, 3, 4, 5, 9, 19, 28])
        {
            using var game = GameDriver.InLevel(level, start: Start);
            game.WaitForPlay();
            while (game.Level.isGuiding)
            {
                game.Wait(0.5f);
                Save($"{level:00}-{game.Guide.Step}");
                // Levels above 5 get a second picture at each step, the earlier ones only while
                // the target tip is showing.
                if (level > 5 || game.Guide.TargetTip.Active)
                {
                    // The gesture is measured from the middle of the screen, so half the screen is
                    // added for ClickAt. On a 720 by 1280 screen, (100, -200) becomes (460, 440).
                    // Without a gesture the click lands in the middle.
                    game.ClickAt((game.Guide.Gesture?.Start ?? Vector2.Zero) + View.ScreenSize / 2);
                    game.Wait(0.5f);
                    Save($"{level:00}-{game.Guide.Step}b");
                }

                game.FollowGuide();
            }
        }
    }

    /// <summary>A newcomer's first level once its guide is done, with the settings out of reach until the level is won.</summary>
    public void NewcomersFirstLevel()
    {
        using var game = GameDriver.InLevel(1, player => player.tutorialProgress = TutorialStage.FirstLevelPending, Start);
        game.WaitForPlay();
        while (game.Level.isGuiding)
            game.FollowGuide();
        game.Wait(7);
        Save("01-newcomer");
    }

    public void Notices()
    {
        foreach (var level in (int[])[6, 8, 11, 13, 16, 21, 31, 51, 71, 91, 121, 151, 181, 221])
        {
            using var game = GameDriver.InLevel(level, start: Start);
            game.WaitForPlay();
            for (var frame = 0; frame < 6; frame++)
            {
                game.Wait(0.8f);
                Save($"{level:000}-{frame}");
            }
        }
    }
}
