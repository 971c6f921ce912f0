using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Core.Scenes;
using Oskaree.Economy.Ads;
using Oskaree.Economy.Shop;
using Oskaree.Level.Tutorials;
using Oskaree.Story.Plots;
using Oskaree.UI;
using Oskaree.UI.Dialogs;

namespace Oskaree.Castle.Screen;

/// <summary>
/// The screen over the castle: its counters, and the buttons that slide away while a dialog or a cut-scene shows.
/// </summary>
public sealed partial class CastleSceneUIManager : BaseUIManager
{
    /// <summary>How long all dialogs must stay closed before the buttons come back.</summary>
    private const float ReturnDelay = 0.2f;

    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.2f;
    private const int LastArrowLevel = 5;

    private static readonly Vector2 Upward = new(0, 150), Downward = new(0, -300);
    private static readonly Vector2 Leftward = new(-220, 0), Rightward = new(220, 0);

    private Slot[] upperSlots = [];
    private Slot[] lowerSlots = [];
    private Slot advertSlot = null!;

    public static CastleSceneUIManager Instance => PerGame<CastleSceneUIManager>.Value;

    /// <summary>The castle screen, while there is one.</summary>
    public static CastleSceneUIManager? Live => PerGame<CastleSceneUIManager>.Live;

    public required Button lifeBtn { get; init; }

    public required Button glodBtn { get; init; }

    public required Button scrollBtn { get; init; }

    public required Button settingBtn { get; init; }

    public required Button taskBtn { get; init; }

    public required Button enterGameBtn { get; init; }

    public required Button inboxBtn { get; init; }

    public required Button BankBtn { get; init; }

    public required Button SaleBtn { get; init; }

    public required Button ComboBtn { get; init; }

    public required Button RewardedAdButton { get; init; }

    /// <summary>The column that holds the sale's and the win streak's buttons.</summary>
    public required Node LeftGrid { get; init; }

    public required Image lifeImage { get; init; }

    public required Image goldImage { get; init; }

    public required Node taskArrow { get; init; }

    public required Node transArrow { get; init; }

    /// <summary>Says that there are no more levels yet.</summary>
    public required Node comingTip { get; init; }

    /// <summary>Says that a task left in the middle cost nothing, and can be done again.</summary>
    public required Node putOffTip { get; init; }

    /// <summary>Keeps the pointer from the whole screen.</summary>
    public required Node Mask { get; init; }

    /// <summary>Where flying coins land.</summary>
    public Node flyCoinEndPos => goldImage.Node;

    private static UserData User => UserDataManager.Instance.GetService();

    private static DialogManagerTemp Dialogs => DialogManagerTemp.Instance;

    private Button[] UpperButtons => [lifeBtn, glodBtn, scrollBtn, settingBtn];

    private Button[] AllButtons => [.. UpperButtons, inboxBtn, taskBtn, enterGameBtn, SaleBtn, BankBtn, ComboBtn];

    /// <summary>Ends the tutorial overlay, if one is showing: the player has done as it asked.</summary>
    public static void FinishShowingTutorial()
    {
        if (GlobalVariables.Current.ShowingTutorial)
            TutorialManager.Instance.FinishTutorial();
    }

    public void HideAllBtn()
    {
        Array.ForEach(upperSlots, slot => slot.SlideOut());
        HideTaskAndEnterGameBtn();
    }

    public void HideTaskAndEnterGameBtn() => Array.ForEach([.. lowerSlots, advertSlot], slot => slot.SlideOut());

    public void ShowUpButton() => Array.ForEach([.. upperSlots, advertSlot], slot => slot.SlideIn());

    public void ShowTaskAndEnterGameBtn()
    {
        Array.ForEach(lowerSlots, slot => slot.SlideIn());
        BankBtn.Node.Active = User.isBanking;

        // Scrolls may have been spent since the arrows were last chosen.
        if (!GlobalVariables.Current.ShowingTutorial)
            ShowArrow();
    }

    public void ShowAllBtn()
    {
        ShowUpButton();
        ShowTaskAndEnterGameBtn();
        BtnEnable();
    }

    public void BtnDisable() => Enable(AllButtons, false);

    public void BtnEnable() => Enable(AllButtons, true);

    /// <summary>Turns the upper buttons off, for a dialog that leaves them in view.</summary>
    public void ChangeUpButtonFrontSortingLayer() => Enable(UpperButtons, false);

    public void ChangeUpButtonBehindSortingLayer() => Enable(UpperButtons, true);

    public void MaskCastleUI() => Mask.Active = GlobalVariables.Current.IsMaskCastleUI = true;

    public void CancelMaskCastleUI() => Mask.Active = GlobalVariables.Current.IsMaskCastleUI = false;

    /// <summary>In the first levels, points at the tasks while there are scrolls to spend, and else at the next level.</summary>
    public void ShowArrow()
    {
        var guides = User.tutorialProgress >= TutorialStage.SecondTaskDone && User.level <= LastArrowLevel;
        (taskArrow.Active, transArrow.Active) = (guides && User.scrollNum > 0, guides && User.scrollNum <= 0);
    }

    public void HideArrow() => taskArrow.Active = transArrow.Active = false;

    public void LifeImageScale() => Pulse(lifeImage.Node);

    public void EnterGameBtnScale() => Pulse(enterGameBtn.Node);

    public void BankImageScale() => Pulse(BankBtn.Node);

    public void GoldImageScale()
    {
        Pulse(goldImage.Node);
        UpdateBtnText();
    }

    /// <summary>The inbox reports here whether it has news. The button does not show it.</summary>
    public void ShakeInBoxBtn(bool isShake)
    {
    }

    /// <summary>Stops listening to the bus. A scene switch calls it before the screen goes.</summary>
    public void Destroy()
    {
        MessageDispatcher.Instance.UnRegisterMessageHandler(BusMessage.BackKey, PressEsc);
        MessageDispatcher.Instance.UnRegisterMessageHandler(BusMessage.AllDialogsClosed, CloseAllDialogs);
    }

    public void PressEsc(uint message, object? argument)
    {
        var flags = GlobalVariables.Current;
        if (!Dialogs.IsDialogShowing() && PlotManager.Instance.isStepFinished && !flags.IsMaskCastleUI && !flags.IsMaskDialog)
            Dialogs.ShowDialog(DialogType.QuitGameDlg);
    }

    protected override void SetUpOnCreate()
    {
        // The screen outlives its scene, so a castle that replaces itself would otherwise have two.
        PerGame<CastleSceneUIManager>.Live?.Node.DestroyNow();
        base.SetUpOnCreate();
        PerGame<CastleSceneUIManager>.Value = this;
        PerGame<IDialogStage>.Value = this;
        UserDataManager.Instance.FilledBankOfferEnded += OfferFilledBank;
        Purse.Instance.Changed += ShowHoldings;
        SceneTransManager.Instance.Replacing += LeaveFor;
        GlobalVariables.Current.UnderChangeItemControl = false;

        upperSlots = [.. UpperButtons.Select(button => new Slot(button.Node, Upward))];
        lowerSlots =
        [
            new(taskBtn.Node, Downward), new(enterGameBtn.Node, Downward), new(inboxBtn.Node, Downward),
            new(LeftGrid, Leftward), new(BankBtn.Node, Rightward),
        ];
        advertSlot = new Slot(RewardedAdButton.Node, Rightward);
        BindButtons();
        ShopConfig.Load();
        MessageDispatcher.Instance.RegisterMessageHandler(BusMessage.AllDialogsClosed, CloseAllDialogs);
    }

    protected override void SetUpOnFirstFrame()
    {
        ShowArrow();
        if (User.tutorialProgress <= TutorialStage.FirstLevelPending
            && TestConfig.Current is not { active: true, cinemaMode: true })
        {
            ForceHideButtons();
        }
        MessageDispatcher.Instance.RegisterMessageHandler(BusMessage.BackKey, PressEsc);
        AdiveryManager.Instance.ShowTopBanner(true);
        AdiveryManager.Instance.ShowBottomBanner(true);
        AdiveryManager.Instance.OnCastleSceneEntered();
    }

    protected override void Tick(float frameTime)
    {
        UpdateTimeText();
        UpdateSaleTimeText();
    }

    protected override void WhenDestroyed()
    {
        UserDataManager.Instance.FilledBankOfferEnded -= OfferFilledBank;
        Purse.Instance.Changed -= ShowHoldings;
        SceneTransManager.Instance.Replacing -= LeaveFor;
        Destroy();
        AdiveryManager.Instance.HideAllBanners();
    }

    // The screen outlives its scene, and goes when a scene other than the castle replaces it.
    private void LeaveFor(SceneType target)
    {
        if (target == SceneType.CastleScene)
            return;
        Node.Active = false;
        Destroy();
        Node.Destroy();
    }

    private static void Enable(Button[] buttons, bool enabled) => Array.ForEach(buttons, button => button.Enabled = enabled);

    private static void Pulse(Node node) =>
        node.TweenScale(PulseScale, PulseSeconds).OnComplete(() => node.TweenScale(1, PulseSeconds));

    private void ForceHideButtons() =>
        Array.ForEach([.. upperSlots, .. lowerSlots, advertSlot], slot => slot.Node.Active = false);

    private void CloseAllDialogs(uint message, object? argument)
    {
        var quietSeconds = 0f;
        UpdateManager.Instance.AddNormalUpdateToManager(frameTime =>
        {
            if (!this.Exists() || IsChoosing || Dialogs.IsDialogShowing() || !PlotManager.Instance.isPlotFinish)
                return true;

            if (quietSeconds > ReturnDelay)
            {
                ShowAllBtn();
                return true;
            }

            quietSeconds += frameTime;
            return false;
        });
    }
}
