using Oskaree.Boards.Levels;
using Oskaree.Core.Config;

namespace Oskaree.Driver;

/// <summary>One first attempt at a level, without boosters or guide: the measure by which the levels are balanced.</summary>
public static class LevelTrial
{
    /// <summary>Plays a level until it is won or out of moves, auditing the board after every turn.</summary>
    /// <param name="spareMoves">Moves on top of the level's own, to learn how many it takes.</param>
    /// <returns>The moves that the win took, or null for a loss.</returns>
    /// <exception cref="InvalidOperationException">The game logged an error, stalled, or left the board unsound.</exception>
    public static int? Play(LevelData level, int seed, int spareMoves = 0)
    {
        var move = 0;
        try
        {
            const int Unguided = GameDriver.SketchLevel;
            var start = new GameStart { Seed = seed, Files = folder => GameDriver.PutLevel(folder, Unguided, Json.Write(level)) };
            using var game = GameDriver.InLevel(Unguided, start: start);
            game.WaitForPlay();
            var logic = game.Level;
            logic.levelData.move += spareMoves;
            var usesBot = AimingBot.IsNeededFor(level);
            while (!logic.isFinish && logic.MovesLeft > 0)
            {
                move = logic.totleMoveCount;
                if (usesBot)
                    AimingBot.Choose(game.Board).AutoMatch();
                else
                    TestConfig.Current.isAutoMatch = true;
                game.WaitUntil(() => logic.totleMoveCount > move || logic.isFinish, what: "a move to be made");
                TestConfig.Current.isAutoMatch = false;
                game.WaitForTurn();
                if (!logic.isFinish && BoardAudit.Faults(game.Board).FirstOrDefault() is { } fault)
                    throw new InvalidOperationException(fault);
            }

            // The last piece of a target may still be on its way to the counter.
            game.WaitUntil(() => logic.isFinish || logic.continueNum > 0, what: "the level to be won or lost");
            return logic.isFinish ? logic.totleMoveCount : null;
        }
        catch (Exception error) when (error is InvalidOperationException or TimeoutException)
        {
            throw new InvalidOperationException($"Level {level.level}, seed {seed}, move {move + 1}: {error.Message}", error);
        }
    }
}
