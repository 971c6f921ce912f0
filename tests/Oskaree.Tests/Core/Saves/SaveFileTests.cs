/*
 * Starts the game on save files put in its folder beforehand and checks what loads, what is
 * written back and what is kept. StartOn writes the bytes as the save and launches; the tests then
 * read the live player, the saved record or the folder itself. Healthy input is ForeignSave,
 * encrypted, and damaged input is made from it by cutting, blanking or re-encrypting. Two tests go
 * below the game, to NrbfReader and to the key making of DesEncryption.
 */
using System.Globalization;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Core.Saves.Store;
using Oskaree.Desktop;

namespace Oskaree.Tests.Core.Saves;

public sealed class SaveFileTests
{
    private const string SaveName = UserDataManager.DataFileName;
    private const string Damaged = "is damaged";

    /// <summary>A save that .NET's own binary serialiser wrote.</summary>
    private static readonly byte[] ForeignSave =
        File.ReadAllBytes(Path.Combine(GameSession.DataFolder, "../tests/Oskaree.Tests/Core/Saves", SaveName));

    /// <summary>
    /// Takes the game's own key text, so the tests can open ForeignSave, alter the plain records
    /// and close them again in a form the game will decrypt.
    /// </summary>
    private static readonly DesEncryption Cipher = new(new GameSettings().SaveKey);

    [Theory]
    [InlineData("en-US")]
    [InlineData("fa-IR")]
    public void ASaveOfTheBinarySerialiserLoadsAndSurvivesOurOwnWriting(string locale)
    {
        var usual = CultureInfo.CurrentCulture;
        // The Persian locale has its own calendar and number format, so a date or price that
        // passed through the current culture would come out changed. The culture belongs to the
        // thread, which later tests may share, hence the finally below.
        CultureInfo.CurrentCulture = new CultureInfo(locale);
        try
        {
            using var game = StartOn(ForeignSave);
            var loaded = Json.Write(game.Player);
            // The first load has already written the save anew. After the restart the values below
            // therefore come from our own writer, no longer from the serialiser's bytes.
            Assert.Equal(loaded, Json.Write(game.Saved));
            game.Restart();
            game.WaitForLaunch();

            var player = game.Player;
            Assert.Equal((4321, 27, 6, 8), (player.coin, player.level, player.scrollNum, player.tutorialProgress));
            // Lives are read from the fixture itself rather than from the running player, whose
            // count need not stay as stored. The gift list below is read likewise, since a load on
            // a later day empties it.
            Assert.Equal(3, NrbfReader.Read<UserData>(Cipher.Decrypt(ForeignSave)).life);
            Assert.Equal(("0;1;2;", "پشمک"), (player.finishTaskString, player.catName));
            Assert.Equal(
                [(2, 3, 1), (1, 1, 2)], player.unlockItemInfo.Select(item => (item.roomID, item.itemID, item.selectIndex)));
            Assert.Equal([DropType.Spoon, DropType.AreaBomb, DropType.Glove], player.DailyBonuseArray);
            Assert.Equal(["a", "b", "a"], NrbfReader.Read<UserData>(Cipher.Decrypt(ForeignSave)).sentGiftFriendIds);
            Assert.Equal((2, "6.99"), (player.productData!.ID, player.productData.CostMoney));
            Assert.Equal(new DateTime(2024, 3, 5), player.PreGetDailyBonusTime.Date);
            Assert.Equal((2026, 3, 21), (player.SaveYear, player.SaveMonth, player.SaveDate));
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }
    }

    public static TheoryData<string> Damages => ["empty", "truncated", "zeroed", "foreign type", "other key", "bad records"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void AnUnreadableSaveIsKeptAndItsBackupOrANewPlayerStarts(string damage)
    {
        // Each case fails at a different depth. The cut at 3000 bytes falls between 8-byte cipher
        // blocks, so the length alone does not betray it. "foreign type" decrypts and parses but
        // holds another class, and "bad records" decrypts well but ends after 4000 bytes of
        // records.
        var bytes = damage switch
        {
            "empty" => [],
            "truncated" => ForeignSave[..3000],
            "zeroed" => new byte[ForeignSave.Length],
            "foreign type" => Cipher.Encrypt(NrbfWriter.Write(new PositionInfo())),
            "other key" => new DesEncryption("Somebody else's key text").Encrypt(Cipher.Decrypt(ForeignSave)),
            _ => Cipher.Encrypt(Cipher.Decrypt(ForeignSave)[..4000]),
        };
        using var game = StartOn(bytes);
        // There is no backup yet, so the refused save leads to a new player with the starting
        // coins.
        Assert.Equal(GeneralConfig.InitialCoinNum, game.Player.coin);

        game.Player.coin = 77;
        UserDataManager.Instance.Save();
        // The second save moves the first into the backup. With one save only, the backup would
        // not yet hold the 77 coins looked for below.
        UserDataManager.Instance.Save();
        File.WriteAllBytes(Path.Combine(game.Folder, SaveName), bytes);
        File.WriteAllBytes(Path.Combine(game.Folder, UserDataManager.VersionFileName), bytes);
        // Restarting as after a crash matters: a save on the way out would replace the damaged
        // bytes just written.
        game.Restart(crash: true);
        game.WaitForLaunch();

        // The 77 coins come from the backup and are in the save again as well. The version file
        // was damaged too and has no such rescue here, so its version reads 0.
        Assert.Equal((77, 77, 0), (game.Player.coin, game.Saved.coin, UserDataManager.Instance.versionData.Version));
        var kept = Directory.GetFiles(game.Folder, $"{SaveName}{FileIOHelper.SetAsideSuffix}*");
        // One copy was set aside at the first start and one at the second, both unaltered: a later
        // copy must not replace an earlier one.
        Assert.Equal([bytes, bytes], kept.Select(File.ReadAllBytes));
    }

    [Fact]
    public void AnUnreadableSaveThatCannotBeSetAsideIsNotOverwritten()
    {
        using var game = new GameDriver(
            new GameStart { Files = Holding([1, 2, 3]), ExpectedErrors = [Damaged, "was not saved"] });
        var renames = 0;
        game.Device.BeforeDiskOperation = (step, _) =>
        {
            // Only the first rename fails, which is the one that would set the bad save aside.
            // Later ones pass, so the explicit Save below can succeed.
            if (step == DiskStep.Rename && ++renames == 1)
                throw new UnauthorizedAccessException();
        };

        game.WaitForLaunch();
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(game.Folder, SaveName)));

        UserDataManager.Instance.Save();
        // Once the rename works, saving first moves the old bytes to the name ending in 1, so the
        // player's only copy is still not lost.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(game.Folder, SaveName + FileIOHelper.SetAsideSuffix + "1")));
    }

    [Fact]
    public void DamageAnywhereInTheRecordsIsEitherHarmlessOrRefused()
    {
        var plain = Cipher.Decrypt(ForeignSave);
        for (var i = 0; i < plain.Length; i += 7)
        {
            var damaged = (byte[])plain.Clone();
            // Flips the low seven bits, so the byte always changes. Each round damages a fresh
            // clone, and a step of 7 reaches every offset within an 8-byte field over time.
            // InvalidDataException is the one exception a caller has to expect; an overflow or a
            // bad index would fail here.
            damaged[i] ^= 0x7f;
            Assert.True(Record.Exception(() => NrbfReader.Read<UserData>(damaged)) is null or InvalidDataException, $"byte {i}");
        }
    }

    [Fact]
    public void ASaveFromBeforeMostMembersExistedIsFilledIn()
    {
        using var game = StartOn(Cipher.Encrypt(NrbfWriter.Write(new FirstUserData())));
        var player = game.Player;

        Assert.Equal((55, 1, -1L), (player.coin, player.LastFinishTaskStage, player.FirstDownloadTime));
        Assert.Equal((5, 5), (player.roleSavePosition.Count, player.roleSaveRotation.Count));
        Assert.Equal((12, 9), (player.boosterPurchaseData.Length, player.DayPassLevelSend.Count));
        // Every public field but this one must be filled in when the save lacks it, so a new field
        // of a reference type without a default fails here by its name.
        Assert.Equal("productData", Assert.Single(typeof(UserData).GetFields(), field => field.GetValue(player) == null).Name);
    }

    [Fact]
    public void AShortKeyTextIsPaddedWithZeroDigits()
    {
        // The padding is the character 0, not a zero byte: "abcde" grows to 24 bytes for the key
        // and to 8 for the vector. Other padding would make existing saves unreadable.
        Assert.Equal("abcde0000000000000000000"u8.ToArray(), DesEncryption.MakeKey("abcde"));
        Assert.Equal("abcde000"u8.ToArray(), DesEncryption.MakeIV("abcde"));
    }

    private static Action<string> Holding(byte[] save) => folder => File.WriteAllBytes(Path.Combine(folder, SaveName), save);

    private static GameDriver StartOn(byte[] save) =>
        GameDriver.AtTitle(start: new GameStart { Files = Holding(save), ExpectedErrors = [Damaged] });

    /// <summary>
    /// Carries the stored name of UserData, so the reader takes this small record for an old save.
    /// It has one field that is still known and one that must be skipped.
    /// </summary>
    [StoredAs("Brenvale.GameEngine.Common.UserData")]
    private sealed class FirstUserData
    {
        public int coin = 55;
        public string longSinceRemoved = "ignored";
    }
}
