using Oskaree.Boards.Queries;
using Oskaree.Boards;
using Oskaree.Boards.Levels;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Level.Boosters;
using Oskaree.Level.Tutorials;
using Oskaree.Rules;
using Oskaree.Rules.Messages;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Level.Dialogs;

/// <summary>
/// Stands before every level: shows its targets, offers the three pre-level boosters, and takes a life to start. It is opened
/// with no argument in the castle, and with <see cref="AfterLosing"/> or <see cref="AfterQuitting"/> for a retry.
/// </summary>
public sealed partial class EnterGameDlg : LevelDialog<EnterGameDlg>
{
    public const int AfterLosing = 1;
    public const int AfterQuitting = 2;

    private const int FromCastle = 0;
    private const string TitleKey = "EnterGameDlg_level";
    private const float LockTipSeconds = 3;
    private const float TransSceneSeconds = 3.5f;
    private const string GladFace = "Deza_Happy";
    private const string SorryFace = "Deza_Sad";

    public required Node arrow;
    public required Button startGameBtn;

    /// <summary>Each shows a target in its image named "Icon" and its label.</summary>
    public required Node[] targetItems;

    /// <summary>The area bomb, the colour bomb and the double bee.</summary>
    public required BoosterSlot[] slots;

    public required LocalizationText difficultyText;
    public required StreakBadge Combo;

    /// <summary>Glad before a level, and sorry on a retry.</summary>
    public required Image onlooker;

    /// <summary>Shows on a retry, when the life played for has been lost: not while lives are unlimited.</summary>
    public required Node lostLife;

    private Routine? lockTextShowCor;
    private int showType;

    /// <summary>The level's difficulty, as of the last opening.</summary>
    public int Hard { get; private set; }

    private bool retry => showType != FromCastle;

    public override void Show()
    {
        base.Show();
        ShowItem();

        // Covered while it was still opening, it never got as far as enabling the button.
        startGameBtn.Interactable = true;
    }

    public override void Show(object? obj)
    {
        var level = LevelFiles.Load(UserDataManager.Instance.GetProgress()) ?? new LevelData();
        UpdateUISprite(level.hard);
        if (obj is null or AfterLosing or AfterQuitting)
            Open(level, obj);
        Combo.Refresh();
    }

    /// <summary>Goes back to the castle: in it by closing, from a level through the curtain.</summary>
    public override void Close(bool isAnim)
    {
        if (!IsSettled)
            return;

        Array.ForEach(slots, slot => slot.HideTip());
        if (IsInCastle)
            Stage?.ShowCast();
        if (!retry)
        {
            CloseThroughManager();
            return;
        }

        RestartLoop();
        Post.PlayerControl(false);
        SwitchTo(SceneType.CastleScene);
        if (showType == AfterQuitting)
            GameLogic.Instance.StartAnalyticsIEnumerator((int)LevelResult.Quit);
        showType = FromCastle;
    }

    /// <summary>Takes a life and the chosen boosters, and enters the level. Without a life it offers some instead.</summary>
    public void StartBtnClick()
    {
        if (isAniming)
            return;

        if (!Purse.Instance.TryTakeLife())
        {
            Manager.ShowDialog(DialogType.GetLifeDlg, null, DialogType.EnterGameDlg);
            return;
        }

        DealItem();
        UserDataManager.Instance.Save();
        showType = FromCastle;
        RestartLoop();
        SwitchTo(SceneType.GameScene);
    }

    public void FirstBtnClick() => ItemBtnClick(0);

    public void SecondBtnClick() => ItemBtnClick(1);

    public void ThirdBtnClick() => ItemBtnClick(2);

    /// <summary>Chooses a booster or puts it back. With none in stock it offers a pack.</summary>
    public void ItemBtnClick(int index)
    {
        var kind = slots[index].Kind;
        Choose(kind, !IsChosen(kind) && JudgeCanUse(index));
        slots[index].ShowChosen(IsChosen(kind));
        if (!JudgeCanUse(index))
            BuyBtnClick(index);
    }

    /// <summary>
    /// Whether a booster can be chosen: with one in stock, or on its own level, where it is free and taken from no stock, so
    /// that its lesson never promises one that the dialog would then sell.
    /// </summary>
    public bool JudgeCanUse(int index) => slots[index].Kind.IsOnTrial() || slots[index].Kind.Stock() > 0;

    public void BuyBtnClick(int index) => Manager.ShowDialog(DialogType.BuyInGameDlg, slots[index].Kind);

    /// <summary>Tells for a moment at which level a booster unlocks.</summary>
    public void LockButtonClick(int index)
    {
        Array.ForEach(slots, slot => slot.ShrinkTip());
        slots[index].ShowTip();
        lockTextShowCor?.Stop();
        lockTextShowCor = CallLater(LockTipSeconds, slots[index].HideTip);
    }

    /// <summary>Leaves for a scene after a pause, for a caller that has closed the curtain itself.</summary>
    public IEnumerable<Wait> TransScene(SceneType type)
    {
        yield return Wait.Seconds(TransSceneSeconds);
        Enter(type);
    }

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        startGameBtn.Clicked += StartBtnClick;
        GeneralConfig.Load();
        Purse.Instance.Changed += ShowHoldings;
    }

    protected override void WhenDestroyed() => Purse.Instance.Changed -= ShowHoldings;

    private void ShowHoldings(Holding what) => ShowItem();

    private static void SwitchTo(SceneType scene) => SceneTransManager.Instance.ChangeSceneWithEffect(() => Enter(scene));

    private static void Enter(SceneType scene)
    {
        Manager.CloseAllDialogs();
        SceneTransManager.Instance.TransToSwitch(scene);
    }

    // The choice lives in the settings that the level reads, so the marks cannot disagree with what it gets.
    private static bool IsChosen(DropType kind) => kind switch
    {
        DropType.AreaBomb => GameConfig.Current.CreateOneAreaBoom,
        DropType.ColorBomb => GameConfig.Current.CreateOneColorBoom,
        _ => GameConfig.Current.BeeLevel > 1,
    };

    private static void Choose(DropType kind, bool isChosen)
    {
        var next = GameConfig.Current;
        if (kind == DropType.AreaBomb)
            next.CreateOneAreaBoom = isChosen;
        else if (kind == DropType.ColorBomb)
            next.CreateOneColorBoom = isChosen;
        else
            next.BeeLevel = isChosen ? 2 : 1;
    }

    private static string TitleFor(int level)
    {
        var pattern = LanguageConfig.GetString(TitleKey);
        try
        {
            if (pattern.Contains("{0}", StringComparison.Ordinal))
                return string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, level);
        }
        catch (FormatException error)
        {
            Log.Warning($"[EnterGameDlg] Failed to format level text: {error.Message}");
        }

        return "Level " + level.ToText();
    }

    /// <summary>Grass and clouds are counted on the maps, whatever the level's list says.</summary>
    private static int AmountOf(LevelData level, int kind)
    {
        var cells = level.boardData.SelectMany(board => board.map).Select(code => new CellCode(code));
        return kind switch
        {
            TargetKind.Grass => cells.Count(cell => cell.IsPlayable && cell.Bottom != ElementType.Grass),
            TargetKind.Cloud => cells.Count(cell => cell.Middle.IsCloud()),
            _ => level.targetList[kind],
        };
    }

    private void Open(LevelData level, object? mode)
    {
        showType = mode as int? ?? FromCastle;
        GameConfig.Current.ClearBoosters();
        if (retry)
        {
            UpdateManager.Instance.PauseGame();
            GlobalVariables.Current.ComboNum--;
        }
        else
        {
            Stage?.HideCast();
        }

        arrow.Active = !retry && PointerArrow.IsForPlayer;
        onlooker.Sprite = Sprite.Load(LevelFrame.Portraits + (retry ? SorryFace : GladFace));
        // Unlimited lives took no life at the start, so there is none to lose.
        lostLife.Active = retry && !Player.unlimitedLife;
        Frame.Title.text = TitleFor(Player.level);
        ShowTarget(level);
        ShowItem();
        startGameBtn.Caption().SetKeyString(retry ? "EnterGameDlg_Retry" : "EnterGameDlg_Start");
        base.Show(mode);
        startGameBtn.Interactable = retry;
        if (!retry)
            Timer.Schedule(this, hidingAnimation!.Length, FinishOpening);
    }

    private void FinishOpening()
    {
        startGameBtn.Interactable = true;
        if (Array.Exists(slots, slot => slot.Kind.UnlockLevel() == Player.level))
            TutorialManager.Instance.ShowBoosterTutorial();
    }

    /// <summary>Takes the look of a difficulty; one that has no look leaves the look as it was.</summary>
    private void UpdateUISprite(int hard)
    {
        if (hard is < 0 or > LevelFrame.Hardest)
            return;

        Frame.Dress(Hard = hard);
        difficultyText.Node.Parent!.Active = hard > 0;
        difficultyText.SetKeyString(hard > 1 ? "EnterGameDlg_VeryHard" : "EnterGameDlg_Hard");
    }

    private void ShowTarget(LevelData level)
    {
        var kinds = level.targetList.Index().Where(target => target.Item != 0).Select(target => target.Index).ToList();
        foreach (var (i, item) in targetItems.Index())
        {
            item.Active = i < kinds.Count;
            if (!item.Active)
                continue;

            item.Find("Icon")!.Require<Image>().Sprite = GetHaveElementAndCellTool.GetPicture(kinds[i] + 1);
            item.Require<Label>().Text = AmountOf(level, kinds[i]).ToText();
        }
    }

    private void ShowItem()
    {
        foreach (var (index, slot) in slots.Index())
        {
            slot.Refresh(slot.Kind.IsOnTrial(), isEmpty: !JudgeCanUse(index));
            slot.ShowChosen(IsChosen(slot.Kind));
        }
    }

    private void DealItem()
    {
        // One that is no longer in stock goes back unused rather than into the level unpaid.
        foreach (var slot in slots.Where(slot => IsChosen(slot.Kind) && !slot.Kind.IsOnTrial()))
        {
            if (!Purse.Instance.TrySpend(Holdings.Of(slot.Kind), 1))
                Choose(slot.Kind, false);
        }
    }
}
