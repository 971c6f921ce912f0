using Oskaree.Castle.Screen;
using Oskaree.Core.Audio;
using Oskaree.Core.Holdings;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Economy.DailyBonus;

/// <summary>Gives a random booster each day, and on the seventh day in a row an hour of unlimited lives too.</summary>
public sealed class DailyBonusDlg : BaseDialog<DailyBonusDlg>
{
    public const string DateFormat = "yyyy:MM:dd";

    private const int Days = 7;
    private const int LastDayMinutes = 60;
    private const float RevealSeconds = 1;
    private const float CloseSeconds = 0.7f;
    private const float FlightSeconds = 0.7f;

    // Where the first six days and the seventh day's shrine stand for a left-to-right reader; mirrored for the other.
    private const float WeekX = -140;
    private const float ShrineX = 280;
    private const float RowY = 50;

    private static readonly DropType[] reward =
        [DropType.ColorBomb, DropType.AreaBomb, DropType.DoubleBee, DropType.Glove, DropType.Hammer, DropType.Spoon];

    // Places on the canvas: the booster flies to the castle's play button, the heart to its life counter. The heart
    // bends over the dialog from the shrine, so its bend follows the shrine to the left for a right-to-left reader.
    private static readonly Vector3[] ItemPath = [new(300, 120, 0), new(500, -290, 0)];
    private static readonly Vector3[] LifePath = [new(-60, 20, 0), new(-560, 312, 0)];
    private static readonly Vector3[] LifePathFromLeft = [new(-430, 120, 0), new(-560, 312, 0)];

    private static Vector3[] HeartPath => LanguageConfig.IsRightToLeft ? LifePathFromLeft : LifePath;

    private List<DropType> dropArrayUser = [];
    private float? sinceClaim;

    /// <summary>The claim button's fade group.</summary>
    public required CanvasGroup btn { get; init; }

    public required Image lifeImage { get; init; }

    public required DailyBonusItem[] itemArray { get; init; }

    /// <summary>The first six days' niches.</summary>
    public required GridLayout week { get; init; }

    /// <summary>The seventh day's shrine, beside the week.</summary>
    public required Node shrine { get; init; }

    /// <summary>Today's place in the cycle, from 1.</summary>
    public int Bounouslevel => dropArrayUser.Count;

    private static UserData Player => UserDataManager.Instance.GetService();

    private DailyBonusItem Today => itemArray[Bounouslevel - 1];

    /// <summary>Draws today's booster, which the claim adds to the stock.</summary>
    public override void Show(object? obj)
    {
        sinceClaim = null;
        FaceReader();
        btn.Node.Active = btn.Interactable = false;
        if (Player.DailyBonuseArray.Count >= Days)
            Offers.Instance.RestartDailyBonusRun();
        dropArrayUser = [.. Player.DailyBonuseArray, Rng.Game.Pick(reward)];
        Array.ForEach(itemArray, slot => slot.HideIcon());
        foreach (var (slot, booster) in itemArray.Zip(dropArrayUser))
        {
            slot.SetImage(booster);
            if (slot != Today)
                slot.ShowIcon();
        }

        base.Show(obj);
        UpdateManager.Instance.AddNormalUpdateToManager(ActionUpdate.After(RevealSeconds, Reveal));
    }

    /// <summary>Claims the day, once for each opening.</summary>
    public void QuitBtnClick()
    {
        if (sinceClaim is not null)
            return;

        sinceClaim = 0;
        AudioManager.Instance.PlayAudioEffect("scroll_collect");

        // Granted here, with the day that is booked: a dialog left unclaimed offers the day again, and must not pay twice.
        GetGoods(dropArrayUser[^1], 1);
        var isLastDay = Bounouslevel == Days;
        Offers.Instance.BookDailyBonus(isLastDay ? [] : dropArrayUser, Clock.Now.ToText(DateFormat));
        if (isLastDay)
        {
            Goods.GrantUnlimitedLives(LastDayMinutes);
            Fly(lifeImage, CloseSeconds, HeartPath, () => CastleSceneUIManager.Live?.LifeImageScale());
        }

        UserDataManager.Instance.Save();
        Today.ShowSelectEffect();
        Fly(Today.drop, DailyBonusItem.SelectSeconds, ItemPath, () => CastleSceneUIManager.Live?.EnterGameBtnScale());
    }

    public void GetGoods(DropType type, int goodsNum) => Goods.Grant(type, goodsNum);

    public override void PressEsc(uint iMessageType, object? arg) => QuitBtnClick();

    // Counted here, so that a dialog covered after its claim still closes when it comes back.
    protected override void Tick(float frameTime)
    {
        if ((sinceClaim += frameTime) > CloseSeconds && isOpenning && isCanClose)
            Close();
    }

    [Template(DialogManagerTemp.DialogFolder + nameof(DailyBonusDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame("DailyBonusDlg_Title", 980, 640);
        var window = frame.Window;
        var week = window.AddGrid(WeekX, RowY, 180, 190, columns: 3);
        var shrine = window.AddImage("Textures/DailyBonus/Shrine", ShrineX, RowY).Node;
        shrine.AddRays(0, -100, 170);
        var heart = shrine.AddIcon(Icons.HeartUnlimited, 0, -96, 88);
        heart.Node.Pulse();
        shrine.AddLabel("DailyBonusDlg_Hour", 0, -150, 200, 21, TextStyle.Gold);
        window.AddLabel("DailyBonusDlg_Hint", 0, -162, 800, 22, TextStyle.Faint);
        var claim = window.AddButton("Claim", "GetRewardDlg_Take", 0, -224, width: 280, height: 74);
        var dialog = frame.Attach(new DailyBonusDlg
        {
            btn = claim.Node.Add<CanvasGroup>(),
            lifeImage = heart,
            week = week.Require<GridLayout>(),
            shrine = shrine,
            itemArray = [.. Enumerable.Range(1, Days).Select(day => DailyBonusItem.Create(day < Days ? week : shrine, day))],
        });
        dialog.itemArray[^1].Node.At(0, 44);
        claim.Clicked += dialog.QuitBtnClick;
        return frame.Root;
    }

    /// <summary>Lays the days out in the reading order: day 1 at the reader's start, the shrine at the far end.</summary>
    private void FaceReader()
    {
        var sign = LanguageConfig.ReadingSign;
        week.RightToLeft = LanguageConfig.IsRightToLeft;
        week.Node.At(sign * WeekX, RowY);
        shrine.At(sign * ShrineX, RowY);
        week.Arrange();
    }

    private void Reveal()
    {
        Today.GetReward();
        AudioManager.Instance.PlayAudioEffect("kuijia1");
        (btn.Node.Active, btn.Alpha) = (true, 0);
        btn.TweenFade(1, RevealSeconds).SetDelay(RevealSeconds).OnComplete(() => btn.Interactable = true);
    }

    /// <summary>Sends a copy of a picture along a path. It flies beside the dialog, which closes meanwhile.</summary>
    private void Fly(Image picture, float delay, Vector3[] path, Action landed) => CallLater(delay, () =>
    {
        var copy = Node.Parent!.AddChild("Flight").Add(new Image { Sprite = picture.Sprite, Size = picture.Size }).Node;
        copy.Position = picture.Node.Position;
        copy.AddWake();
        copy.TweenLocalPath(path, FlightSeconds).OnComplete(landed).OnComplete(copy.Destroy);
    });
}
