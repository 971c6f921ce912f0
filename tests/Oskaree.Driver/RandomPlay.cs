using Oskaree.Boards.Queries;
using Oskaree.Boards;
using Oskaree.Core.Saves;

namespace Oskaree.Driver;

/// <summary>Random moves, boosters and stray drags on the <see cref="MechanicLevels"/>, audited after every turn.</summary>
public static class RandomPlay
{
    private const int Moves = 25;
    private const int OneWhimIn = 8;
    private const int FidgetDrags = 40;
    private const float NudgeSeconds = 0.3f;

    private static readonly DropType[] Boosters = [DropType.Spoon, DropType.Hammer, DropType.Glove];

    /// <summary>Plays the game of a seed, which also chooses the level, to its win or its loss.</summary>
    /// <returns>The frames that it took, the launch included.</returns>
    public static long Play(int seed)
    {
        var mechanic = MechanicLevels.Names.ElementAt(seed % MechanicLevels.Names.Count());
        var choice = new Rng(seed);
        using var game = GameDriver.Playing(MechanicLevels.Named(mechanic).Moves(Moves), Stock, new GameStart { Seed = seed });
        try
        {
            while (!game.Level.isFinish && game.Level.MovesLeft > 0)
            {
                var whim = choice.Range(0, OneWhimIn);
                if (whim == 0)
                    UseBooster(game, choice);
                else if (whim == 1)
                    Fidget(game, choice);
                else
                    game.PlayMove(choice);
                if (!game.Level.isFinish && BoardAudit.Faults(game.Board).FirstOrDefault() is { } fault)
                    throw new InvalidOperationException(fault);
            }

            game.WaitUntil(() => game.Level.isFinish || game.Level.continueNum > 0);
            if (game.Level.isFinish)
                game.WaitForWin();
            return Time.Frame;
        }
        catch (Exception error) when (error is InvalidOperationException or TimeoutException)
        {
            throw new InvalidOperationException(
                $"Seed {seed}, {mechanic}, move {game.Level.totleMoveCount}: {error.Message}", error);
        }
    }

    private static void Stock(UserData player) => player.malletNumber = player.magicMalletNumber = player.gloveNumber = Moves;

    private static void UseBooster(GameDriver game, Rng choice)
    {
        var booster = game.Level.dropType = choice.Pick(Boosters);
        if (booster == DropType.Glove)
        {
            var (one, other) = choice.Pick(GetHaveElementAndCellTool.GetTwoNormalCellNear(game.Board, out _));
            game.Swap((one.row, one.col), (other.row, other.col));
        }
        else
        {
            var cell = choice.Pick(game.Board.WindowCells.Where(cell => cell.element is not null).ToList());
            game.Tap((cell.row, cell.col));
        }

        CalmDown(game);
    }

    /// <summary>Drags all over the board without waiting for it, as an impatient player does.</summary>
    private static void Fidget(GameDriver game, Rng choice)
    {
        for (var drag = 0; drag < FidgetDrags && !game.Level.isFinish && game.Level.MovesLeft > 0; drag++)
        {
            var from = choice.Pick(game.Board.WindowCells.ToList()).Node.Position;
            var to = from + ((Direction)choice.Range(0, 4)).ToVector() * Board.CellSize;
            game.Drag(Camera.MainView.WorldToScreen(from).XY(), Camera.MainView.WorldToScreen(to).XY());
        }

        // The nudge of a refused drag does not hold up the turn.
        game.Wait(NudgeSeconds);
        CalmDown(game);
    }

    /// <summary>Waits for the turn to end, and for a selection to lapse that would upset the next press.</summary>
    private static void CalmDown(GameDriver game)
    {
        game.WaitUntil(() => game.Board.currentTouchElem is null || game.Level.isFinish);
        game.WaitForTurn();
    }
}
