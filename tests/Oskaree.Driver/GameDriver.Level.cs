using Oskaree.Boards.Queries;
using Oskaree.Boards;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Level.Skills;
using Oskaree.Rules;
using Oskaree.Rules.Progress;
using Oskaree.Rules.Removal;

namespace Oskaree.Driver;

// Playing a level. Cells are (row, column) from the bottom left.
public sealed partial class GameDriver
{
    /// <summary>A level past every guide and unlock, and past the help for failing players.</summary>
    public const int SketchLevel = 500;

    private const int LongPatience = 4 * DefaultPatience;

    /// <summary>Where in a persistent folder <see cref="PutBuiltInLevel"/> leaves its files.</summary>
    private const string BuiltInFolder = "BuiltIn";

    public GameLogic Level => GameLogic.Instance;

    public Board Board => Level.currentBoard;

    /// <summary>A game in which a sketched level has opened for play, without a guide.</summary>
    /// <param name="level">The number under which it is played, in place of the built-in level.</param>
    public static GameDriver Playing(
        LevelSketch sketch, Action<UserData>? player = null, GameStart? start = null, int level = SketchLevel)
    {
        start ??= new GameStart();
        var files = start.Files + (folder => PutBuiltInLevel(folder, level, sketch.ToJson()));
        return Readied(InLevel(level, player, start with { Files = files }), game =>
        {
            game.Guide.StopGuide();
            game.WaitForPlay();
        });
    }

    /// <summary>Puts a level file into a persistent folder, where it overrides the built-in one if it can be played.</summary>
    public static void PutLevel(string folder, int level, string json)
    {
        var levels = Directory.CreateDirectory(System.IO.Path.Combine(folder, "Level"));
        File.WriteAllText(System.IO.Path.Combine(levels.FullName, $"level_{level}.txt"), json);
    }

    /// <summary>
    /// Makes a level file one of the game's own, before the game starts in that persistent folder. A sketch may leave its
    /// targets out of reach, or hold what no shipped level would, which only a built-in file is trusted with.
    /// </summary>
    public static void PutBuiltInLevel(string folder, int level, string json)
    {
        var levels = Directory.CreateDirectory(System.IO.Path.Combine(folder, BuiltInFolder, "Levels"));
        File.WriteAllText(System.IO.Path.Combine(levels.FullName, $"Level_{level}.json"), json);
    }

    public Cell CellAt((int Row, int Col) cell) => Board.cells[cell.Row, cell.Col];

    /// <summary>Steps through the opening pan and the target banner, until the first move can be made.</summary>
    public void WaitForPlay()
    {
        WaitUntil(() => PerGame<GameLogic>.Live is { isGameRunning: true }, what: "play to open");
        WaitForTurn();
    }

    /// <summary>Steps until the next move can be made, or until the level is won or out of moves.</summary>
    public void WaitForTurn()
    {
        // A move just made takes a few frames to stir the board, and a closed turn a few to give control back.
        const int Steady = 6;
        var frames = 0;
        WaitUntil(() => (frames = IsAtRest() ? frames + 1 : 0) > Steady, LongPatience, "the turn to end");

        bool IsAtRest() => Level.isFinish
            || (Level.IsTurnClosed && !SkillManager.Instance.isSkilling && (Level.isUserCanPlay || Level.MovesLeft <= 0));
    }

    public void Tap((int Row, int Col) cell)
    {
        WaitForPress();
        ClickAt(OnScreen(cell));
    }

    /// <summary>Taps a special piece twice.</summary>
    public void Fire((int Row, int Col) cell)
    {
        Tap(cell);
        Tap(cell);
    }

    /// <summary>Drags a piece onto its neighbour.</summary>
    public void Swap((int Row, int Col) from, (int Row, int Col) to)
    {
        WaitForPress();
        Drag(OnScreen(from), OnScreen(to));
    }

    /// <summary>Makes one of the board's legal moves and waits for the turn to end.</summary>
    /// <param name="choice">Picks the move at random; without it the move is the one that makes the most.</param>
    public void PlayMove(Rng? choice = null)
    {
        FinishGuide();
        var bombs = Board.WindowCells.Where(cell => !cell.Blocked() && cell.element is { IsLiveBomb: true });
        List<(Element Piece, Element? Partner)> moves =
        [
            .. bombs.SelectMany(cell => PartnersOf(cell.element!).Prepend(null).Select(partner => (cell.element!, partner))),
            .. GameLogic.FindSwaps(Board)
                .OrderByDescending(swap => (swap.type, swap.totalWeight))
                .Select(swap => (swap.owner, (Element?)swap.otherList[0])),
        ];
        if (moves.Count == 0)
            throw new InvalidOperationException("The board offers no move.");

        var (piece, partner) = choice?.Pick(moves) ?? moves[0];
        if (partner is null)
            Fire((piece.row, piece.col));
        else
            Swap((piece.row, piece.col), (partner.row, partner.col));
        WaitForTurn();

        IEnumerable<Element?> PartnersOf(Element bomb) => Board.WindowCells
            .Select(cell => cell.element)
            .Where(other => other is not null && GetHaveElementAndCellTool.ElementsIsNeighbor(bomb, other))
            .Where(other => DealElementTool.CanSwap(bomb, other!));
    }

    /// <summary>Has the targets reached on the spot, and goes through the real settlement and bonus to the win dialog.</summary>
    /// <param name="movesLeft">The moves left for the bonus, which is shortest without any.</param>
    public void WinLevel(int movesLeft = 0)
    {
        WaitForPlay();
        FinishGuide();
        Level.totleMoveCount = Level.levelData.move - movesLeft;
        Array.Clear(Level.levelData.targetList);
        Array.Clear(Level.levelData.targetListByCollect);
        ProcessTool.UpdateTargetState(Board, (int)ElementType.Grass, 0, null);
        WaitForWin();
    }

    /// <summary>Steps through the end bonus of a won level, until the board has given way to the win dialog.</summary>
    public void WaitForWin() => WaitUntil(() => !Board.Node.Active, LongPatience, "the won level to end");

    /// <summary>Uses up the moves on the spot, and steps until the lose dialog has opened.</summary>
    public void LoseLevel()
    {
        WaitForPlay();
        FinishGuide();
        var losses = Level.continueNum;
        Level.TotleMoveCount = Level.levelData.move;
        WaitUntil(() => Level.continueNum > losses, what: "the lose dialog");
    }

    /// <summary>Loads the level scene again on the spot, and steps until play has opened.</summary>
    public void Retry()
    {
        var left = Level;
        SceneTransManager.Instance.TransTo(SceneType.GameScene);
        WaitUntil(() => Level != left);
        WaitForPlay();
    }

    private Vector2 OnScreen((int Row, int Col) cell) => Camera.MainView.WorldToScreen(CellAt(cell).Node.Position).XY();

    private void WaitForPress() => WaitUntil(() => Level.currentClickCD > 0.1f, what: "the board to take a press");
}
