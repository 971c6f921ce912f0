namespace Oskaree.UI.Dialogs;

/// <summary>The kinds of dialog. A kind's class and its template, under "Prefabs/Dialogs/", bear its name.</summary>
public enum DialogType
{
    None = 0,
    GameWinDlg = 1,
    GameLoseDlg = 2,
    EnterGameDlg = 3,
    GetLifeDlg = 4,
    SettingDlg = 5,
    ShopDlg = 6,
    BlankScreenDlg = 7,
    HelpDlg = 8,
    LackOfScrollDlg = 9,
    RenameDlg = 10,
    StageRewardDlg = 11,
    TaskAndRoleDlg = 12,
    PurchaseSuccessDlg = 13,
    BuyInGameDlg = 14,
    FacebookConnectDlg = 15,
    InboxDlg = 16,
    TargetNoticeDlg = 17,
    CongratulationDlg = 18,
    QuitLevelDlg = 19,
    HavingFunDlg = 20,
    RateDlg = 21,
    FeedbackDlg = 22,
    GetRewardDlg = 23,
    MultiLanguageDlg = 24,
    QuitGameDlg = 25,
    UpdateDlg = 26,
    ForceUpdateDlg = 27,
    FacebookConnectFailDlg = 28,
    LostNetworkDlg = 29,
    CompareDataDlg = 30,
    ConfirmDataDlg = 31,
    LoadingDlg = 32,
    AskForLifeDlg = 33,
    NoticeDlg = 34,
    EntranceRenovatedDlg = 35,
    DailyBonusDlg = 36,
    SaleDlg = 37,
    BankHelpDlg = 38,
    BankDlg = 39,
    ComboDlg = 40,
    SaveErrorDlg = 41,
    SaveNoticeDlg = 42,
}

/// <summary>How a dialog stacks. Only windows enter the return stack.</summary>
public enum DialogLevel
{
    Popup = 1,
    window = 2,
    Guide = 3,
}
