using Oskaree.Core.Pools;
using Oskaree.Rules;
using Oskaree.Rules.Messages;
using Oskaree.Rules.Progress;

namespace Oskaree.Boards;

/// <summary>One object on a board: a cell's piece, or one of the layers under and over it.</summary>
public sealed partial class Element : Component, IComparable<Element>
{
    /// <summary>The row and column of an element that is only a picture and belongs to no cell.</summary>
    public const int NoCell = 999;

    private const float Acceleration = 20;
    private const int TargetWeight = 150;

    /// <summary>The child that shows the picture.</summary>
    public required Node img;
    public required SpriteRenderer Sprite;
    public required Collider Collider;

    public Board board = null!;

    /// <summary>
    /// A plain piece's colour, -1 for a special piece made in play, and otherwise the element's code, which each hit lowers.
    /// </summary>
    public int color;

    /// <summary>The fall speed, in units per second.</summary>
    public float moveSpeed;
    public float moveMaxSpeed = 1000;

    /// <summary>The piece is falling. It already belongs to the cell that it falls into.</summary>
    public bool isMoveToTargetCell;

    /// <summary>The piece is between the two ends of a portal, out of reach of any hit.</summary>
    public bool isInPortal;

    /// <summary>A special piece that has fired.</summary>
    public bool exploded;

    /// <summary>The element is leaving or reeling from a hit, and takes no part in matches and drops.</summary>
    public bool removed;

    /// <summary>A hit has finished the piece, or is on its way to do so.</summary>
    public bool isReadyToRemove;

    /// <summary>The piece is turning into a special piece.</summary>
    public bool isReadyToBomb;

    /// <summary>The piece belongs to a match that waits for another of its pieces to land.</summary>
    public bool isWaitForMatch;

    /// <summary>An open chest that shuts at the end of this turn.</summary>
    public bool isCanClose;
    public bool isShowAnim = true;

    /// <summary>The cells that a fish has yet to swim.</summary>
    public int FindFishCount;

    /// <summary>The ropes that tie a button to its neighbours.</summary>
    public Node? LeftXian, RightXian, UpXian, DownXian;

    /// <summary>The pooled idle effect that shows in place of the picture.</summary>
    public Node? StandByBomb;

    public int row
    {
        get;
        set
        {
            isWaitForMatch &= field == value;
            field = value;
        }
    }

    public int col
    {
        get;
        set
        {
            isWaitForMatch &= field == value;
            field = value;
        }
    }

    /// <summary>What the element is. Hits do not change it.</summary>
    public ElementType type
    {
        get;
        set
        {
            field = value;
            isCanClose |= value is ElementType.Treasure_0 or ElementType.NullTreasure_0;
            Post.ShowStandbyEffect(new ShowStandbyEffect(this, value, img, isShowAnim));
            if (value.IsBomb() && GameLogic.Instance.BombAutoBomb)
                LevelTime.NextFrame(Bomb);
        }
    }

    /// <summary>The piece is in motion, or held for a removal on its way. Either keeps the board busy.</summary>
    public bool moving
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            board.movingCount += value ? 1 : -1;
        }
    }

    /// <summary><see cref="color"/> as a code.</summary>
    public ElementType Code
    {
        get => (ElementType)color;
        set => color = (int)value;
    }

    public Cell Cell => board.cells[row, col];

    public bool IsAtRest => !moving && !removed;

    /// <summary>A special piece that has yet to fire.</summary>
    public bool IsLiveBomb => IsBomb() && !exploded;

    public bool IsStandard() => type.IsPlain();

    public bool IsBomb() => type.IsBomb();

    public bool IsJewel() => type == ElementType.Jewel;

    public bool IsShell() => type == ElementType.Shell;

    public bool IsTreasure() => type.IsTreasure();

    /// <summary>How much removing the element helps the player.</summary>
    public int getWeight() =>
        GameLogic.Instance.WeightDic.GetValueOrDefault(color, -1)
        + (ProcessTool.ElementInTargetState(color) && !ProcessTool.isCollectFinish(color) ? TargetWeight : 0);

    public void ResetSpeed() => moveSpeed = PlayGameData.Tuning.DropSpeed;

    public void SpeedUp() => moveSpeed = Math.Min(moveSpeed + Time.Delta * Acceleration, moveMaxSpeed);

    /// <summary>1 unless this piece is the higher, else 0. Never negative, so no ordering to sort by.</summary>
    public int CompareTo(Element? other) => row <= other?.row ? 1 : 0;

    /// <summary>Takes the cell's row and column; the picture stays where it is.</summary>
    public void StandIn(Cell cell)
    {
        row = cell.row;
        col = cell.col;
    }

    /// <summary>Lets a hit reach a piece that was moving or held for it.</summary>
    public void StopForHit()
    {
        if (!isInPortal)
            moving = false;
    }

    /// <summary>Frees the cell, if the piece is still in it.</summary>
    public void LeaveCell()
    {
        moving = false;
        if (Cell.element == this)
            Cell.element = null;
    }

    /// <summary>Takes the piece off the board for good.</summary>
    public void Discard()
    {
        LeaveCell();
        ReturnStandbyEffect();
        Node.Destroy();
    }

    /// <summary>Shuts an open chest.</summary>
    public void Upgrade()
    {
        if (Code is not (ElementType.Treasure_0 or ElementType.NullTreasure_0))
            return;

        color++;
        if (Code.IsFullTreasure())
            Post.UpgradeTreasure(this);
        else
            Post.UpgradeNullTreasure(this);
    }

    protected override void SetUpOnCreate() => ResetSpeed();

    /// <summary>Gives the figure that stands in for this piece back to its pool.</summary>
    public void ReturnStandbyEffect()
    {
        if (!StandByBomb.Exists())
            return;

        // The pool takes it back a frame later, by when this element may have been destroyed with all under it.
        StandByBomb.Active = false;
        StandByBomb.SetParent(board.container);
        PoolManager.Ins.DeSpawnEffect(StandByBomb);
        StandByBomb = null;
    }
}
