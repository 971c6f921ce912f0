using Oskaree.Boards;
using Oskaree.Core.Saves;
using Oskaree.Rules;
using Oskaree.Rules.Messages;

namespace Oskaree.Tests.Rules;

/// <summary>A sketched level in play, set up so that what happens to the drawn pieces can be read off afterwards.</summary>
internal sealed class Table : IDisposable
{
    private readonly Dictionary<Cell, (Element? Piece, ElementType? Type)> drawn;

    public Table(LevelSketch sketch, Action<UserData>? player = null, GameStart? start = null)
    {
        // Neither the first colour nor the filler's colours spawn, so no new piece matches a drawn one.
        sketch.Level.probabilityList = [0, 10, 10, 10, 0, 0, 0];
        Game = GameDriver.Playing(sketch, player, start);
        drawn = Game.Board.AllCells.ToDictionary(cell => cell, cell => (cell.element, cell.element?.type));
    }

    /// <summary>A table on which nothing falls. A bar may stand for a line break.</summary>
    public Table(string rows)
        : this(Still(rows))
    {
    }

    public GameDriver Game { get; }

    public GameLogic Level => Game.Level;

    public Cell this[int row, int col] => Game.CellAt((row, col));

    public static LevelSketch Still(string rows) => new LevelSketch(rows.Replace('|', '\n')).WithoutFalls();

    /// <summary>The piece that was drawn in a cell, wherever it is now.</summary>
    public Element Drawn(int row, int col) => drawn[this[row, col]].Piece!;

    /// <summary>Hits a cell as a blast would, without using a move.</summary>
    public void Hit(int row, int col)
    {
        Post.Removal(Game.Board, new ElementRemoveInfo(this[row, col]));
        Game.WaitForTurn();
    }

    /// <summary>Uses a move that changes nothing.</summary>
    public void PassTurn()
    {
        Level.UseMove();
        Game.Board.HoldFor(0);
        Game.WaitForTurn();
    }

    /// <summary>
    /// Waits for the turn's end and pictures the drawn pieces by where they were drawn: x is gone, a letter is the special
    /// piece that it has become, and a dot is as it was. Rows are joined by bars.
    /// </summary>
    public string Outcome()
    {
        Game.WaitUntil(() => !Level.IsTurnClosed);
        Game.WaitUntil(() => Level.IsTurnClosed);
        var rows = drawn.GroupBy(entry => entry.Key.row, entry => Fate(entry.Value.Piece, entry.Value.Type));
        return string.Join('|', rows.Reverse().Select(row => string.Concat(row)));

        static char Fate(Element? piece, ElementType? type) =>
            piece is null ? '#' : !piece.Exists() ? 'x' : piece.type == type ? '.' : "BHVAC"[piece.type - ElementType.FlyBomb];
    }

    public void Dispose() => Game.Dispose();
}
