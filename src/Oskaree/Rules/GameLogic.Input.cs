using Oskaree.Boards.Queries;
using Oskaree.Boards;
using Oskaree.Core.Bus;
using Oskaree.Core.Saves;
using Oskaree.Rules.Messages;
using Oskaree.Rules.Removal;
using Oskaree.UI.Dialogs;

namespace Oskaree.Rules;

// Presses on the board: selecting, swapping by two taps, firing, and the hammer and the spoon. Drags are the piece's own.
public sealed partial class GameLogic
{
    private const float pressClickCD = 0.1f;
    private const float SelectionSeconds = 2;
    private const float ToolSwingSeconds = 0.9f;

    public bool isUserCanPlay;

    /// <summary>A second tap fires a selected special piece. Some steps of the guide turn that off.</summary>
    public bool isCanDoubleActiveBomb = true;

    /// <summary>The boosters used during this level.</summary>
    public int DropUseNum;

    /// <summary>The seconds since the last press or the last movement.</summary>
    public float currentClickCD;

    private Routine? co;


    /// <summary>The booster in hand.</summary>
    public DropType dropType
    {
        get;
        set
        {
            field = value;
            if (value != DropType.None)
                Post.Bus(BusMessage.BoosterChanged, value);
        }
    }

    /// <summary>Books the use of a booster, or its being put back, and empties the hand.</summary>
    public void DropUsed(DropType type, bool isSuccessful) => ILevelScreen.Current.DropUsed(type, isSuccessful);

    /// <summary>
    /// Control can always be taken away. It is given back only while there is something left to play for, and not during a
    /// slide to another window, which can start before a colour bomb has reported that it is done.
    /// </summary>
    public void EnableOrDeEnablePlayerControll(uint message, object? argument)
    {
        bool on = argument is true;
        if (on && (isFinish || MovesLeft <= 0 || isMapMoving || isAreaMoving))
            return;

        isUserCanPlay = isTipEnable = on;
        StopTip(message, currentBoard);
    }

    /// <summary>The back key, which a level does not listen to yet: put a booster back, or offer to quit.</summary>
    public void PressEsc(uint message, object? argument)
    {
        if (dropType != DropType.None)
            DropUsed(dropType, false);
        else if (!DialogManagerTemp.Instance.IsDialogShowing() && !isFinish && isUserCanPlay && !isGuiding)
            DialogManagerTemp.Instance.ShowDialog(DialogType.QuitGameDlg);
    }

    private static IEnumerable<Wait> CancelCurrentTouchElem(Board board)
    {
        yield return LevelTime.Pass(SelectionSeconds);
        board.currentTouchElem = null;
    }

    private void TickInput(float frameTime)
    {
        currentClickCD += frameTime;
        if (Pointer.Pressed && currentClickCD > pressClickCD && currentBoard.IsStill)
        {
            currentClickCD = 0;
            Press(currentBoard, Board.PointerPosition);
        }

        if (Pointer.Released && currentBoard.currentDragElem is { } released)
        {
            released.dragged = false;
            currentBoard.currentDragElem = null;
        }
    }

    private void Press(Board board, Vector3 point)
    {
        // A turn that closes behind a dialog gives control back, and presses reach the board through the dialog.
        if (!isUserCanPlay || DialogManagerTemp.Instance.IsDialogShowing())
            return;
        if (Element.At(point) is not { } piece || piece.board != board || !board.InWindow(piece.row, piece.col))
            return;

        if (dropType is DropType.Hammer or DropType.Spoon)
            SwingTool(board, piece.Cell);
        if (piece.Cell.Blocked() || !piece.type.IsTouchable() || piece.moving)
            return;

        var selected = board.currentTouchElem;
        if (selected == piece && isCanDoubleActiveBomb && dropType != DropType.Glove)
        {
            board.currentTouchElem = null;
            piece.ProcessDoubleClick();
        }
        else if (!selected.Exists() || !GetHaveElementAndCellTool.ElementsIsNeighbor(selected, piece))
        {
            Select(board, piece, point);
        }
        else if (!selected.moving)
        {
            board.TapEffect.Active = false;
            board.currentTouchElem = null;
            Post.Swap(selected, piece, checkMatch: true, GetHaveElementAndCellTool.GetDirToElements(selected, piece));
        }
    }

    private void Select(Board board, Element piece, Vector3 point)
    {
        board.currentDragElem = board.currentTouchElem = piece;
        piece.dragged = true;
        piece.dragStartPos = point;
        board.TapEffect.LocalPosition = piece.Cell.LocalPosition;
        board.TapEffect.Active = true;
        co?.Stop();
        co = StartRoutine(CancelCurrentTouchElem(board));
    }

    private void SwingTool(Board board, Cell cell)
    {
        // An earlier selection would turn this press into a swap or a firing as well, and cost a move.
        bool isHammer = dropType == DropType.Hammer;
        board.currentTouchElem = null;
        board.TapEffect.Active = false;
        if (isHammer)
            Post.HammerHit(cell.Node.Position);
        else
            Post.SpoonHit(cell.Node.Position);
        DropUsed(dropType, true);
        Post.Bus(BusMessage.PieceTouched, board);
        board.HoldFor(ToolSwingSeconds, () =>
        {
            board.TapEffect.Active = false;
            if (isHammer)
            {
                DealElementTool.RemoveRow(board, cell.row, cell.col, cell.isHavaGrass);
                DealElementTool.RemoveCol(board, cell.row, cell.col, cell.isHavaGrass);
            }
            else
            {
                Post.Removal(board, new ElementRemoveInfo(cell));
            }
        });
    }
}
