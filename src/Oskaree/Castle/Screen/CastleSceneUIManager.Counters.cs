using Oskaree.Boards.Levels;
using Oskaree.Core.Config;
using Oskaree.Core.Holdings;
using Oskaree.Core.HotFix;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;
using Oskaree.Economy.Shop;
using Oskaree.UI.Localization;

namespace Oskaree.Castle.Screen;

public sealed partial class CastleSceneUIManager
{
    private const string FullKey = "UI_Full";
    private const int Minute = 60;
    private const int Hour = 60 * Minute;

    // The countdowns are asked for in every frame, but written only when they change.
    private long? shownLifeSeconds;
    private long? shownSaleSeconds;

    public required LocalizationText scrollNumText { get; init; }

    public required LocalizationText coinNumText { get; init; }

    public required LocalizationText levelNumText { get; init; }

    public required LocalizationText lifeText { get; init; }

    public required LocalizationText lifeRecoveTimeText { get; init; }

    public required Image unlimitLifeImage { get; init; }

    public required LocalizationText SaleTimeText { get; init; }

    /// <summary>Written by the launch controller, which counts the offer down in every scene.</summary>
    public required LocalizationText BankTime { get; init; }

    /// <inheritdoc cref="BankTime"/>
    public required LocalizationText ComboTime { get; init; }

    /// <summary>The player has won every level that there is.</summary>
    public bool isNoMap { get; private set; }

    public void UpdateBtnText()
    {
        scrollNumText.text = User.scrollNum.ToText();
        coinNumText.text = User.coin.ToText();
        levelNumText.text = UserDataManager.Instance.GetProgress().ToText();
        UpdateLifeNumberText();
    }

    private void ShowHoldings(Holding what) => UpdateBtnText();

    public void UpdateLifeNumberText() => lifeText.text = User.life.ToText();

    /// <summary>Shows the time left of unlimited lives, or else until the next life.</summary>
    public void UpdateTimeText()
    {
        var lives = LifeCounter.Now;
        unlimitLifeImage.Enabled = lives.IsUnlimited;
        lifeText.Enabled = !lives.IsUnlimited;
        if (lives.Seconds is { } seconds)
            ShowLifeTime(seconds);
    }

    /// <summary>Shows the sale's button while a sale runs and can be bought, and ends the sale when its time is up.</summary>
    public void UpdateSaleTimeText()
    {
        var isOffered = User.isSaling && DeviceServices.Current.IsOnline && Purchaser.Instance.IsInitialized();
        var left = isOffered ? Offers.Instance.SaleLeft() : 0;
        SaleBtn.Node.Active = left > 0;
        if (isOffered && left <= 0)
            Offers.Instance.EndSale();
        else if (isOffered && left != shownSaleSeconds)
            SaleTimeText.text = Invariant.Format($"{left / Hour:00}:{left % Hour / Minute:00}:{left % Minute:00}");
        shownSaleSeconds = left;
    }

    /// <summary>Colours the enter button by the difficulty of the level that the next game plays.</summary>
    public void UpdateBtnSprite()
    {
        LevelFiles.TryLoad(UserDataManager.Instance.GetProgress(), out var level);
        isNoMap = level is null;
        if (level is null)
            return;

        UIType[] looks = [UIType.Easy_buttonRuZhan, UIType.Normal_buttonRuZhan, UIType.Hard_buttonRuZhan];
        if (level.hard >= 0 && level.hard < looks.Length)
            enterGameBtn.Image!.Sprite = GeneralConfig.UIPictures[looks[level.hard]];
        UserDataManager.Instance.Save();
    }

    /// <summary>Shows a text, or for null the word for "full" in whatever language is chosen.</summary>
    private static void ShowOrFull(LocalizationText label, string? text)
    {
        label.IsOpenLocalize = text is null;
        label.SetKeyString(text is null ? FullKey : "");
        if (text is not null)
            label.text = text;
    }

    private void ShowLifeTime(long seconds)
    {
        if (seconds == shownLifeSeconds)
            return;

        shownLifeSeconds = seconds;
        ShowOrFull(lifeRecoveTimeText, seconds > 0 ? LocalTime.Countdown(seconds) : null);
    }
}
