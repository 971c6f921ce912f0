/*
 * Shows the piggy bank's coins on a bar and sells them through the store. Build lays out the
 * window and wires its buttons; each Show then calls RefreshCoin for the amount, bar, lock and
 * hint, and ShowPrice for the button's caption. Buying goes from Buy through Purchase, which calls
 * BeginPurchase and then hands the product to Purchaser. ReportResult logs how it ended.
 */
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Economy.Billing;
using Oskaree.Economy.Shop;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;
using Oskaree.UI.Localization;

namespace Oskaree.Economy.Bank;

/// <summary>The piggy bank: shows the coins that won levels have put by, and sells them once there are enough.</summary>
public sealed class BankDlg : PurchaseDialog<BankDlg>
{
    /// <summary>
    /// Public because BankHelpDlg uses the same picture for its middle step.
    /// </summary>
    public const string Picture = "Textures/Elements2/mao";

    private const int LeastToBuy = 6999;
    private const int Ready = 7000;
    /// <summary>
    /// The length of a full bar. The fill, the slider, the marks and WidthFor all rest on it, and
    /// the track is 14 wider.
    /// </summary>
    private const float BarWidth = 713;
    private const float BarHeight = 26.14f;

    /// <summary>
    /// Set by ShowPrice once the store was ready; until then Tick asks again on each frame.
    /// </summary>
    private bool isPriced;

    public required LocalizationText NowGoldNum { get; init; }

    /// <summary>The bar's fill.</summary>
    public required Image rect { get; init; }

    /// <summary>The bar, which grows from the side where the language starts.</summary>
    public required Slider bar { get; init; }

    public required Button buyBtn { get; init; }

    public required Node lockBtn { get; init; }

    /// <summary>The buy button's caption.</summary>
    public required LocalizationText buyNewBtn { get; init; }

    public required LocalizationRichText info { get; init; }

    public required Node InfoPanel { get; init; }

    /// <summary>The amount as last shown; the castle flies in what has been added since.</summary>
    public int CurrentBankNum { get; private set; }

    /// <summary>True until the castle has shown the amount once.</summary>
    public bool isInit { get; set; } = true;

    public override void Show(object? obj)
    {
        base.Show(obj);
        RefreshCoin();
        ShowPrice();
    }

    public override void Show()
    {
        base.Show();
        RefreshCoin();
        ShowPrice();
    }

    public void RefreshCoin()
    {
        var amount = CurrentBankNum = UserDataManager.Instance.GetBankNum();
        NowGoldNum.text = amount.ToText();
        InfoPanel.Active = false;
        buyBtn.Interactable = amount >= LeastToBuy;
        lockBtn.Active = !buyBtn.Interactable;
        // WidthFor gives a length, and the division turns it back into a share: half the capacity
        // gives 356.5, then 0.5.
        bar.Value = WidthFor(amount) / BarWidth;
        // Live may be null, and then there is no castle display to update.
        CastleSceneUIManager.Live?.ShowBankAmount(amount);
        // The arms are tried in order, so the second covers 7000 up to one below the capacity, and
        // the last a full bank.
        info.SetKeyString(amount switch
        {
            < Ready => "Bank_Detail",
            < GeneralConfig.BankCapacity => "Bank_Detail7000",
            _ => "Bank_Detail12000",
        });
    }

    public void Buy()
    {
        InfoPanel.Active = false;
        ActiveLoading();
        Purchase(Products.Bank);
    }

    public void Purchase(string purchasingID)
    {
        BeginPurchase(isSale: false, isBank: true, GlobalVariables.Current.PurchasingID);
        Purchaser.Instance.BuyProductID(purchasingID);
    }

    public void ShowInfo() => InfoPanel.Active = !InfoPanel.Active;

    public void BtnCloseClicked()
    {
        InfoPanel.Active = false;
        Close();
    }

    public override void PressEsc(uint iMessageType, object? arg) => BtnCloseClicked();

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        // Read here because CurrentBankNum would otherwise stay 0 until the first RefreshCoin, and
        // all the savings would look newly added.
        CurrentBankNum = UserDataManager.Instance.GetBankNum();
    }

    // Just after the launch this dialog may be the first to ask the store, which then has no prices yet.
    protected override void Tick(float frameTime)
    {
        if (!isPriced && MyketPaymentManager.Instance.IsFullyInitialized())
            ShowPrice();
    }

    protected override void ReportResult(bool succeeded)
    {
        if (succeeded)
        {
            Report("PurchaseSuccess", "Bank", onlyLog: true);
            Report("IAPType", "Bank", onlyLog: true);
        }
        else
            Report("PurchaseFail", "Bank_Bank", onlyLog: true);
    }

    /// <summary>
    /// The cast comes before the division, as whole numbers would give 0 for any amount below the
    /// capacity. The result is not clamped.
    /// </summary>
    private static float WidthFor(int amount) => (float)amount / GeneralConfig.BankCapacity * BarWidth;

    [Template(DialogManagerTemp.DialogFolder + nameof(BankDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame("BankDlg_Title", 920, 630);
        var window = frame.Window;
        var bank = window.AddReadingRow("Bank");
        bank.AddRays(-215, 112, 330).Color = Palette.Saffron;
        bank.AddImage(Picture, -215, 116, 330).Node.Pulse(1.03f, 2.4f);
        bank.AddTwinkle(-215, 112, 260, 220);
        var track = window.AddImage(KitArt.BarTrack, 0, -62, BarWidth + 14, 40).Node;
        var fill = track.AddImage(KitArt.BarSaffron, -BarWidth / 2, 0.5f, BarWidth, BarHeight);
        // With its pivot on the left edge, set at -356.5, the fill grows from one end of the track
        // instead of from its middle.
        fill.Pivot = new Vector2(0, 0.5f);
        var bar = track.Add(new Slider { Fill = fill, Length = BarWidth });
        track.Add(ReadingDirection.For(bar));

        // Each mark stands at its share of the bar from the end where the bar starts.
        var marks = track.AddReadingRow("Marks");
        foreach (var mark in (int[])[Ready, GeneralConfig.BankCapacity])
        {
            // WidthFor counts from the bar's start but the row's origin is its middle, so half the
            // width comes off: the capacity's mark lands at 713 - 356.5 = 356.5.
            var coin = marks.AddIcon(Icons.Coin, WidthFor(mark) - BarWidth / 2, 0, 52).Node;
            coin.AddValue(mark.ToText(), 0, -42, 100, 24).ShowsPersianDigits = true;
        }

        // The caption stays empty because buyNewBtn lies over the button, and ShowPrice fills it.
        var buy = window.AddButton("Buy", "", 0, -202, width: 340, height: 88);
        var help = window.AddRoundButton("Info", Icons.Info, -340, -202, size: 66);
        var dialog = frame.Attach(new BankDlg
        {
            NowGoldNum = bank.AddCounter(Icons.Coin, 165, 192, 240),
            rect = fill,
            bar = bar,
            buyBtn = buy,
            buyNewBtn = buy.Node.AddValue("", 0, 4, 280, 32, TextStyle.On(ButtonColor.Green)),
            lockBtn = window.AddIcon(Icons.Lock, 168, -190, 76).Node,
            info = bank.AddParagraph("", 165, 70, 420, 170),
            InfoPanel = AddInfoPanel(frame.Root),
            Loading = AddLoading(frame.Root),
        });
        // The bank's sentences give its amounts in Persian digits, and so do its numbers.
        dialog.NowGoldNum.ShowsPersianDigits = true;
        buy.Clicked += dialog.Buy;
        help.Clicked += dialog.ShowInfo;
        frame.AddClose(dialog.BtnCloseClicked);
        return frame.Root;
    }

    /// <summary>
    /// The panel reuses the steps of BankHelpDlg, so a change to them shows here too. BankPanel
    /// hides it at a press.
    /// </summary>
    private static Node AddInfoPanel(Node root)
    {
        var panel = root.AddChild(nameof(InfoPanel)).Add<BankPanel>().Node;
        panel.AddVeil();
        BankHelpDlg.AddSteps(panel);
        return panel;
    }

    private void ShowPrice()
    {
        // The flag is taken before the price is read: should the store become ready in between,
        // Tick merely asks once more.
        isPriced = MyketPaymentManager.Instance.IsFullyInitialized();
        var price = Purchaser.Instance.GetProductPrice(Products.Bank);
        // Without a price, the NoPrice text stands alone instead of being set into the sentence.
        buyNewBtn.text = price == Purchaser.NoPrice ? price : SafeFormatHelper.SafeFormatSingle("KittyBank_Buy", price);
    }
}
