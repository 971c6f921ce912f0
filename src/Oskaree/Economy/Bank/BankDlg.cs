using Oskaree.Core.Saves;

namespace Oskaree.Economy.Bank;

// PENDING
public sealed class BankDlg
{
    public static BankDlg Instance => PerGame.Lazy<BankDlg>();

    public int CurrentBankNum { get; set; }

    public bool isInit { get; set; }

    public void RefreshCoin() => CurrentBankNum = UserDataManager.Instance.GetBankNum();
}
