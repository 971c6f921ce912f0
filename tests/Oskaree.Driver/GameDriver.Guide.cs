using Oskaree.Level.Guides;

namespace Oskaree.Driver;

// The in-level guide.
public sealed partial class GameDriver
{
    public Guide Guide => World.Scenes.FindAll<Guide>().Single();

    /// <summary>Does what the guide's step asks for, or dismisses it, and waits for the turn to end.</summary>
    /// <param name="choice">Picks the way to drag where the step leaves that open.</param>
    public void FollowGuide(Rng? choice = null)
    {
        var guide = Guide;
        var step = guide.Step;
        WaitForTurn();

        // Some steps take two presses: a booster and its cell, a double tap, or a pair of notices.
        for (var press = 0; press < 3 && IsShowing(); press++)
        {
            WaitForPress();
            if (guide.skillTip.Active)
                Click("GotIt");
            else if (guide.Gesture is not var (start, ends))
                ClickAt(View.ScreenSize / 2);
            else if (ends[0] == start)
                ClickAt(start + View.ScreenSize / 2);
            else
                Drag(start + View.ScreenSize / 2, (choice?.Pick(ends) ?? ends[0]) + View.ScreenSize / 2);
            Step(2);
        }

        if (IsShowing())
            throw new InvalidOperationException($"Step {step} of the guide does not answer.");
        WaitForTurn();

        bool IsShowing() => Level.isGuiding && guide.Step == step;
    }

    /// <summary>Follows the guide until it leaves the board to the player.</summary>
    public void FinishGuide()
    {
        while (Level.isGuiding)
            FollowGuide();
    }
}
