using Oskaree.Boards.Queries;
using Oskaree.Core.Bus;
using Oskaree.Rules;
using Oskaree.Rules.Falling;
using Oskaree.Rules.Messages;
using Oskaree.Rules.Progress;
using Oskaree.Rules.Removal;

namespace Oskaree.Boards;

// Special pieces: making and firing them.
public sealed partial class Element
{
    /// <summary>Asks a colour bomb to take the board's most frequent colour.</summary>
    public const int AnyColor = -1;

    private const float AutoFireSeconds = 0.3f;

    /// <summary>Turns the piece into a special piece, which has no colour.</summary>
    /// <param name="isDrop">The piece then falls on if it can.</param>
    public void CreateBomb(ElementType bomb, bool isDrop, bool isAnim)
    {
        Code = ElementType.None;
        isShowAnim = isAnim;
        type = bomb;
        Node.KillTweens();
        ShowPicture(bomb);
        Sprite.SortingOrder = BoardOrder.Piece;
        if (row == NoCell || Cell.element != this)
            return;

        // The tween just killed may have been a fall or a bounce.
        isMoveToTargetCell = false;
        Node.LocalPosition = Cell.LocalPosition;
        Node.LocalScale = Vector3.One;
        if (isDrop)
            DropAndMoveTool.CheckDrop(board, Cell);
    }

    /// <summary>Fires a special piece, once. The piece itself goes with its own blast.</summary>
    /// <param name="grassFlag">The blast grows grass.</param>
    /// <param name="targetColor">What a colour bomb clears.</param>
    public void Explode(bool grassFlag, int targetColor = AnyColor)
    {
        if (exploded)
            return;

        var level = GameLogic.Instance;
        var tuning = PlayGameData.Tuning;
        exploded = true;
        ReturnStandbyEffect();
        Node.KillTweens();
        level.RemoveNum++;
        switch (type)
        {
            case ElementType.FlyBomb:
                int bees = tuning.BeeBombNum * level.BeeLevel;
                DealElementTool.FlyRemoveOneTarger(board, row, col, bees, ElementType.None, grassFlag);
                break;
            case ElementType.HorizontalBomb:
                DealElementTool.RemoveRow(board, row, col, grassFlag);
                break;
            case ElementType.VerticalBomb:
                DealElementTool.RemoveCol(board, row, col, grassFlag);
                break;
            case ElementType.AreaBomb:
                DealElementTool.RemoveArea(board, row, col, tuning.AreaBombNum, grassFlag);
                break;
            case ElementType.ColorBomb:
                int struck = targetColor == AnyColor ? GetHaveElementAndCellTool.GetRandomColorInBoard(board) : targetColor;
                DealElementTool.RemoveColor(board, struck, Cell, grassFlag, ElementType.None);
                break;
        }

        if (level.BombToGold)
            PayCoins();
    }

    /// <summary>Fires the piece if it is a special one and the end bonus is setting those off.</summary>
    public bool FireInBonus()
    {
        if (!GameLogic.Instance.BombAutoBomb || !IsLiveBomb)
            return false;

        Explode(Cell.isHavaGrass);
        return true;
    }

    /// <summary>The player's second tap on a special piece: it fires, and that is a move.</summary>
    public void ProcessDoubleClick()
    {
        if (!IsLiveBomb || !IsAtRest || !Cell.isTopElementClear())
            return;

        Post.Bus(BusMessage.PieceTouched, board);
        board.TapEffect.Active = false;
        Explode(Cell.isHavaGrass);
        GameLogic.Instance.UseMove();
    }

    /// <summary>Fires a special piece made during the end bonus, after a moment in which it can be seen.</summary>
    private void Bomb() => LevelTime.After(AutoFireSeconds, () =>
    {
        if (this.Exists() && IsLiveBomb && IsAtRest)
            Explode(Cell.isHavaGrass);
    });

    private void PayCoins()
    {
        var start = Node.Position;
        var end = ILevelScreen.Current.GetGoldEndPos() with { Z = 0 };
        float seconds = Vector3.Distance(start, end) / PlayGameData.Tuning.CoinFlySpeed;
        int coins = ProcessTool.GetCoinNumByBombType(type);
        Post.GoldFlyToTarget(new GoldFlyToTargetMessage(start, end, seconds, coins, board, board.container));
    }
}
