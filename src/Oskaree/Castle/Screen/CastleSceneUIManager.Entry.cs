using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.Core.Saves;
using Oskaree.Economy.Bank;
using Oskaree.Rules;
using Oskaree.UI.Dialogs;

namespace Oskaree.Castle.Screen;

// What the player is offered on entering the castle. The screen is masked until the first offer opens, or none is due.
public sealed partial class CastleSceneUIManager
{
    /// <summary>The seconds from the check of an offer to its dialog.</summary>
    public const float OfferDelay = 1;

    private const float FullBankDelay = 0.1f;

    /// <summary>A player who has spent more than this is left in peace for a while after each purchase.</summary>
    private const int BigSpender = 20;

    private static DemoConfig Tuning => PlayGameData.Tuning;

    private static int Progress => UserDataManager.Instance.GetProgress();

    /// <summary>The entry sequence, run once on every entry into the castle.</summary>
    public override void ShowUI()
    {
        base.ShowUI();
        DebugUtils.Log(DebugType.Other, "CastleScene ShowUI");
        UpdateBtnText();
        UpdateBtnSprite();
        ShowBankAmount(BankDlg.Instance.CurrentBankNum);
        Dialogs.MaskAllDlg();
        MaskCastleUI();

        CheckBankActive();
        BankBtn.Node.Active &= User.isBanking;
        if (User.isBanking && CheckBankCollectCoin(out var delay, out var isMoreThan7k))
        {
            BankCollectDelay = delay;
            Timer.Schedule(this, delay, () => CheckOffers(isMoreThan7k));
        }
        else
        {
            CheckOffers(isMoreThan7k: false);
        }

        ShowLevelDialog();
    }

    /// <summary>
    /// Starts a period of the piggy bank if one is due, or else shows the bank once more after a period has ended.
    /// </summary>
    public bool CheckBankActive()
    {
        if (IsClockBehind(User.BankSaleStartTM) || Progress < Tuning.BankSaleActiveLevel)
            return false;

        if (!IsDue(User.BankSaleShowNum, User.BankSaleStartTM, Tuning.BankSaleCDTime))
        {
            if (!User.isBanking && !User.isShowBankLastTime)
            {
                Offers.Instance.MarkBankShownLastTime();
                Dialogs.OpenBankDlg(OfferDelay);
            }

            return false;
        }

        Offers.Instance.StartBankOffer(Tuning.BankSaleTime);
        BankDlg.Instance.RefreshCoin();
        BankBtn.Node.Active = true;
        Dialogs.OpenBankDlg(OfferDelay);
        return true;
    }

    public bool CheckShowCombo()
    {
        if (IsClockBehind(User.ComboStartTM) || Progress < Tuning.ComboActiveLevel
            || !IsDue(User.ComboShowNum, User.ComboStartTM, Tuning.ComboCDTime))
        {
            return false;
        }

        GlobalVariables.Current.ComboNum = 0;
        Offers.Instance.StartCombo(Tuning.ComboTime);
        ComboBtn.Node.Active = true;
        Dialogs.OpenComboDlg(OfferDelay, true);
        return true;
    }

    /// <summary>Schedules the sale if one is due. Its dialog counts the show and starts the countdown.</summary>
    public bool CheckShowSaleDlg()
    {
        var isBigSpender = User.moneySpend > BigSpender;
        if (IsClockBehind(User.SaleShowTime_L) || Progress < Tuning.SaleActiveLevel
            || !IsDue(User.SaleShowNum, User.SaleShowTime_L, Tuning.SaleCDTime)
            || (isBigSpender && LocalTime.Seconds - User.LastBuyTime < Tuning.HighUserCheckTime))
        {
            return false;
        }

        var isFirst = User.SaleShowNum == 0;
        DebugUtils.Log(DebugType.UI, $"{(isFirst ? "first " : "")}Open Sale By {(isBigSpender ? "high" : "normal&free")} user !");
        if (isFirst)
            Offers.Instance.MarkSaleOffered();
        Dialogs.OpenSaleDlg(OfferDelay, true);
        return true;
    }

    /// <summary>Gives the first booster that the player's level has newly unlocked. Any others wait for the next entry.</summary>
    public bool ShowUnLockDrop() => GeneralConfig.ItemUnlockLevel.Index()
        .Any(booster => UserDataManager.Instance.UnlockDrop(DropType.AreaBomb + booster.Index, Progress >= booster.Item));

    /// <summary>After the win that leads to one of a few levels, asks a player who has not rated this version.</summary>
    public bool ShowLevelDialog()
    {
        if (!GlobalVariables.Current.LevelFirstPass || User.rateVersion == AppInfo.Version)
            return false;

        GlobalVariables.Current.LevelFirstPass = false;
        if (!GeneralConfig.ShowRateLevel.Contains(User.level))
            return false;

        ForceHideButtons();
        Dialogs.ShowDialog(DialogType.HavingFunDlg);
        return true;
    }

    private static bool IsDue(int timesShown, long lastStart, long cooldown) =>
        timesShown == 0 || LocalTime.Seconds - lastStart > cooldown;

    private static bool IsClockBehind(long savedTime)
    {
        var isBehind = LocalTime.Seconds < savedTime;
        // The offer waits, and nothing is reset.
        if (isBehind)
            DebugUtils.LogError(DebugType.UI, "User Changed System time !");
        return isBehind;
    }

    private static bool CheckShowBank(bool isMoreThan7k)
    {
        if (isMoreThan7k)
            Dialogs.OpenBankDlg(FullBankDelay);
        return isMoreThan7k;
    }

    private void CheckOffers(bool isMoreThan7k)
    {
        BankCollectDelay = 0;

        // Every check runs, whatever the ones before it answered.
        var anyOffer = CheckShowCombo() | CheckShowBank(isMoreThan7k) | CheckShowSaleDlg()
            | CastleSceneManager.Instance.ShowDailyBonus() | ShowUnLockDrop();
        if (anyOffer)
            return;

        CancelMaskCastleUI();
        Dialogs.CancelMaskAllDlg();
    }
}
