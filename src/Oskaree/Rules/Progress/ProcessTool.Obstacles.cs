/*
 * Applies one hit to each kind of obstacle or collectable on the board and settles what follows
 * from it. A hit that wears something down changes its code at once, posts a message for the
 * effect, and leaves the clearing up to a HoldFor callback 0.4 seconds later. Boxes, buttons and
 * chests share Strike, clouds share Disperse, and bramble and honey share UncoverIfWorn. Strike
 * and UncoverIfWorn look at the state again in their callbacks, since other hits may land in
 * between. A cell's DestroyBlock flag, set before the hit, makes Wear finish the obstacle in one
 * go.
 */
using Oskaree.Boards.Queries;
using Oskaree.Boards;
using Oskaree.Core.Audio;
using Oskaree.Core.Bus;
using Oskaree.Rules.Falling;
using Oskaree.Rules.Matching;
using Oskaree.Rules.Messages;
using static Oskaree.Boards.ElementType;

namespace Oskaree.Rules.Progress;

// One hit on each kind of obstacle. The board stays busy while the hit plays, and a worn obstacle goes when it has.
public static partial class ProcessTool
{
    private const float HitSeconds = 0.4f;
    private const int IceStep = 100;
    private const int TopLayerStep = 1000;
    private const int FishStepsPerHit = 3;
    private const int MostFishSteps = 7;
    private const float ButtonChainInterval = 0.05f;

    private static readonly Direction[] Neighbours = [Direction.Up, Direction.Down, Direction.Left, Direction.Right];

    public static void ProcessBramble(Board board, Element? bramble)
    {
        if (bramble is null)
            return;

        // Worn lies one step below the weakest bramble, just where a plain hit on Bramble_0 ends.
        // The code is lowered before the message is posted, so the message carries a bramble that
        // is already hit.
        Wear(bramble, TopLayerStep, worn: Bramble_0 - TopLayerStep);
        Post.ProcessBramble(new ProcessBramble(bramble, bramble.Node.Position));
        board.HoldFor(HitSeconds, () => UncoverIfWorn(board, bramble));
    }

    public static void ProcessHoney(Board board, Element? honey)
    {
        if (honey is null)
            return;

        Wear(honey, TopLayerStep, worn: Honey_0 - 1);
        Post.ProcessHoney(new ProcessHoney(honey, honey.Node.Position));
        board.HoldFor(HitSeconds, () => UncoverIfWorn(board, honey));
    }

    public static void ProcessIce(Board board, Element? ice)
    {
        if (ice is null || !ice.Code.IsIce())
            return;

        // Posted before the colour is lowered, so the message holds the colour that the ice had
        // when it was hit.
        Post.ProcessIce(new ProcessIce(ice, ice.Node.Position, ice.color));
        ice.color -= IceStep;
        // Settled now and captured, not read again in the callback. Of several quick hits only the
        // one that wore the ice out destroys it, and later ones are turned away by the guard
        // above.
        bool isWorn = !ice.Code.IsIce();
        board.HoldFor(HitSeconds, () =>
        {
            if (!isWorn)
                return;

            if (ice.Cell.bottomElement == ice)
                ice.Cell.bottomElement = null;
            ice.Node.Destroy();
            // Must follow the clearing of bottomElement, as a vase counts as covered while any
            // cell of its footprint still has one.
            GetIceCollectNum(board);
        });
    }

    public static void ProcessGrass(Board board, Cell cell)
    {
        if (cell.isHavaGrass)
            return;

        // The flag is also the guard above, so a cell counts for the target once. With no piece to
        // fly, UpdateTargetState lowers the number on the screen straight away.
        cell.isHavaGrass = true;
        Post.ProcessGrass(new ProcessGrass(board, cell.row, cell.col));
        UpdateTargetState(board, (int)Grass, 0, null);
    }

    public static void ProcessShell(Board board, Element shell)
    {
        shell.removed = true;
        Post.ProcessShell(new ProcessShell(shell, shell.Node.Position));
        board.HoldFor(HitSeconds, shell.Discard);
    }

    /// <summary>Gives the fish more cells to swim at the end of the turn.</summary>
    public static void ProcessFish(Board board, Cell cell)
    {
        var fish = cell.element!;
        // Hits add up only to the cap: from 0 the count goes to 3, then 6, then 7, and stays
        // there.
        fish.FindFishCount = Math.Min(fish.FindFishCount + FishStepsPerHit, MostFishSteps);
        Post.ProcessFish(new ProcessShell(fish, fish.Node.Position));
    }

    /// <summary>Collects the cat, which its fish has reached or a blast has hit.</summary>
    public static void ProcessCat(Board board, Cell cell)
    {
        if (cell.element is not { type: Cat, removed: false } cat)
            return;

        // Set before the wait, so that a second hit within the 0.4 seconds fails the pattern above
        // and does not count the cat twice.
        cat.removed = true;
        UpdateTargetState(board, (int)Cat, 0, cat);
        board.HoldFor(HitSeconds, cat.LeaveCell);
    }

    /// <summary>Collects a jewel at the end of its path. Anywhere else a hit does nothing to it.</summary>
    public static void ProcessJewel(Board board, Cell cell)
    {
        if (!cell.isTail || cell.element is not { } jewel)
            return;

        board.JewelNum--;
        AudioManager.Instance.PlayAudioEffect("collect_ring");
        jewel.removed = true;
        jewel.Node.KillTweens();
        // Counted while the jewel is still in its cell, because the flight to the counter is
        // measured from where its node stands.
        UpdateTargetState(board, (int)Jewel, 0, jewel);
        jewel.LeaveCell();
        if (GetHaveElementAndCellTool.CheckCellInCrrentArea(board, jewel))
            Post.Bus(BusMessage.JewelCollected, board);
    }

    public static void ProcessButterFly(Board board, Element butterfly)
    {
        UpdateTargetState(board, (int)Butterfly, 0, butterfly);
        butterfly.LeaveCell();
    }

    public static void ProcessBox(Board board, Element box)
    {
        if (!box.Code.IsBox())
            return;

        // The message takes the code from before the hit, so it has to be posted before Strike
        // lowers it.
        Post.ProcessBox(new ProcessBox(box, box.Node.Position, box.Code));
        Strike(board, box, weakest: Box_0);
    }

    /// <summary>A button that wears out takes every button tied to it along.</summary>
    public static void ProcessButton(Board board, Element button)
    {
        if (!button.Code.IsButton())
            return;

        Post.ProcessButton(new ProcessBox(button, button.Node.Position, button.Code));
        if (!Strike(board, button, weakest: Button_0))
            return;

        foreach (var cell in GetHaveElementAndCellTool.GetCellAround4(board, button.row, button.col))
        {
            if (!cell.HaveButton() || cell.element!.isReadyToRemove)
                continue;

            // DestroyBlock lets the neighbour's own hit wear it out whatever its code, and so
            // spread to the buttons beside it in turn. isReadyToRemove keeps two neighbours from
            // calling each other again and again.
            cell.DestroyBlock = cell.element.isReadyToRemove = true;
            Post.Removal(new RemoveElementListMessage([new ElementRemoveInfo(cell)], ButtonChainInterval, board));
        }

        foreach (var rope in (ReadOnlySpan<Node?>)[button.LeftXian, button.RightXian, button.UpXian, button.DownXian])
            rope?.Active = false;
    }

    public static void ProcessTreasure(Board board, Element chest)
    {
        // Strike sets removed while the chest reels, so a further hit in those 0.4 seconds is
        // ignored, unlike one on a box or a button.
        if (chest.removed || !chest.Code.IsFullTreasure())
            return;

        Post.ProcessTreasure(new ProcessTreasure(chest, chest.Node.Position, chest.Code));
        // The order matters: Strike must run on every hit, and the target is asked only once the
        // chest is worn out. A target already met is not lowered further.
        if (Strike(board, chest, weakest: Treasure_0) && !isCollectFinish((int)Treasure_0))
            UpdateTargetState(board, (int)Treasure_0, 0, chest);
    }

    public static void ProcessNullTreasure(Board board, Element chest)
    {
        if (chest.removed || !chest.Code.IsEmptyTreasure())
            return;

        Post.ProcessNullTreasure(new ProcessTreasure(chest, chest.Node.Position, chest.Code));
        Strike(board, chest, weakest: NullTreasure_0);
    }

    public static void ProcessWhiteCloud(Board board, Element cloud)
    {
        Level.isDestroyWhiteCloud = true;
        Level.currentWhiteCloudNum--;
        Wear(cloud, 1, worn: Cloud_0 - 1);
        Post.ProcessWhiteCloud(new ProcessWhiteCloud(cloud, cloud.Node.Position));
        Disperse(board, cloud);
    }

    public static void ProcessBlackCloud(Board board, Element cloud)
    {
        if (!cloud.Code.IsBlackCloud())
            return;

        Level.isDestroyBlackCloud = true;
        Wear(cloud, 1, worn: Cloud_1 - 1);
        Post.ProcessBlackCloud(new ProcessBlackCloud(cloud, cloud.Node.Position));
        // A cloud that is still black has only lost a layer. It stays in its cell and in
        // currentBlackCloudNum.
        if (cloud.Code.IsBlackCloud())
            return;

        Level.currentBlackCloudNum--;
        Disperse(board, cloud);
    }

    /// <summary>A removed piece hits the obstacles beside it, but for those that its own blast hits anyway.</summary>
    public static void ProcessRound(Board board, Cell cell, BombInfo? bombInfo)
    {
        List<ElementRemoveInfo>? hits = null;
        foreach (var side in Neighbours)
        {
            var neighbour = GetHaveElementAndCellTool.GetCellInMaxMap(board, side, cell.row, cell.col);
            // Without a blast the last test compares null with true, so every neighbour that feels
            // removals is hit.
            if (neighbour is not null && FeelsNeighbours(neighbour) && bombInfo?.Reaches(neighbour) != true)
                (hits ??= []).Add(new ElementRemoveInfo(neighbour));
        }

        if (hits is not null)
            Post.Removal(board, hits);
    }

    /// <summary>Collects every vase that no ice covers any more.</summary>
    public static void GetIceCollectNum(Board board)
    {
        foreach (var cell in board.AllCells.Where(cell => cell.HaveVase()))
        {
            var vase = cell.lastElement!;
            // One covered cell anywhere under the vase is enough to keep it.
            if (vase.Footprint().Any(covering => covering.bottomElement is not null))
                continue;

            // Emptied before counting, so the next call does not find and count the same vase
            // again.
            cell.lastElement = null;
            UpdateTargetState(board, vase.color, 0, vase);
        }
    }

    /// <summary>
    /// Bramble, ice and cats are not in this list, so a removal beside them does not reach them
    /// through ProcessRound.
    /// </summary>
    private static bool FeelsNeighbours(Cell cell) =>
        cell.HaveHoney() || cell.HaveBox() || cell.HaveButton() || cell.HaveWhitCloud() || cell.HaveBlackCloud()
        || cell.HaveShell() || cell.HaveTreasure() || cell.isFish();

    /// <summary>Lowers an obstacle's code by a step, or all the way when its cell is marked for that.</summary>
    private static void Wear(Element obstacle, int step, ElementType worn)
    {
        obstacle.Code = obstacle.Cell.DestroyBlock ? worn : obstacle.Code - step;
        // The mark is spent by one hit. Left set, it would also finish whatever is hit next in
        // this cell.
        obstacle.Cell.DestroyBlock = false;
    }

    /// <summary>Hits a box, a button or a chest, which is out of play while it reels.</summary>
    /// <returns>Whether that wore it out.</returns>
    private static bool Strike(Board board, Element obstacle, ElementType weakest)
    {
        // With the code one above weakest, the first hit leaves it at weakest and returns false,
        // and the second takes it to weakest - 1 and returns true. With DestroyBlock set, the
        // first hit does both.
        Wear(obstacle, 1, worn: weakest - 1);
        obstacle.removed = true;
        board.HoldFor(HitSeconds, () =>
        {
            // A second hit may have finished it since.
            if (obstacle.Code < weakest)
            {
                obstacle.Discard();
                return;
            }

            obstacle.removed = false;
            // The cell below may have emptied while the obstacle was out of play, so it is asked
            // to fall only now.
            DropAndMoveTool.CheckDrop(board, obstacle.Cell);
        });
        return obstacle.Code < weakest;
    }

    private static void Disperse(Board board, Element cloud)
    {
        cloud.removed = true;
        // Black clouds are counted here too, under the same target as white ones.
        UpdateTargetState(board, (int)Cloud_0, 0, cloud);

        // A cloud that flies to its counter is destroyed there.
        board.HoldFor(HitSeconds, ElementInTargetState((int)Cloud_0) ? cloud.LeaveCell : cloud.Discard);
    }

    private static void UncoverIfWorn(Board board, Element cover)
    {
        var cell = cover.Cell;
        // Two quick hits queue two callbacks. The first one clears the slot, and the second then
        // finds another cover or none and stops here. A cover with layers left also stops here.
        if (cell.topElement != cover || !cell.isTopElementClear())
            return;

        cell.topElement = null;
        bool wasHoney = cover.type.IsHoney();
        if (cell.element is not { } piece)
        {
            DropAndMoveTool.CheckUpDrop(board, cell);
        }
        else if (wasHoney && cell.HaveButterfly())
        {
            // A butterfly freed from honey is collected at once, without a hit of its own. One
            // freed from bramble is treated like other pieces.
            ProcessButterFly(board, piece);
        }
        else if (piece.IsAtRest && !piece.FireInBonus())
        {
            if (piece.IsShell())
                Post.ActiveShell(new ActiveShellInfo(piece, true));

            // A piece under bramble could match all along; one under honey could not.
            if (!DropAndMoveTool.CheckDrop(board, cell) && wasHoney)
                RemoveMatchTool.RemoveMatch(board, piece);
        }
    }
}
