/*
 * Checks buying with real money, from the shop, the sales and the bank to what is saved
 * afterwards. A test opens a dialog, presses its buy button and answers the store's sheet through
 * the game driver, then compares coins, goods and the result dialog. Crashes are played through
 * Relaunch, which shows what had reached the save by then. With chooses how the store behaves, and
 * other tests cover the first store, BazaarPaymentManager, with its prices, its start and its
 * failures.
 */
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Economy;
using Oskaree.Economy.Bank;
using Oskaree.Economy.Billing;
using Oskaree.Economy.Sales;
using Oskaree.Economy.Shop;
using Oskaree.Desktop;
using Oskaree.UI.Dialogs;
using Oskaree.UI.Localization;

namespace Oskaree.Tests.Economy;

public sealed class PurchaseTests
{
    private const string Result = "PurchaseSuccessDlg/Window/Ok";
    /// <summary>
    /// Relative to a data folder, so the same path serves to read the shipped sales and to write a
    /// changed copy elsewhere.
    /// </summary>
    private const string SaleFile = "Config/Sale/SaleConfig.json";

    /// <summary>A sale that lasts as long as any clock can count, so that it never ends within a test.</summary>
    private static readonly long LongestSale = LocalTime.ToSeconds(DateTime.MaxValue);

    [Fact]
    public void EveryRowOfTheShopCanBeCancelledAndBoughtAndOutlastsACrash()
    {
        using var game = GameDriver.InCastle(player => player.coin = 0);
        var rows = ShopConfig.shopConfig;
        // The ids must run from 1 without a gap, because the cards are found by them below.
        Assert.Equal(Enumerable.Range(1, 12), rows.Select(row => row.ID));
        foreach (var row in rows)
        {
            // Taken before the cancelled attempt, so the sum checked after the purchase also shows
            // that the cancel gave no coins.
            var before = game.Player.coin;
            game.Click(CastleSceneUIManager.Instance.glodBtn);
            game.Click("More");
            game.Wait(1);
            Assert.Equal($"${row.CostMoney}", Purchaser.Instance.GetProductPrice(row.ID));
            Assert.False(game.Shows("Network_Unavailable"));
            game.Click($"Card{row.ID}/Buy");
            AssertTheStoreNames(game, row.Name, GoodsPictures.Named(row.ImageName));
            game.AnswerStore(buy: false);
            Assert.True(game.Shows("PurchaseSuccessDlg_Canceled"));
            game.Click(Result);
            // Buying the same row straight after a cancel shows that the failed attempt does not
            // block the product.
            game.Click($"Card{row.ID}/Buy");
            game.AnswerStore(buy: true);
            Assert.True(game.Shows("PurchaseSuccessDlg_Congratulations"));
            Assert.Equal(before + row.GoldNum, game.Player.coin);
            game.Click(Result);
        }

        // The store's answer to a cancel is logged as an error, and again as the purchase fails.
        var cancels = game.Logged.Where(entry => entry.Message == "[MyketPayment] Purchase failed: User canceled");
        // Two entries for each of the twelve rows make 24, and all must be errors.
        Assert.Equal(Enumerable.Repeat(LogKind.Error, 2 * rows.Count), cancels.Select(entry => entry.Kind));
        // A crash saves nothing on its way out, so whatever is checked from here on was saved when
        // it was bought.
        Relaunch(game);
        // A lookup gives an empty sequence for an id that no row contains, so its sum is 0 and not
        // an exception.
        var goods = rows.SelectMany(row => Goods.Read(row.Goods)).ToLookup(entry => entry.Id, entry => entry.Count);
        var player = game.Player;
        Assert.Equal((rows.Sum(row => row.GoldNum), 348), (player.coin, player.moneySpend));
        // The list of player fields has to follow the ids from 1 to 7. The last is unlimited time,
        // kept in seconds and sold in minutes, hence the division by 60; times from several packs
        // add up.
        Assert.Equal(
            Enumerable.Range(1, 7).Select(id => goods[id].Sum()),
            [player.bombNumber, player.rainBowBallNumber, player.doubleBeesNumber, player.malletNumber,
                player.magicMalletNumber, player.gloveNumber, (int)player.unlimitedLifeTM / 60]);
    }

    [Fact]
    public void ACoinCardsAmountCoversNoneOfItsPicture()
    {
        using var game = GameDriver.InCastle();
        game.Click(CastleSceneUIManager.Instance.glodBtn);
        game.Wait(1);

        var coinCards = game.World.Scenes.FindAll<ShopSonPanel>()
            .Where(card => card.shopdata.IsPack == 0 && card.Node.ActiveInHierarchy);
        // Assert.All passes on an empty list, so without this line the test would succeed with no
        // card on screen.
        Assert.NotEmpty(coinCards);
        Assert.All(coinCards, card =>
        {
            // The picture is drawn scaled by its node, so its layout size alone would give a box
            // of the wrong size.
            var picture = Rect.Around(card.image.ScreenCenter, card.image.Size * card.image.Node.LocalScale.XY());
            var amount = Rect.Around(card.goldText.Node.LocalToScreen(), card.goldText.Layout.Size);
            Assert.False(picture.Overlaps(amount), $"{card.Node.Name}: {picture} and {amount}");
        });
    }

    /// <summary>
    /// English reads from the left, so the count stands to the right of its picture; in Persian it
    /// stands to the left.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(LanguageConfig.Persian)]
    public void APacksCountsStandBesideTheirPicturesAfterThemInTheReadingOrder(SystemLanguage language)
    {
        using var game = GameDriver.InCastle();
        LanguageConfig.ChangeLangage(language);
        game.Click(CastleSceneUIManager.Instance.glodBtn);
        game.Wait(1);

        // A pack spreads its goods over two grids, and both have to be searched.
        var goods = game.World.Scenes.FindAll<ShopSonPanel>()
            .Where(card => card.shopdata.IsPack == 1 && card.Node.ActiveInHierarchy)
            .SelectMany(card => card.goodsGrid.Children.Concat(card.goodsGrid2.Children)).ToList();
        Assert.NotEmpty(goods);
        Assert.All(goods, entry =>
        {
            var picture = entry.Require<Image>();
            var count = entry.Require<LocalizationText>();
            var (pictureBox, countBox) = (Rect.Around(picture.ScreenCenter, picture.Size), Rect.Around(count.Node.LocalToScreen(), count.Layout.Size));
            Assert.False(pictureBox.Overlaps(countBox), $"{entry.FullName}: {pictureBox} and {countBox}");
            // Compares two truths: in Persian the count's centre must lie left of the picture's,
            // and in English it must not.
            Assert.Equal(language == LanguageConfig.Persian, countBox.Center.X < pictureBox.Center.X);
        });
    }

    [Fact]
    public void ThePurchaseIsConfirmedWithThePacksPictureAndEachOfItsGoodsWithItsOwn()
    {
        using var game = GameDriver.InCastle();
        LanguageConfig.ChangeLangage(SystemLanguage.English);
        // Two packs with unlimited time, one shown in minutes and one in hours, and a third for
        // which no time is expected.
        foreach (var (id, livesTime) in new[] { (1, "30 min"), (6, "12 h"), (7, null) })
        {
            var row = ShopConfig.RecordOf(id);
            DialogManagerTemp.Instance.OpenShopDlg("Test");
            game.Click("More");
            game.Click($"Card{row.ID}/Buy");
            game.AnswerStore(buy: true);
            game.Wait(1);

            var goods = Goods.Read(row.Goods).ToList();
            // Names are collected from visible images that have a sprite; a picture that is
            // present but hidden does not count.
            var shown = PurchaseSuccessDlg.Instance.Node.GetAllInChildren<Image>()
                .Where(image => image.Node.ActiveInHierarchy && image.Sprite is not null)
                .Select(image => image.Sprite!.Name).ToHashSet();
            // The pack's own picture comes first, then one for each of its goods. Unlimited lives
            // are not a DropType here and take the heart icon instead.
            Sprite?[] pictures =
            [
                GoodsPictures.Named(row.ImageName),
                .. goods.Select(entry => entry.Id == Goods.UnlimitedLives
                    ? Sprite.Load(Icons.HeartUnlimited) : GoodsPictures.Of((DropType)entry.Id)),
            ];
            Assert.All(pictures, picture => Assert.Contains(picture!.Name, shown));
            Assert.True(game.Shows($"+{row.GoldNum}"));
            // Unlimited lives are left out because they are shown as a length of time, not as a
            // count.
            Assert.All(goods.Where(entry => entry.Id != Goods.UnlimitedLives),
                entry => Assert.True(game.Shows($"x{entry.Count}"), $"x{entry.Count}"));
            Assert.True(livesTime is null || game.Shows(livesTime), livesTime);
            Assert.Empty(game.FindTextFaults());
            game.Click(Result);
        }
    }

    [Fact]
    public void EverySaleShowsBothPricesAfterARestartAndEndsWhenBought()
    {
        using var game = GameDriver.InCastle();
        Assert.Equal(17, ShopConfig.GetSaleItemCount());
        // The player's SalePackID holds the position in the list, not the row's ID. The check on
        // the dialog's ID further down shows that one leads to the right other.
        foreach (var (position, row) in ShopConfig.saleConfig.Index())
        {
            var (player, before) = (game.Player, game.Player.coin);
            (player.isSaling, player.SaleStartTM, player.SaleTM, player.SalePackID) = (true, LocalTime.Seconds, 600, position);
            // The sale was set in memory and has to come through an ordinary restart, which is how
            // a player would find it again.
            game.Restart();
            game.WaitForLaunch();
            game.Click(CastleSceneUIManager.Instance.SaleBtn);
            game.Click("SaleDlg/Window/Buy");
            // The sale must outlive a cancelled purchase; the prices are read after it, and the
            // same button is used again.
            game.AnswerStore(buy: false);
            game.Click(Result);
            // The price before the reduction is shown one cent below RichMoney: a value of 10
            // would read $9.99.
            Assert.True(game.Shows($"${row.CostMoney}") && game.Shows($"${row.RichMoney - 1}.99"));
            Assert.Equal(row.ID, SaleDlg.Instance.shopdata.ID);
            game.Click("SaleDlg/Window/Buy");
            game.AnswerStore(buy: true);
            Assert.Equal((before + row.GoldNum, false), (game.Saved.coin, game.Saved.isSaling));
            game.Click(Result);
        }
    }

    /// <summary>
    /// The columns are money spent, offers shown so far, and the first and last position that may
    /// be drawn. A spender of 3 gets pack 1 at the first offer, 10 or 11 at the fourth, and 4 to 9
    /// at the fifth.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(3, 1, 1, 1)]
    [InlineData(25, 1, 12, 14)]
    [InlineData(0, 2, 2, 3)]
    [InlineData(3, 5, 4, 9)]
    [InlineData(3, 4, 10, 11)]
    [InlineData(0, 4, 15, 16)]
    public void TheSalePackFollowsSpendingAndTheOffersSeen(int spent, int offers, int first, int last)
    {
        using var game = GameDriver.AtTitle(player => (player.moneySpend, player.SaleShowNum) = (spent, offers));
        // Eighty draws cover the widest range, six packs. If they are equally likely, the chance
        // of missing any is about 3 in a million. The comparison fails both for a pack outside the
        // range and for one that is not reached.
        var drawn = Enumerable.Range(0, 80).Select(_ => SaleDlg.GetSalePackID()).Distinct().Order();
        Assert.Equal(Enumerable.Range(first, last - first + 1), drawn);
    }

    [Fact]
    public void TheBankUnlocksAt6999AndIsEmptiedInTheSaveThatPays()
    {
        using var game = GameDriver.InCastle(player => (player.coin, player.BankNum) = (0, 6998));
        DialogManagerTemp.Instance.OpenBankDlg(0);
        game.Wait(0.5f);
        Assert.False(game.CanClick(BankDlg.Instance.buyBtn.Node));
        Assert.Contains("6.00", BankDlg.Instance.buyNewBtn.text, StringComparison.Ordinal);

        // One coin more reaches 6999. The field is changed directly, so the open dialog must be
        // told to look again before its button can be pressed.
        game.Player.BankNum++;
        BankDlg.Instance.RefreshCoin();
        game.Click(BankDlg.Instance.buyBtn);
        AssertTheStoreNames(game, "BankDlg_Title", GoodsPictures.Of(BankDlg.Picture));
        game.AnswerStore(buy: false);
        game.Click(Result);
        game.Click(BankDlg.Instance.buyBtn);
        game.AnswerStore(buy: true);
        // Coins, bank and money spent are read from the save together: a bank left full beside
        // paid coins could be sold a second time.
        Assert.Equal((6999, 0, 6), (game.Saved.coin, game.Saved.BankNum, game.Saved.moneySpend));
    }

    /// <summary>
    /// Id 8 pays coins and leaves bank and sale alone, 13 also ends the sale, and 99 pays out the
    /// 7300 in the bank and empties it.
    /// </summary>
    [Theory]
    [InlineData(8, 5500, 7300, true)]
    [InlineData(13, 3500, 7300, false)]
    [InlineData(99, 7300, 0, true)]
    public void APurchaseLeftOwnedByACrashIsGrantedOnce(int shopId, int coins, int bank, bool isSaling)
    {
        using var game = GameDriver.InCastle(player =>
            (player.coin, player.BankNum, player.isSaling, player.SaleTM) = (0, 7300, true, LongestSale));
        // The purchase is started without the shop dialog, so the test itself has to wait until
        // the store can take it.
        game.WaitUntil(ShopDlg.IsPaymentSystemReady);
        Purchaser.Instance.BuyProduct(shopId);
        // The sheet is confirmed directly and the game gets no time to act on it. The save still
        // has no coins, although the store now counts the product as owned.
        game.Click("StoreSheet/Buy");
        Assert.Equal(0, game.Saved.coin);
        // The first launch must find the owned product and grant it; the second must find nothing
        // left to grant, so the numbers stay the same.
        for (var launch = 0; launch < 2; launch++)
        {
            Relaunch(game);
            game.Wait(12);
            Assert.Equal((coins, bank, isSaling), (game.Saved.coin, game.Saved.BankNum, game.Saved.isSaling));
        }
    }

    [Theory]
    [InlineData(StoreBehaviour.Unsupported)]
    [InlineData(StoreBehaviour.QueryFails)]
    [InlineData(StoreBehaviour.ConsumeFails)]
    public void AFailingStoreEndsInTheResultDialog(StoreBehaviour behaviour)
    {
        using var game = GameDriver.InCastle(player => player.coin = 0, With(new() { Behaviour = behaviour }));
        game.ExpectError("[MyketPayment]");
        game.Click(CastleSceneUIManager.Instance.glodBtn);
        game.Click("Card7/Buy");
        // In this case the failure comes after the player has agreed, so the sheet must be
        // answered. The other two fail before there is a sheet.
        if (behaviour == StoreBehaviour.ConsumeFails)
            game.AnswerStore(buy: true);
        game.WaitUntil(() => game.Shows("PurchaseSuccessDlg_Canceled"));
        game.Click(Result);
        game.Click("ShopDlg/Window/Close");
        // Even with the purchase agreed to, no coins may be given while the store has not consumed
        // the product.
        Assert.Equal(0, game.Player.coin);
    }

    [Fact]
    public void OfflineTheBankFailsAndTheShopGivesWayToANotice()
    {
        using var game = GameDriver.InCastle(player => player.BankNum = 8000, With(new() { Behaviour = StoreBehaviour.Offline }));
        game.ExpectError("[MyketPayment]");
        game.Click(CastleSceneUIManager.Instance.glodBtn);
        Assert.True(DialogManagerTemp.Instance.IsOpen(DialogType.LostNetworkDlg));
        // The bank is opened here without going through the shop, so its purchase is tried and has
        // to fail in the result dialog.
        DialogManagerTemp.Instance.ShowDialogAndPopAll(DialogType.BankDlg);
        game.Click(BankDlg.Instance.buyBtn);
        Assert.True(game.Shows("PurchaseSuccessDlg_Canceled"));
    }

    [Fact]
    public void TheFirstStorePricesInTomansAndCanSellOnceInstalled()
    {
        using var game = GameDriver.InCastle(player => player.coin = 0, With(new()));
        var store = BazaarPaymentManager.Instance;
        Assert.Equal("۴۹,۵۰۰ تومان", store.GetProductPrice(7));
        // Ten rials make a toman, so 120,000 becomes 12,000. The amount mixes Persian and Arabic
        // digits, and the result has Persian ones throughout.
        Assert.Equal("۱۲,۰۰۰ تومان", BazaarPaymentManager.FixRTLPrice("۱۲۰,٠٠٠ ریال"));
        // The way back from a product id to its sale: the stem followed by 1 must give the sale
        // whose ID is 1.
        Assert.Equal(1, store.GetPurchaseDataFromProductId(Products.SaleStem + "1")?.ID);
        store.BuyProduct(7);
        game.AnswerStore(buy: true);
        Assert.Equal(1000, game.Saved.coin);
    }

    [Fact]
    public void TheFirstStoreIsInstalledAtLaunchUnlessTheSettingsTakeItAway()
    {
        // This game is disposed of at the end of the block, before the second one is started with
        // other settings.
        using (var game = GameDriver.InCastle())
        {
            Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("[BazaarPayment]", StringComparison.Ordinal));
            Assert.True(BazaarPaymentManager.Instance.IsFullyInitialized());
        }

        const string Absent = "[BazaarPayment] Bazaar app is not installed on device";
        // The warning comes during launch, before a call to ExpectError on the finished driver
        // would be possible, so it is announced in the start options.
        using var without = GameDriver.InCastle(start: new() { Settings = new() { Store = new() { FirstStore = false } }, ExpectedErrors = [Absent] });
        Assert.Equal(2, without.Logged.Count(entry => entry is { Kind: LogKind.Warning, Message: Absent }));
        Assert.False(BazaarPaymentManager.Instance.IsFullyInitialized());
    }

    [Fact]
    public void TheFirstStoreWarnsOfASaleIdThatTheCatalogueSkips()
    {
        // A folder of its own holds a copy of the sales without row 4, so the shipped data stays
        // as it is.
        var data = Directory.CreateTempSubdirectory("oskaree-sales-");
        try
        {
            Directory.CreateDirectory(Path.Combine(data.FullName, "Config/Sale"));
            var shipped = Json.Parse<ShopConfigDataList>(File.ReadAllText(Path.Combine(GameSession.DataFolder, SaleFile)));
            shipped.data.RemoveAll(row => row.ID == 4);
            File.WriteAllText(Path.Combine(data.FullName, SaleFile), Json.Write(shipped));

            // The added folder takes the place of the shipped sales file. The game lives inside
            // the try block and is therefore disposed of before the folder is deleted.
            using var game =
                GameDriver.AtTitle(start: new() { ResourceFolders = [data.FullName], ExpectedErrors = ["CostMoney"] });
            // The whole list is compared, so a second warning or one about another sale would fail
            // the test too.
            Assert.Equal(
                ["[BazaarPaymentManager] CostMoney is null or empty for sale item 4. Skipping."],
                game.Logged
                    .Where(entry => entry.Message.Contains("CostMoney", StringComparison.Ordinal))
                    .Select(entry => entry.Message));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void AStoreLibraryThatThrowsIsLoggedWithWhereItFailed()
    {
        using var game = GameDriver.InCastle();
        game.ExpectError("[BazaarPayment]");
        // The game has launched with its usual store, so the throwing one is put in afterwards and
        // the initialization is run again by hand.
        PerGame<IFirstStore>.Value = new ThrowingStore();
        BazaarPaymentManager.Instance.InitializeBazaarPayment();

        var failure = Assert.Single(game.Logged, entry => entry.Message.Contains("[BazaarPayment] Initialization")).Exception;
        // The thrown message does not mention the method, so its name can come only from the stack
        // trace. Logging the message alone would fail here.
        Assert.Contains(nameof(ThrowingStore.CreatePayment), failure?.ToString(), StringComparison.Ordinal);
    }

    /// <summary>A launch with stand-in stores that behave so; the first store says so when it cannot connect or price.</summary>
    private static GameStart With(StoreSettings store) =>
        new() { Settings = new() { Store = store }, ExpectedErrors = ["[BazaarPayment] Failed to"] };

    private static void Relaunch(GameDriver game)
    {
        game.Restart(crash: true);
        game.WaitForLaunch();
    }

    /// <summary>The store's sheet names the pack that is being bought.</summary>
    /// <summary>The store's sheet names the pack being bought, and shows its picture.</summary>
    private static void AssertTheStoreNames(GameDriver game, string key, Sprite? picture)
    {
        var name = LanguageConfig.GetString(key);
        // The sheet is reached through its Buy button, whose parent holds the labels and the
        // picture.
        var sheet = game.WaitForControl("StoreSheet/Buy").Node.Parent!;
        // The name may appear as it is or in the form prepared for plain labels, which Persian
        // text needs, so either one is accepted.
        Assert.Contains(
            sheet.GetAllInChildren<Label>(), label => label.Text == name || label.Text == PersianText.ForPlainLabel(name));
        // Sprites are compared by name, so the sheet may hold an object of its own for the same
        // picture.
        Assert.Contains(sheet.GetAllInChildren<Image>(), image => image.Sprite?.Name == picture!.Name);
    }

    /// <summary>
    /// Reports the store as installed so that the initialization goes on to CreatePayment, where it
    /// fails.
    /// </summary>
    private sealed class ThrowingStore : IFirstStore
    {
        public bool IsInstalled(string packageName) => true;

        public IFirstStorePayment CreatePayment(string publicKey) => throw new InvalidOperationException("No connection.");
    }
}
