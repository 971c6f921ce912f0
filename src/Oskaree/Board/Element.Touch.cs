using Oskaree.Boards.Queries;

namespace Oskaree.Boards;

// Dragging a piece onto its neighbour.
public sealed partial class Element : IPickTarget
{
    private const float ShortestDrag = 0.1f;
    private const float RefusalReach = 0.2f;
    private const float RefusalSeconds = 0.125f;

    /// <summary>The piece is pressed, so the pointer leaving it is a drag.</summary>
    public bool dragged;

    /// <summary>The world point of the press.</summary>
    public Vector3 dragStartPos;

    public void WhenPointerLeft()
    {
        if (!dragged || moving || !type.IsTouchable() || PerGame<IBoardRules>.Live is not { isUserCanPlay: true })
            return;

        board.TapEffect.Active = false;
        board.currentTouchElem = null;
        dragged = false;
        ProcessDrag(dragStartPos - Board.PointerPosition);
    }

    /// <summary>Swaps the piece with the neighbour that the drag points at.</summary>
    /// <param name="deltaPos">From where the finger is to where it started.</param>
    public void ProcessDrag(Vector3 deltaPos)
    {
        float across = Math.Abs(deltaPos.X);
        float along = Math.Abs(deltaPos.Y);
        if (deltaPos.Length() <= ShortestDrag || across == along)
            return;

        var direction = across > along
            ? deltaPos.X > 0 ? Direction.Left : Direction.Right
            : deltaPos.Y > 0 ? Direction.Down : Direction.Up;

        // The guide's mask lies over the cells that are out of play.
        var neighbour = GetHaveElementAndCellTool.GetElement(board, direction, row, col);
        if (neighbour is not null && At(neighbour.Node.Position) is not null)
            PerGame<IBoardRules>.Value.Swap(this, neighbour, direction);
        else
            MoveFail(direction);
    }

    /// <summary>Nudges the piece towards a swap that cannot be made, and back.</summary>
    public void MoveFail(Direction dir)
    {
        if (moving)
            return;

        var home = Cell.LocalPosition;
        Collider.Enabled = false;
        Node.TweenLocalMove(home + dir.ToVector() * RefusalReach, RefusalSeconds);
        Node.TweenLocalMove(home, RefusalSeconds).SetDelay(RefusalSeconds).OnKill(() => Collider.Enabled = true);
    }

    /// <summary>The element in front at a world point; none when something else covers it.</summary>
    public static Element? At(Vector3 point) => Picker.Current.At(point.XY())?.Node.Get<Element>();
}
