/*
 * Runs the gift of a finished chapter from its arrival to the start of the next chapter. Show
 * resets the state and sets a timer for ShowBox, which makes the box tappable. Tick then turns the
 * first tap into OpenBox, which lays out the rewards, and a later one into Collect, which credits
 * them, moves the story on and saves. Four flags keep these stages in order, and a tap that comes
 * between them changes none of them. The reward icons and the opening effect belong to the dialog
 * until ClearRewards destroys them.
 */
using Oskaree.Castle.Screen;
using Oskaree.Core.Audio;
using Oskaree.Core.Holdings;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Economy;
using Oskaree.Economy.Rewards;
using Oskaree.Story.Plots;
using Oskaree.Story.Tasks;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;

namespace Oskaree.Story.Chapters;

/// <summary>A finished chapter's gift box. One tap opens it; the next collects its rewards and begins the next chapter.</summary>
public sealed partial class StageRewardDlg : BaseDialog<StageRewardDlg>
{
    private const string OpeningTemplate = "Effect/Eff/UI/eff_ui_Ani_lihe2";
    private const string JumpSound = "gift_jump";
    private const float ArrivalSeconds = 1.5f;
    private const float FadeSeconds = 0.3f;
    private const float FlightSeconds = 0.6f;
    /// <summary>
    /// Longer than FlightSeconds by 0.1, which leaves room for the frame that Collect waits first,
    /// so the icons land before closing destroys them.
    /// </summary>
    private const float CloseSeconds = 0.7f;

    public required Image boxImage, maskImage;

    /// <summary>The banner, and the decorations that fade with it.</summary>
    public required CanvasGroup chapterCompleteImage;

    public required LocalizationText continueText;
    public required Node effectPosition, startPosition;
    public required Node lifeMidPosition, lifeEndPosition, coinMidPosition, coinEndPosition, itemMidPosition, itemEndPosition;

    /// <summary>The places of the rewards, in a row that keeps those in use centred.</summary>
    public required Node[] endPosition;

    /// <summary>
    /// Filled by OpenBox and read by Collect and GetRewards. The icons also carry the reward data,
    /// so crediting has to come before ClearRewards.
    /// </summary>
    private readonly List<RewardItem> rewardItems = [];
    /// <summary>
    /// Set at the first and the second accepted tap, so that neither OpenBox nor Collect is started
    /// twice.
    /// </summary>
    private bool showBoxEffect, isClick;
    private Node? effectObj;

    /// <summary>The box has arrived, and can be opened.</summary>
    public bool animFinished { get; private set; }

    /// <summary>The rewards are laid out, and can be collected.</summary>
    public bool rewardShowFinish { get; private set; }

    public override void Show(object? obj)
    {
        base.Show(obj);
        // The box stays hidden and all taps are refused until ShowBox runs.
        showBoxEffect = animFinished = rewardShowFinish = isClick = boxImage.Node.Active = false;
        maskImage.Color = Color.Black.WithAlpha(0.5f);
        chapterCompleteImage.Alpha = 1;
        continueText.SetAlpha(1);
        effectPosition.Active = true;
        Timer.Schedule(this, ArrivalSeconds, ShowBox);
    }

    /// <summary>Being covered stopped whatever was playing, so a gift not yet collected starts over.</summary>
    public override void Show()
    {
        // Icons and effect of an interrupted opening are removed first, or a restarted gift would
        // lay out a second set beside them.
        ClearRewards();
        if (isClick)
        {
            // The second tap has been accepted, so the gift is not offered again; the dialog only
            // reappears long enough to close.
            base.Show();
            Timer.Schedule(this, CloseSeconds, BtnCloseClicked);
        }
        else
        {
            Show(null);
        }
    }

    public override void PressEsc(uint iMessageType, object? arg) => BtnCloseClicked();

    public void PlayBtnClicked() => Close(true);

    public void BtnCloseClicked()
    {
        ClearRewards();
        Close(true);
    }

    /// <summary>
    /// Credits whatever is laid out and leaves the list as it is, so a second call would credit it
    /// all again.
    /// </summary>
    public void GetRewards() => rewardItems.ForEach(item => GetReward(item.rewardInfos));

    /// <summary>Credits a reward, without saving.</summary>
    public static void GetReward(RewardInfo rewardInfo)
    {
        // The two lists number the boosters alike.
        if (rewardInfo.rewardType == RewardType.Life)
            Goods.GrantUnlimitedLives(rewardInfo.rewardNum);
        else if (rewardInfo.rewardType == RewardType.Coin)
            Purse.Instance.Earn(Holding.Coins, rewardInfo.rewardNum);
        else
            Goods.Grant((DropType)rewardInfo.rewardType, rewardInfo.rewardNum);
    }

    /// <summary>Moves an icon along the curve of three world points: its start, the one it bends towards, and its end.</summary>
    public static IEnumerable<Wait> FlyIconEnumerator(Node icon, Vector3[] targetPosition, float flyTime)
    {
        // The array must hold at least three points; a shorter one throws here.
        var (start, bend, end) = (targetPosition[0], targetPosition[1], targetPosition[2]);
        var flight = Tween.Progress(icon, flyTime, t => icon.Position = Mathx.OnCurve(start, bend, end, t));
        flight.SetEase(Ease.Linear);
        yield return Wait.While(() => flight.IsPlaying);
    }

    /// <summary>
    /// The jump sound loops until it is stopped. OpenBox does that after a tap, and this covers a
    /// dialog that is disabled before one.
    /// </summary>
    protected override void WhenDisabled() => PerGame<AudioManager>.Live?.StopAudioEffect(JumpSound);

    protected override void Tick(float frameTime)
    {
        if (!Pointer.Released)
            return;

        // This is told of each release, including those that the dialog itself ignores.
        PerGame<PlotFinishStageManager>.Live?.FinishStep();
        // After the first tap this stays false, and rewardShowFinish is still false while the box
        // opens, so taps in between fall through both branches.
        if (animFinished && !showBoxEffect)
        {
            showBoxEffect = true;
            StartRoutine(OpenBox());
        }
        else if (rewardShowFinish && !isClick)
        {
            isClick = true;
            StartRoutine(Collect());
            Timer.Schedule(this, CloseSeconds, BtnCloseClicked);
        }
    }

    private void ShowBox()
    {
        AudioManager.Instance.PlayAudioEffect(JumpSound, loop: true, speed: 0.46f);
        // From here on Tick accepts the first tap.
        animFinished = boxImage.Node.Active = true;
        CastleSceneUIManager.Live?.HideStageRewardImage();
    }

    private IEnumerable<Wait> OpenBox()
    {
        yield return Wait.NextFrame;
        AudioManager.Instance.StopAudioEffect(JumpSound);
        boxImage.Node.Active = false;
        effectObj = Template.Load(OpeningTemplate).Instantiate(effectPosition);
        // Waits for the moment in the opening clip when the lid flies off, so that the sound falls
        // on it.
        yield return Wait.Seconds(0.8f);
        AudioManager.Instance.PlayAudioEffect("gift_open");
        yield return Wait.Seconds(0.3f);
        // An empty award splits into one empty entry: one slot is active, no icon is made, and the
        // dialog can still be collected and closed.
        var entries = StageManage.Instance.GetStageAward(UserDataManager.Instance.GetStage()).Split(';');
        foreach (var (index, slot) in endPosition.Index())
            slot.Active = index < entries.Length;

        // The row arranges itself meanwhile.
        yield return Wait.NextFrame;
        // Entries are numbered before the empty ones are dropped, so an empty entry leaves a gap:
        // "a;;b" fills slots 0 and 2.
        foreach (var (index, entry) in entries.Index().Where(entry => entry.Item != ""))
        {
            var item = Template.Load(RewardItem.TemplatePath).Instantiate(startPosition).Require<RewardItem>();
            item.Enter(entry);
            item.Node.Scaled(0).TweenScale(1.4f, 0.3f);
            item.Node.TweenMove(endPosition[Math.Min(index, endPosition.Length - 1)].Position, 0.5f);
            rewardItems.Add(item);
        }

        // Set after the last icon is in the list, so a tap cannot collect half of the rewards.
        rewardShowFinish = true;
    }

    private IEnumerable<Wait> Collect()
    {
        var screen = CastleSceneUIManager.Instance;
        screen.ShowAllBtn();
        yield return Wait.NextFrame;
        foreach (var part in (ITintable[])[maskImage, chapterCompleteImage, continueText])
            part.TweenFade(0, FadeSeconds);
        // Hides the opened box, which the fades above do not include.
        effectPosition.Active = false;
        AudioManager.Instance.PlayAudioEffect("boosters_collect");
        foreach (var item in rewardItems)
        {
            if (item.rewardInfos.rewardType == RewardType.Life)
                Send(item.Node, lifeMidPosition, lifeEndPosition, 1.1f, screen.LifeImageScale);
            else if (item.rewardInfos.rewardType == RewardType.Coin)
                Send(item.Node, coinMidPosition, coinEndPosition, 0.6f, screen.GoldImageScale);
            else
                Send(item.Node, itemMidPosition, itemEndPosition, 1.1f, screen.EnterGameBtnScale);
        }

        // Credits without waiting for the flights, and before the story moves on, so that the one
        // save below holds both the rewards and the new progress.
        GetRewards();
        TaskManager.Instance.DealStageTask();
        UserDataManager.Instance.Save();
    }

    private void Send(Node icon, Node over, Node to, float scale, Action arrived)
    {
        // A quick second tap can come while OpenBox's 0.5 second move to the slot is still
        // running; left alive, it would pull against the flight.
        icon.KillTweens();
        // The scaling lasts as long as the flight, so its completion serves as the moment of
        // arrival.
        icon.TweenScale(scale, FlightSeconds).OnComplete(arrived);
        icon.GetInChildren<Label>()?.TweenFade(0, 0.2f);
        StartRoutine(FlyIconEnumerator(icon, [icon.Position, over.Position, to.Position], FlightSeconds));
    }

    /// <summary>
    /// Can be called with nothing laid out, as happens when the dialog is shown again before the
    /// box was opened.
    /// </summary>
    private void ClearRewards()
    {
        effectObj?.Destroy();
        effectObj = null;
        rewardItems.ForEach(item => item.Node.Destroy());
        rewardItems.Clear();
    }
}
