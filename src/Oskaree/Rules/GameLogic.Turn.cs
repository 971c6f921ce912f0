using Oskaree.Boards.Queries;
using Oskaree.Boards;
using Oskaree.Core.Audio;
using Oskaree.Core.Bus;
using Oskaree.Core.Loop;
using Oskaree.Rules.Falling;
using Oskaree.Rules.Matching;
using Oskaree.Rules.Messages;
using Oskaree.Rules.Progress;

namespace Oskaree.Rules;

// The end of a turn, and the moves to another area or map that may follow it.
public sealed partial class GameLogic
{
    /// <summary>The pieces that black clouds take or thicken in a turn.</summary>
    public const int BlackCloudGrowth = 2;

    private const string SlideSound = "board_moving";
    private const float SettleSeconds = 0.4f;
    private const float CloudSpreadSeconds = 0.3f;
    private const float TurnClosed = 3e8f;

    /// <summary>The grade just below "awesome", the first of four.</summary>
    private const int NoPraise = 50;

    /// <summary>The seconds for which the board has been still. It starts high, so that the first turn closes at once.</summary>
    public float StepFinish = 20;

    /// <summary>The turn used a move, so the fish and the belts move at its end.</summary>
    public bool isMoveCountReduce;

    /// <summary>The turn used a move other than the last, so clouds spread and chests shut at its end.</summary>
    public bool isDestroyAnyThing;

    /// <summary>The turn hit a cloud of that colour, which keeps them from spreading.</summary>
    public bool isDestroyWhiteCloud, isDestroyBlackCloud;
    public bool IsReadyToTrasport = true, IsReadyToFindFish = true;

    /// <summary>No jewel has been collected in this turn, so the next may enter.</summary>
    public bool canDropJewel = true;

    /// <summary>The pieces removed and the matches made in this turn.</summary>
    public int RemoveNum, matchNum;
    public bool isMapMoving, isAreaMoving;

    private bool isFinishStep = true;

    /// <summary>The last turn has closed, and nothing has moved since.</summary>
    public bool IsTurnClosed => StepFinish >= TurnClosed;

    /// <summary>Something has started or stopped moving.</summary>
    public void RestartIdleTimers(bool isStill)
    {
        currentClickCD = currentTipWaitCD = StepFinish = 0;
        isTiping &= !isStill;
    }

    /// <summary>Closes the turn: clouds spread, chests shut, the player is praised, and play goes on.</summary>
    public void PlayerControlFinish(Board board)
    {
        if (isFinish && !isFinishStep)
            return;

        canDropJewel = IsReadyToTrasport = IsReadyToFindFish = true;
        isFinishStep = isMoveCountReduce = false;
        bool cloudsSpread = false;
        if (isDestroyAnyThing)
        {
            cloudsSpread = SpreadWhiteCloud(board) | SpreadBlackClouds(board);
            ShutChests(board);
        }

        int praise = PraiseForTurn();
        if (praise > NoPraise)
            Post.Bus(BusMessage.Praise, praise);
        LevelTime.After(cloudsSpread && praise == NoPraise ? CloudSpreadSeconds : 0, OpenNextTurn);
        RemoveNum = matchNum = 0;
        isDestroyWhiteCloud = isDestroyBlackCloud = isDestroyAnyThing = false;
    }

    public void MoveArea(uint message, object? argument)
    {
        var (board, area, _) = (MoveAreaInfo)argument!;
        board.canCheckAreaChange = true;
        board.currArea = area;
        Post.PlayerControl(false);
        SlideToArea(board, area);
        ReopenTurn();
    }

    public void MoveMap(uint message, object? argument)
    {
        var (board, map, oldMap) = (MoveAreaInfo)argument!;
        int steps = map - (oldMap == MoveAreaInfo.Current ? currMap : oldMap);
        Post.PlayerControl(false);
        currMap = map;
        isMapMoving = board.canCheckMapChange = true;
        ReopenTurn();
        var destination = BoardParent.LocalPosition - Vector3.UnitX * steps * MapSpacing;
        AudioManager.Instance.PlayAudioEffect(SlideSound);
        BoardParent.DOGameTweenLocalMove(destination, MapSlideSeconds).OnComplete(() =>
        {
            currentBoard = boardArray[currMap];
            isMapMoving = board.canCheckMapChange = false;
            Post.PlayerControl(true);
        });
    }

    /// <summary>Moves play to an area: its waiting matches are made, and the player gets control back.</summary>
    private void SlideToArea(Board board, int areaIndex)
    {
        isAreaMoving = true;
        AudioManager.Instance.PlayAudioEffect(SlideSound);
        AreaMoveTool.Show(board, areaIndex, isAnim: true, () =>
        {
            foreach (var cell in board.WindowCells.Where(cell => !cell.Blocked()))
                RemoveTrue = RemoveMatchTool.RemoveMatch(board, cell.element);
            board.canCheckAreaChange = false;
            isAreaMoving = false;
            Post.PlayerControl(true);
        });
    }

    /// <summary>Keeps the jewel in view; with none on the board, goes back to where the next one enters.</summary>
    public void TryToMoveCamera(uint message, object? argument)
    {
        var board = argument as Board ?? currentBoard;
        var jewel = board.AllCells.FirstOrDefault(cell => cell.HaveJewel() && !cell.element!.removed)?.element;
        int area;
        if (jewel is null)
        {
            area = ProcessTool.isCollectFinish((int)ElementType.Jewel) ? board.currArea : 0;
        }
        else
        {
            bool isInView = board.InWindow(jewel.row, jewel.col) && !GetHaveElementAndCellTool.CheckCellInNextArea(board, jewel);
            area = isInView
                ? board.currArea
                : Array.FindLastIndex(board.data.areaList, each => each.Contains(jewel.row, jewel.col));
        }

        if (area >= 0 && area != board.currArea)
            Post.Bus(BusMessage.MoveArea, new MoveAreaInfo(board, area));
    }

    /// <summary>Has the turn close once more, so that a new window gets its own hint and its own test for a move.</summary>
    private void ReopenTurn() => RestartIdleTimers(currentBoard.IsStill);

    private void TickTurnEnd(float frameTime)
    {
        StepFinish += frameTime;
        var board = currentBoard;
        if (IsTurnClosed || StepFinish <= SettleSeconds || !board.IsStill)
            return;
        if (isAreaMoving || isMapMoving || ILevelScreen.Current.IsSkilling)
            return;

        // Each of these may set the board moving again, and the turn then goes on.
        SettleLeftovers(board);
        if (board.IsStill && isMoveCountReduce && IsReadyToFindFish)
        {
            IsReadyToFindFish = false;
            StartFindFish(board);
        }

        if (board.IsStill && isMoveCountReduce && IsReadyToTrasport && board.transporterCellDic.Count > 0)
        {
            IsReadyToTrasport = false;
            StartTransporter(board);
        }

        if (!board.IsStill)
            return;

        StepFinish = TurnClosed;
        PlayerControlFinish(board);
    }

    /// <summary>
    /// Starts the drops and matches that no piece announced. Both are only ever tested around a piece that has just moved,
    /// which misses what a belt, a fish or a reshuffle opens up further away.
    /// </summary>
    private static void SettleLeftovers(Board board)
    {
        foreach (var cell in board.AllCells)
            DropAndMoveTool.CheckUpDrop(board, cell);
        if (!board.IsStill)
            return;

        foreach (var cell in board.WindowCells.Where(cell => cell.IsOpenOrBrambled()))
            RemoveMatchTool.RemoveMatch(board, cell.element);
    }

    private void OpenNextTurn()
    {
        var board = currentBoard;

        // The first turn closes before the banner shows, when nobody listens for a change of window yet.
        bool hasNextMap = currMap < boardArray.Length - 1 && !isMapMoving;
        bool hasNextArea = board.currArea < board.data.areaList.Length - 1 && !isAreaMoving;
        if (isGameRunning && hasNextMap && ProcessTool.targetIsZero(board))
            Post.Bus(BusMessage.MoveMap, new MoveAreaInfo(board, currMap + 1));
        else if (isGameRunning && !hasNextMap && hasNextArea && ProcessTool.targetIsZero(board))
            Post.Bus(BusMessage.MoveArea, new MoveAreaInfo(board, board.currArea + 1));
        else if (board.IsStill && !IsRefeshElement(board))
            Post.PlayerControl(true);
    }

    private bool SpreadWhiteCloud(Board board)
    {
        if (currentWhiteCloudNum <= 0 || isDestroyWhiteCloud)
            return false;

        if (ProcessTool.GetWhiteCloudTarget(board) is { } piece)
            CoverWith(piece, ElementType.Cloud_0);
        return true;
    }

    private bool SpreadBlackClouds(Board board)
    {
        // The count takes in the clouds of every area and map.
        if (isDestroyBlackCloud || !board.WindowCells.Any(cell => cell.HaveBlackCloud()))
            return false;

        foreach (var piece in ProcessTool.GetBlackCloudTarget(board).Take(BlackCloudGrowth))
            CoverWith(piece, piece.Code == ElementType.Cloud_1 ? ElementType.Cloud_2 : ElementType.Cloud_1);
        return true;
    }

    private static void CoverWith(Element piece, ElementType cloud)
    {
        AudioManager.Instance.PlayAudioEffect("cloud_spread");
        piece.CreateStandard((int)cloud, isAnim: true, isUpdateTargetInfo: true);
    }

    /// <summary>An opened chest stays open for one full turn.</summary>
    private static void ShutChests(Board board)
    {
        foreach (var chest in ProcessTool.GetTreasures(board).Select(cell => cell.element!))
        {
            if (chest.isCanClose)
                chest.Upgrade();
            chest.isCanClose = true;
        }
    }

    private int PraiseForTurn()
    {
        var tuning = PlayGameData.Tuning;
        int[] removals =
            [tuning.awesomeRemoveNum, tuning.amazingRemoveNum, tuning.terrificRemoveNum, tuning.magnificentRemoveNum];
        int[] matches =
            [tuning.awesomeComborNum, tuning.amazingComborNum, tuning.terrificComborNum, tuning.magnificentComborNum];
        return NoPraise + Math.Max(Rank(RemoveNum, removals), Rank(matchNum, matches));

        static int Rank(int count, int[] thresholds) => Array.FindLastIndex(thresholds, least => count >= least) + 1;
    }
}
