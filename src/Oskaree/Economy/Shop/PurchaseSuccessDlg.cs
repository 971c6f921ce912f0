using Oskaree.Core.Audio;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;

namespace Oskaree.Economy.Shop;

/// <summary>Ends every purchase: it shows what was bought, or that nothing was.</summary>
public sealed class PurchaseSuccessDlg : BaseDialog<PurchaseSuccessDlg>
{
    private const string BankPicture = "mao";

    public required Node successNode { get; init; }

    public required Node failNode { get; init; }

    public required Node successEffect { get; init; }

    public required Node BankEffect { get; init; }

    public required LocalizationText titleText { get; init; }

    public required Image purchaseItem { get; init; }

    public required LocalizationText goldText { get; init; }

    public ShopConfigData? shopConfigData { get; private set; }

    /// <param name="obj">The granted record, if any.</param>
    public override void Show(object? obj)
    {
        base.Show(obj);
        shopConfigData = obj as ShopConfigData;
        if (shopConfigData is { } record)
        {
            goldText.text = $"+{record.GoldNum.ToText()}";
            DebugUtils.Log(DebugType.Other, $"{record.Goods} | coins : {record.GoldNum.ToText()}   Successful!");
        }

        var flags = GlobalVariables.Current;
        var succeeded = successNode.Active = successEffect.Active = flags.PurchaseSuccess;
        failNode.Active = !succeeded;
        BankEffect.Active = succeeded && flags.isBank;
        titleText.SetKeyString(succeeded ? "PurchaseSuccessDlg_Congratulations" : "PurchaseSuccessDlg_Canceled");
        if (succeeded)
            AudioManager.Instance.PlayAudioEffect("coin_collect");
        if (BankEffect.Active)
            Timer.Schedule(this, 0.5f, () => AudioManager.Instance.PlayAudioEffect("KittyBankPurchase", 0.1f));

        var rows = flags.isSale ? ShopConfig.saleConfig : ShopConfig.shopConfig;
        if ((flags.isBank ? BankPicture : rows.ElementAtOrDefault(flags.PurchasingID - 1)?.ImageName) is { } picture)
            purchaseItem.Sprite = GoodsPictures.Named(picture);
        purchaseItem.SetNativeSize();
        purchaseItem.Color = succeeded ? Color.White : Color.Grey(0.75f);
        purchaseItem.Node.Active = !BankEffect.Active;
    }

    public void BtnCloseClicked() => Close();

    [Template(DialogManagerTemp.DialogFolder + nameof(PurchaseSuccessDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame("PurchaseSuccessDlg_Canceled", 700, 600);
        var window = frame.Window;
        var effect = window.AddChild("Effect", 0, 95);
        effect.AddRays(0, 0, 400).Color = Palette.Saffron;
        effect.AddConfetti(0, 0, 340);
        var picture = window.AddImage(Icons.Gift, 0, 105);
        picture.Node.Scaled(1.55f);
        var bank = window.AddChild("Bank", 0, 105);
        bank.AddCoinFountain(0, 10);
        bank.AddImage("Textures/Shop/BrokenBank").Node.Scaled(1.55f);

        var (success, fail) = (window.AddChild("Success"), window.AddChild("Fail"));
        success.AddLabel("PurchaseSuccessDlg_Thanks", 0, -118, 560, 28);
        fail.AddParagraph("PurchaseSuccessDlg_Failed", 0, -80, 540, 120);
        var dialog = frame.Attach(new PurchaseSuccessDlg
        {
            successNode = success,
            failNode = fail,
            successEffect = effect,
            BankEffect = bank,
            titleText = frame.Title!,
            purchaseItem = picture,
            goldText = success.AddCounter(Icons.Coin, 0, -56, 230),
        });
        window.AddButton("Ok", "PurchaseSuccessDlg_Ok", 0, -198).Clicked += dialog.BtnCloseClicked;
        frame.AddClose(dialog.BtnCloseClicked);
        return frame.Root;
    }
}
