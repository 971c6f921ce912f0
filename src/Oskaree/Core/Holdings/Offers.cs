using Oskaree.Core.Config;
using Oskaree.Core.Saves;

namespace Oskaree.Core.Holdings;

/// <summary>
/// The one writer of the offers the player is made and what they bought: the sale, the piggy bank and the win streak with
/// their periods and shows, the daily bonus run, the videos watched today and the purchase counters. Each change is told
/// through <see cref="Changed"/>. Nothing here saves unless it says so.
/// </summary>
public sealed class Offers
{
    private const long Stopped = -1;

    public static Offers Instance => PerGame.Lazy<Offers>();

    /// <summary>An offer, the daily bonus or a purchase record has changed.</summary>
    public event Action? Changed;

    private static UserData Player => UserDataManager.Instance.GetService();

    /// <summary>Opens a sale or renews the one that runs, counts the show, and saves.</summary>
    public void ShowSale(int packId, long length)
    {
        var player = Player;
        player.SaleShowNum = Counted(player.SaleShowNum, nameof(UserData.SaleShowNum));
        player.SaleShowTime_L = LocalTime.Seconds;
        if (!player.isSaling)
            (player.isSaling, player.SaleStartTM) = (true, LocalTime.Seconds);
        (player.SaleTM, player.SalePackID) = (length, packId);
        Tell();
        UserDataManager.Instance.Save();
    }

    /// <summary>The first sale a player is offered marks them as no longer new.</summary>
    public void MarkSaleOffered() => Player.isFreshMan = false;

    /// <summary>What is left of the running sale, its start brought back to now when the clock was set back past it.</summary>
    public long SaleLeft() => Left(ref Player.SaleStartTM, Player.SaleTM);

    public void EndSale()
    {
        (Player.isSaling, Player.SaleTM, Player.SaleStartTM) = (false, Stopped, Stopped);
        Tell();
    }

    /// <summary>The bank dialog has been shown for the offer that runs.</summary>
    public void MarkBankShownLastTime() => Player.isShowBankLastTime = true;

    /// <summary>Starts the piggy-bank offer; the first one ever starts with an empty bank.</summary>
    public void StartBankOffer(long length)
    {
        var player = Player;
        if (player.BankSaleShowNum == 0)
            UserDataManager.Instance.SetBankNum(0);
        player.BankSaleShowNum = Counted(player.BankSaleShowNum, nameof(UserData.BankSaleShowNum));
        (player.BankSaleStartTM, player.BankSaleTM) = (LocalTime.Seconds, length);
        UserDataManager.Instance.SetIsBanking(true);
        Tell();
    }

    /// <summary>What is left of the piggy-bank offer, its start kept behind the clock.</summary>
    public long BankOfferLeft() => Left(ref Player.BankSaleStartTM, Player.BankSaleTM);

    public void EndBankOffer()
    {
        UserDataManager.Instance.SetIsBanking(false);
        Player.BankSaleTM = Stopped;
        Tell();
    }

    public void StartCombo(long length)
    {
        var player = Player;
        player.ComboShowNum = Counted(player.ComboShowNum, nameof(UserData.ComboShowNum));
        (player.ComboStartTM, player.ComboTM) = (LocalTime.Seconds, length);
        UserDataManager.Instance.SetIsComboing(true);
        Tell();
    }

    /// <summary>What is left of the win-streak offer, its start kept behind the clock.</summary>
    public long ComboLeft() => Left(ref Player.ComboStartTM, Player.ComboTM);

    public void EndCombo()
    {
        UserDataManager.Instance.SetIsComboing(false);
        Player.ComboTM = Stopped;
        Tell();
    }

    /// <summary>Books a purchase's price and time; a bank purchase empties the bank and a sale purchase ends the sale.</summary>
    public void BookPurchase(int wholeDollars, bool isBank, bool isSale)
    {
        var player = Player;
        player.moneySpend = (int)Math.Min((long)player.moneySpend + wholeDollars, UserData.MostOf(nameof(UserData.moneySpend)));
        player.LastBuyTime = LocalTime.Seconds;
        if (isBank)
            UserDataManager.Instance.SetBankNum(0);
        if (isSale)
            EndSale();
        Tell();
    }

    /// <summary>Adds to one of the purchase counters that the next level result reports.</summary>
    public void CountPurchase(int counter, int amount)
    {
        var counters = Player.boosterPurchaseData;
        counters[counter] = (int)Math.Min((long)counters[counter] + amount, UserData.MostOf(nameof(UserData.boosterPurchaseData)));
        Tell();
    }

    /// <summary>The purchase counters have been reported, and start again from zero.</summary>
    public void ClearPurchaseCounters()
    {
        Array.Clear(Player.boosterPurchaseData);
        Tell();
    }

    /// <summary>A rewarded video of the task panel was watched today.</summary>
    public void CountTaskVideo() => Player.watchVideoTime = Counted(Player.watchVideoTime, nameof(UserData.watchVideoTime));

    /// <summary>A double-reward video of the win dialog was watched today.</summary>
    public void CountWinVideo() =>
        Player.watchVideoTimeTodayInGameWin = Counted(Player.watchVideoTimeTodayInGameWin, nameof(UserData.watchVideoTimeTodayInGameWin));

    /// <summary>The day of the last daily bonus, as the record holds it; an older save's date fills it in when it is empty.</summary>
    public string DailyBonusDate(string format)
    {
        var player = Player;
        if (!DateTime.TryParseExact(player.PreGetDailyBonusTime2, format, Invariant.Culture, System.Globalization.DateTimeStyles.None, out _))
            player.PreGetDailyBonusTime2 = player.PreGetDailyBonusTime.Date.ToText(format);
        return player.PreGetDailyBonusTime2;
    }

    /// <summary>Starts the daily bonus run afresh: a day was missed, or the run was complete.</summary>
    public void RestartDailyBonusRun()
    {
        Player.DailyBonuseArray.Clear();
        Player.DailyBonuseLevel = 0;
        Tell();
    }

    /// <summary>Books the day's bonus: the run as it now stands, and today as the day it was taken.</summary>
    public void BookDailyBonus(List<DropType> run, string today)
    {
        (Player.DailyBonuseArray, Player.DailyBonuseLevel, Player.PreGetDailyBonusTime2) = (run, run.Count, today);
        Tell();
    }

    private void Tell() => Changed?.Invoke();

    /// <summary>What is left of a period, its start first brought back to now when the clock was set back past it.</summary>
    private static long Left(ref long start, long length)
    {
        LocalTime.IsPulledBackToNow(ref start);
        return LocalTime.Remaining(start, length);
    }

    private static int Counted(int count, string member) => (int)Math.Min(count + 1L, UserData.MostOf(member));
}
