using Oskaree.Core.Logging;

namespace Oskaree.Boards;

/// <summary>One square of a board: up to four layers, and its links along the gravity, conveyor and cat paths.</summary>
public sealed class Cell : Component, IComparable<Cell>
{
    private const int GoalWeight = 150;
    private const int TrappedJewelWeight = 300;

    public required SpriteRenderer bg;

    /// <summary>The arrow that shows where pieces leave the cell.</summary>
    public required SpriteRenderer DirTip;

    /// <summary>Shown on a hole, where it hides the pieces that pass.</summary>
    public required Node Mask;

    public Board board = null!;
    public int row;
    public int col;

    /// <summary>Ice, grass or the floor of a conveyor or cat path.</summary>
    public Element? bottomElement;

    /// <summary>A vase, kept by the top-left cell of its footprint only.</summary>
    public Element? lastElement;

    /// <summary>Bramble or honey.</summary>
    public Element? topElement;

    /// <summary>A hole or a marker: the cell can hold no piece.</summary>
    public bool empty;

    /// <summary>A marker: empty, but drawn as part of the board.</summary>
    public bool isPort;
    public bool isBlocked;
    public bool isInVase;
    public bool isHavaGrass;
    public bool haveLeftGrass, haveRightGrass, haveUpGrass, haveDownGrass;

    /// <summary>The next hit finishes the cell's obstacle, however strong it is.</summary>
    public bool DestroyBlock;
    public bool isBeeFlyToThis;

    /// <summary>The last answer of <see cref="CalWeight"/>.</summary>
    public int totalWeight;

    // The gravity path
    public Cell? NextCell, PreCell;
    public Direction previousDirection;
    public bool isHead, isTail, isPortalEnter, isPortalExit;

    // The conveyor loop
    public Cell? TransNextCell, TransPreCell;
    public Direction transPathDirection, transPrePathDirection;
    public bool isTransHead, isTransTail;

    // The cat path
    public Cell? CatNextCell, CatPreCell;
    public Direction catPathDirection, catPrePathDirection;
    public bool isCatHead, isCatTail;

    // The hint shown on the cell
    public Sequence? seq;
    public Node? UpTipShow, DownTipShow, LeftTipShow, RightTipShow;

    /// <summary>The way pieces leave the cell.</summary>
    public Direction pathDirection
    {
        get;
        set
        {
            field = value;
            if (value.IsStraight())
                DirTip.Node.Angle = value.PictureTurn();
        }
    }

    /// <summary>The cell's piece, whose row and column follow. Emptying a cell is what makes pieces fall into it.</summary>
    public Element? element
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                value.StandIn(this);
            else if (Node.Exists() && Node.ActiveInHierarchy)
                PerGame<IBoardRules>.Value.CellEmptied(this);
        }
    }

    /// <summary>Where the cell's piece rests, under the board's container.</summary>
    public Vector3 LocalPosition => board.GetPosition(row, col);

    /// <summary>A piece could enter the cell now.</summary>
    public bool IsVacant => element is null && !Blocked();

    private ElementType PieceType => element?.type ?? ElementType.None;

    private ElementType PieceCode => element?.Code ?? ElementType.None;

    private ElementType UnremovedPieceCode => element is { removed: false } ? element.Code : ElementType.None;

    /// <summary>Nothing can enter the cell, and its piece can neither fall nor be swapped.</summary>
    public bool Blocked() =>
        isBlocked || empty || topElement is not null
        || isButton() || isBox() || isCat() || isFish() || HaveWhitCloud() || HaveBlackCloud() || HaveButterfly();

    /// <summary>Whether matches and beams reach the piece: bramble holds a piece in place, but does not hide it.</summary>
    public bool IsOpenOrBrambled() => !Blocked() || HaveBramble();

    public int GetColor() => empty ? 0 : element?.color ?? 0;

    public Direction GetDirection() => pathDirection;

    public Direction GetPreviousDirection() => previousDirection;

    // The "is" tests ask what the piece is; the "Have" tests ask what is left of it, so a worn obstacle fails them.
    public bool isButton() => PieceType.IsButton();

    public bool isBox() => PieceType.IsBox();

    public bool isCat() => PieceType == ElementType.Cat;

    public bool isFish() => PieceType == ElementType.Fish;

    public bool isTreasure() => PieceType.IsTreasure();

    public bool HaveJewel() => PieceCode == ElementType.Jewel;

    public bool HaveButterfly() => PieceCode == ElementType.Butterfly;

    public bool HaveBox() => PieceCode.IsBox();

    public bool HaveButton() => PieceCode.IsButton();

    public bool HaveTreasure() => PieceCode.IsTreasure();

    public bool HaveShell() => UnremovedPieceCode == ElementType.Shell;

    public bool HaveWhitCloud() => UnremovedPieceCode == ElementType.Cloud_0;

    public bool HaveBlackCloud() => UnremovedPieceCode.IsBlackCloud();

    public bool HaveHoney() => topElement is not null && topElement.Code.IsHoney();

    public bool HaveBramble() => topElement is not null && topElement.Code.IsBramble();

    public bool HaveIce() => bottomElement is not null && bottomElement.Code.IsIce();

    public bool HaveVase() => lastElement is not null && lastElement.Code.IsVase();

    public bool HaveGrass() => isHavaGrass;

    /// <summary>Whether a hit gets past the top layer. A worn layer that is still in place lets it through.</summary>
    public bool isTopElementClear()
    {
        if (topElement is null)
            return true;
        if (topElement.type.IsBramble())
            return !HaveBramble();
        if (topElement.type.IsHoney())
            return !HaveHoney();

        DebugUtils.LogError(DebugType.Battle, $"Current Element Type is {topElement.type}");
        return false;
    }

    /// <summary>How much a hit here helps the player; bees fly to the heaviest cells.</summary>
    /// <param name="grassFlag">The hit would grow grass.</param>
    public int CalWeight(bool grassFlag)
    {
        bool isJewel = HaveJewel();
        totalWeight = element?.getWeight() ?? 0;
        if (!isTopElementClear())
            totalWeight += topElement!.getWeight();
        if (!isJewel && !empty && !isHead && PreCell is not null && PreCell.HaveJewel())
            totalWeight += GoalWeight;
        if (isJewel && topElement is not null)
            totalWeight += TrappedJewelWeight;
        if (!isJewel && grassFlag && element is not null && !isHavaGrass)
            totalWeight += GoalWeight;
        if (!isJewel && isInVase && bottomElement is not null)
            totalWeight += GoalWeight;
        return totalWeight;
    }

    /// <summary>1 when this cell is the heavier, else 0. Never negative, so no ordering to sort by.</summary>
    public int CompareTo(Cell? other) => totalWeight > other?.totalWeight ? 1 : 0;

    public void ActiveTipEffect(Sequence? hint) => seq = hint;
}
