using Oskaree.Boards;
using Oskaree.Boards.Levels;
using Oskaree.Core.Audio;
using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Core.Services;
using Oskaree.Rules.Messages;
using Oskaree.UI.Dialogs;

namespace Oskaree.Rules;

/// <summary>
/// The controller of one level: it loads it, takes the player's input, closes each turn and ends the level. This file has
/// its state and its start.
/// </summary>
public sealed partial class GameLogic : Component
{
    public const string GameTemplate = "Prefabs/GameScene/Game";

    /// <summary>The distance between two maps, in world units.</summary>
    public const float MapSpacing = 12;
    public const float MapSlideSeconds = 2;

    private const float OpeningPause = 1;
    private const float StartBombSeconds = 1;
    private const float DoubleBeeSeconds = 3;
    private const float DirectionTipInterval = 30;
    private const int BoosterCounters = 12;

    /// <summary>Carries the maps side by side.</summary>
    public required Node BoardParent;

    /// <summary>The sign that bees are doubled in this level.</summary>
    public required Node yifener;

    public LevelData levelData = new();
    public Board[] boardArray = [];
    public Board currentBoard = null!;
    public int currMap;

    /// <summary>The level's target kinds, in the order of their counters. Entry 0 is no counter.</summary>
    public int[] tarIDArray = [0];

    /// <summary>This level's copy of the weights that rank hints and bee targets.</summary>
    public Dictionary<int, int> WeightDic = [];

    /// <summary>The cells that have yet to grow grass.</summary>
    public int totalNumBeGrass;
    public int currentWhiteCloudNum, currentBlackCloudNum;

    /// <summary>How many targets each bee takes.</summary>
    public int BeeLevel = 1;

    /// <summary>The special pieces bought for the start of this level.</summary>
    public bool CreateAreabomb, CreateColorBomb;

    /// <summary>The uses of each booster in this level, in the order of <see cref="DropType"/>.</summary>
    public readonly int[] boosterUsageData = new int[BoosterCounters];

    /// <summary>The banner has closed, and play has opened.</summary>
    public bool isGameRunning;

    /// <summary>The guide is showing a step, so there are no hints.</summary>
    public bool isGuiding;

    /// <summary>The number of the level on the board. The win moves the saved level on before the level ends.</summary>
    public int PlayedLevel { get; private set; }

    public static GameLogic Instance => PerGame<GameLogic>.Value;

    public int TotalNumBeGrass => totalNumBeGrass;

    public int TotalNumBeCloud => currentWhiteCloudNum + currentBlackCloudNum;

    /// <summary>What the last match test made.</summary>
    public ElementType RemoveTrue { get; set; } = ElementType.None;

    private static UserData Player => UserDataManager.Instance.GetService();

    private (uint Message, MessageHandler Handler)[] BusHandlers =>
    [
        (BusMessage.Swap, StopTip),
        (BusMessage.PieceTouched, StopTip),
        (BusMessage.CheckCamera, TryToMoveCamera),
        (BusMessage.JewelCollected, TryToMoveCamera),
        (BusMessage.PiecesMoved, TryToMoveCamera),
        (BusMessage.PlayerControl, EnableOrDeEnablePlayerControll),
        (BusMessage.MoveArea, MoveArea),
        (BusMessage.MoveMap, MoveMap),
        (BusMessage.GameStart, GameStart),
        (BusMessage.GameEnd, GameEnd),
    ];

    /// <summary>Reads the current level's file, and hands its colour weights to the refill.</summary>
    /// <returns>False when the level has no usable file.</returns>
    public bool LoadSaveData()
    {
        if (LevelFiles.Load(Math.Max(UserDataManager.Instance.GetProgress(), 1)) is not { } loaded)
            return false;

        // The weights outlive an attempt, so that the help given to a struggling player adds up.
        levelData = loaded;
        probabilityList = GlobalVariables.Current.probabilityList ??= loaded.probabilityList;
        if (levelData.level <= LastAdjustedLevel)
            AdjustHard(GlobalVariables.Current.ChallenageNum);
        return true;
    }

    public void SetLevelInfo() =>
        tarIDArray = [0, .. levelData.targetList.Index().Where(wanted => wanted.Item != 0).Select(wanted => wanted.Index)];

    /// <summary>Opens the target banner, whose closing starts play.</summary>
    public void Init()
    {
        DialogManagerTemp.Instance.ShowDialog(DialogType.TargetNoticeDlg, tarIDArray);
        MessageDispatcher.Instance.RegisterMessageHandlers(BusHandlers);
    }

    /// <summary>Places the special pieces that the level starts with, and opens play once they have been seen.</summary>
    public void GameStart(uint message, object? argument)
    {
        ILevelScreen.Current.InitSkillPanel(BusMessage.InitSkillPanel, null);
        var gifts = TakeStartBombs();
        foreach (var gift in gifts)
        {
            for (int each = 0; each < gift.num; each++)
                currentBoard.RandomOneCellToCreateCustomElement(gift.type);
        }

        if (BeeLevel > 1)
        {
            AudioManager.Instance.PlayAudioEffect("booster3_double_bee");
            yifener.Active = true;
            CountStartBooster(DropType.DoubleBee);
            LevelTime.After(DoubleBeeSeconds, StartLogic);
        }
        else if (gifts.Count > 0)
        {
            LevelTime.After(StartBombSeconds, StartLogic);
        }
        else
        {
            StartLogic();
        }
    }

    public void StartLogic()
    {
        isGameRunning = true;
        Milestone.Level(UserDataManager.Instance.GetProgress());
        Post.PlayerControl(true);

        float untilTip = 0;
        LevelTime.EachFrame(frameTime =>
        {
            if (untilTip <= 0)
            {
                Post.TipMoveDirection(currentBoard);
                untilTip = DirectionTipInterval;
            }

            untilTip -= frameTime;
            return isFinish;
        });
    }

    /// <summary>Builds the level anew without leaving the scene. A retry in play loads the scene again instead.</summary>
    public void ResetGame()
    {
        if (!LoadSaveData())
            return;

        isFinish = isFinishing = BombAutoBomb = BombToGold = false;
        currMap = totleMoveCount = totalNumBeGrass = currentWhiteCloudNum = currentBlackCloudNum = 0;
        foreach (var (index, board) in boardArray.Index())
        {
            board.Reset();
            board.Create(index);
        }

        currentBoard = boardArray[0];
        BoardParent.LocalPosition = Vector3.Zero;
        AreaMoveTool.SetAnchorPointByInit(currentBoard, 0);
        ILevelScreen.Current.InitTargetInfo(tarIDArray);
        ILevelScreen.Current.ActiveCoinAndBookGrid(false);
        ReopenTurn();
    }

    protected override void SetUpOnCreate()
    {
        PerGame<GameLogic>.Value = this;
        PerGame<IBoardRules>.Value = this;
    }

    protected override void SetUpOnFirstFrame()
    {
        var boosters = GameConfig.Current;
        BeeLevel = boosters.BeeLevel;
        CreateAreabomb = boosters.CreateOneAreaBoom;
        CreateColorBomb = boosters.CreateOneColorBoom;
        boosters.ClearBoosters();

        var shared = GlobalVariables.Current;
        shared.LevelStartTime = LocalTime.Seconds;
        shared.UseAddStep = false;
        shared.FlyingGoldCoinCount = 0;
        shared.ChallenageNum++;
        WeightDic = new(PlayGameData.Instance.WeightDic);
        if (!LoadSaveData())
        {
            Abandon();
            return;
        }

        SetLevelInfo();
        PlayedLevel = Player.level;
        if (Analytics.HasPlausibleWealth)
            Analytics.StartLevel(PlayedLevel);
        CreateBoards();
        ILevelScreen.Current.InitTargetInfo(tarIDArray);
        LevelTime.After(OpeningPause, ShowLevel);
    }

    protected override void Tick(float frameTime)
    {
        if (Keyboard.Pressed(Key.A))
            StartAnalyticsIEnumerator((int)LevelResult.Win);
        if (UpdateManager.Instance.isPause)
            return;

        TickTurnEnd(frameTime);
        TickAutoPlay();
        TickHint(frameTime);
        TickInput(frameTime);
    }

    protected override void WhenDestroyed()
    {
        MessageDispatcher.Instance.UnRegisterMessageHandlers(BusHandlers);
        PerGame<UpdateManager>.Live?.DropLevelWork();
    }

    /// <summary>Leaves a level that cannot be played, at no cost to the player.</summary>
    private void Abandon()
    {
        Enabled = false;
        GlobalVariables.Current.ChallenageNum--;
        ReturnEntryLife();
        UserDataManager.Instance.Save();
        SceneTransManager.Instance.ChangeSceneWithEffect(() => SceneTransManager.Instance.TransToSwitch(SceneType.CastleScene));
    }

    private void CreateBoards()
    {
        int maps = levelData.boardData.Length;
        BoardParent.LocalPosition = new Vector3(MapSpacing * (1 - maps), 0, 0);
        boardArray = new Board[maps];
        for (int index = 0; index < maps; index++)
        {
            var board = boardArray[index] = Template.Load(GameTemplate).Instantiate(BoardParent).Require<Board>();
            board.Node.LocalPosition = new Vector3(MapSpacing * index, 0, 0);
            board.Create(index);

            // The pan over several maps takes the place of the one over a map's areas.
            if (maps > 1)
                AreaMoveTool.SetAnchorPointByInit(board, 0);
        }

        currentBoard = boardArray[0];
    }

    /// <summary>Pans back from the level's last map or area to its first, and then shows the targets.</summary>
    private void ShowLevel()
    {
        int areas = currentBoard.AreaAnchors.Length;
        if (boardArray.Length > 1)
        {
            Post.ShowAllMap(currentBoard);
            Timer.Schedule(this, MapSlideSeconds, Init);
        }
        else if (areas > 1)
        {
            Post.ShowAllArea(currentBoard);
            Timer.Schedule(this, AreaMoveTool.PanSeconds(areas), Init);
        }
        else
        {
            Init();
        }
    }

    private List<Combo> TakeStartBombs()
    {
        List<Combo> bombs = UserDataManager.Instance.GetIsComboing()
            ? [.. PlayGameData.Instance.ComboReward[GlobalVariables.Current.ComboNum]]
            : [];
        Take(ref CreateAreabomb, DropType.AreaBomb, ElementType.AreaBomb);
        Take(ref CreateColorBomb, DropType.ColorBomb, ElementType.ColorBomb);
        return bombs;

        void Take(ref bool isBought, DropType booster, ElementType bomb)
        {
            if (!isBought)
                return;

            isBought = false;
            bombs.Add(new Combo(bomb, 1));
            CountStartBooster(booster);
        }
    }

    private void CountStartBooster(DropType booster) => boosterUsageData[booster - DropType.AreaBomb] = 1;
}
