/*
 * Checks what a launch does with a save that is damaged, holds a value out of range or has no
 * usable digest. The usual path starts a game with a save and an older backup, changes files in
 * its folder, restarts it as after a crash and then compares coins, log, dialog and files. The
 * digest decides the fate of an unreachable value: without one the save is set aside for the
 * backup, beside a matching one the value is brought into range. Rewrite makes such saves, and
 * AssertBackupPlayed holds the steps shared by the tests that expect the backup.
 */
using System.Reflection;
using System.Security.Cryptography;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Core.Saves.Store;
using Oskaree.UI.Dialogs;
using Oskaree.UI.SystemDialogs;

namespace Oskaree.Tests.Core.Saves;

/// <summary>A save that reads back wrong is damage: its backup is played, and stays until a sound save lies beside it.</summary>
public sealed class DamagedSaveTests
{
    private const string SaveName = UserDataManager.DataFileName;
    /// <summary>
    /// Expected where the content still decrypts but differs from what the digest was taken of.
    /// </summary>
    private const string WrongDigest = "It does not match its digest.";
    /// <summary>
    /// The tests step past this on purpose: levels 231 and 241 must load, while 731157525 counts as
    /// unreachable.
    /// </summary>
    private const int LastLevel = 230;

    /// <summary>The last second of year 9999, as far as a clock can be set.</summary>
    private const long LastClockSecond = 315_537_897_599;

    /// <summary>
    /// Built from the key of default settings, since the tests must read and write the same
    /// enciphered files as the game. Digests are taken of the plain content, so a test decrypts a
    /// file before it computes or compares one.
    /// </summary>
    private static readonly DesEncryption Cipher = new(new GameSettings().SaveKey);

    /// <summary>Bytes of the enciphered save, from its end when negative, and what the load says of one flipped bit.</summary>
    public static TheoryData<int, string> Flips => new()
    {
        { 0, WrongDigest },
        { 17, WrongDigest },
        { 1000, WrongDigest },
        { -20, WrongDigest },
        { -1, "Padding is invalid" },
    };

    /// <summary>Values that no play leads to, each with what the load says of it.</summary>
    public static TheoryData<string, object, string> Unreachable => new()
    {
        { nameof(UserData.coin), -1, "Its coin is -1, outside 0 to" },
        { nameof(UserData.scrollNum), -1, "Its scrollNum is -1," },
        { nameof(UserData.life), -1, "Its life is -1," },
        { nameof(UserData.BankNum), -1, "Its BankNum is -1," },
        { nameof(UserData.bombNumber), -1, "Its bombNumber is -1," },
        { nameof(UserData.gloveNumber), 1_200_000_000, "Its gloveNumber is 1200000000, outside 0 to" },
        { nameof(UserData.sessionCount), -1, "Its sessionCount is -1," },
        { nameof(UserData.medal), int.MinValue, $"Its medal is {int.MinValue}," },
        { nameof(UserData.plotFinishNum), -3, "Its plotFinishNum is -3," },
        { nameof(UserData.exp), -1, "Its exp is -1," },
        { nameof(UserData.level), -1, "Its level is -1," },
        { nameof(UserData.level), 731_157_525, "Its level is 731157525," },
        { nameof(UserData.stage), GeneralConfig.MaxStage + 2, $"Its stage is {GeneralConfig.MaxStage + 2}, outside 0 to" },
        { nameof(UserData.tutorialProgress), 9, "Its tutorialProgress is 9," },
        { nameof(UserData.lifeConsumeTime), -2L, "Its lifeConsumeTime is -2," },
        { nameof(UserData.unlimitedLifeStartTM), long.MinValue, "Its unlimitedLifeStartTM is -9223372036854775808," },
        { nameof(UserData.SaleStartTM), LastClockSecond + 1, $"Its SaleStartTM is {LastClockSecond + 1}," },
        { nameof(UserData.ComboTM), -1L << 40, "Its ComboTM is -1099511627776," },
        { nameof(UserData.FirstDownloadTime), long.MaxValue, "Its FirstDownloadTime is 9223372036854775807," },
        { nameof(UserData.LastLoginTime), 1L << 40, "Its LastLoginTime is 1099511627776," },
        { nameof(UserData.SaveYear), 10_000, "Its SaveYear is 10000," },
        { nameof(UserData.SaveMonth), 13, "Its SaveMonth is 13," },
        { nameof(UserData.unlimitedLife), true, "Its unlimitedLife is on without a period." },
        { nameof(UserData.boosterPurchaseData), new[] { 0, 0, 0, -1 }, "Its boosterPurchaseData holds 4 counters, not 12." },
        { nameof(UserData.boosterPurchaseData), new[] { 0, 0, 0, -1, 0, 0, 0, 0, 0, 0, 0, 0 }, "Its boosterPurchaseData[3] is -1." },
        { nameof(UserData.currentVersion), 1_000_000_000, "Its currentVersion is 1000000000," },
        { nameof(UserData.nowVersion), "1.0\u00035", "Its nowVersion is \"1.0\u00035\"." },
        { nameof(UserData.rateVersion), "9999999999", "Its rateVersion is \"9999999999\"." },
        { nameof(UserData.castleName), "Moon\u0001", "Its castleName is \"Moon\u0001\"." },
        { nameof(UserData.catName), new string('x', 65), "Its catName is \"xxxx" },
        { nameof(UserData.PreGetDailyBonusTime2), "2026:13:01", "Its PreGetDailyBonusTime2 is \"2026:13:01\"." },
        { nameof(UserData.finishTaskString), "1;x;", "Its finishTaskString holds pieces that are no task: \"1;x;\"." },
        { nameof(UserData.currDoTaskString), "7,2", "Its currDoTaskString holds pieces that are no task" },
        { nameof(UserData.language), (SystemLanguage)999, "Its language is 999, no language." },
        { nameof(UserData.isSaling), true, "Its isSaling is on without a period." },
        { nameof(UserData.unlockItemInfo), new List<ItemUnlockInfo> { new() { roomID = 2, itemID = 3, selectIndex = 100 } }, "Its unlockItemInfo[0] is {\"roomID\":2,\"itemID\":3,\"selectIndex\":100}, not one that play gives." },
        { nameof(UserData.UnlockRoleIDList), new List<int> { 1, -5 }, "Its UnlockRoleIDList[1] is -5, not one that play gives." },
        { nameof(UserData.DailyBonuseArray), Enumerable.Repeat(DropType.AreaBomb, 9).ToList(), "Its DailyBonuseArray holds 9 entries, more than 7." },
        { nameof(UserData.DayPassLevelSend), new List<bool> { true, false }, "Its DayPassLevelSend holds 2 marks, not 9." },
        { nameof(UserData.cameraSavePositioin), new PositionInfo { x = 78.1f, y = -6.1e9f, z = -102.5f }, "Its cameraSavePositioin is (78.1, -6.1E+09, -102.5), outside the castle." },
    };

    /// <summary>Poses that no camera or character takes, each with what the load says of it.</summary>
    private static readonly Dictionary<string, Action<UserData>> NoPose = new()
    {
        ["Its cameraSavePositioin is (78.1, NaN, -102.5), outside the castle."] = player => player.cameraSavePositioin.y = float.NaN,
        ["Its roleSavePosition[2] is no pose that play leaves."] = player => player.roleSavePosition[2].z = float.NegativeInfinity,
        ["Its roleSavePosition[1] is no pose that play leaves."] = player => player.roleSavePosition[1] = new() { x = 3, y = 2, z = 4 },
        ["Its roleSavePosition[3] is no pose that play leaves."] = player => player.roleSavePosition[3] = new() { x = 1e6f },
        ["Its roleSaveRotation[4] is no pose that play leaves."] = player => player.roleSaveRotation[4].w = float.PositiveInfinity,
        ["Its roleSaveRotation[0] is no pose that play leaves."] = player => player.roleSaveRotation[0] = new() { x = 2, w = 2 },
        ["Its roleSavePosition holds 4 poses, not 5."] = player => player.roleSavePosition.RemoveAt(0),
    };

    /// <summary>
    /// Hands the test only the fault texts, as the runner can print and serialise strings but not
    /// the delegates in NoPose. The test finds its change again by the same text, so each key is
    /// both the name of the case and the message expected in the log.
    /// </summary>
    public static TheoryData<string> NoPoseFaults => [.. NoPose.Keys];

    [Theory]
    [MemberData(nameof(Flips))]
    public void AFlippedBitIsDamage(int offset, string fault) => AssertBackupPlayed(fault, save =>
    {
        var bytes = File.ReadAllBytes(save);
        // A negative offset counts from the end: in a file of 4000 bytes, -20 is byte 3980 and -1
        // is byte 3999. The exclusive or turns over exactly one bit. For -1 the table expects the
        // padding error, because decryption fails before there is any content to compare with the
        // digest.
        bytes[offset < 0 ? bytes.Length + offset : offset] ^= 0x10;
        File.WriteAllBytes(save, bytes);
    });

    [Fact]
    public void AWrongDigestIsDamage() => AssertBackupPlayed(WrongDigest, save =>
    {
        var digest = SaveDigest.PathOf(save);
        // The digest is well formed but taken of the backup's content, and the save itself is not
        // touched. So the mismatch alone must be enough to have the save set aside.
        File.WriteAllBytes(digest, SaveDigest.Of(Cipher.Decrypt(File.ReadAllBytes(save + FileIOHelper.BackupSuffix))));
    });

    /// <summary>Without a digest, as older saves are, such a value is damage.</summary>
    [Theory]
    [MemberData(nameof(Unreachable))]
    public void AValueThatNoPlayReachesIsDamageWithoutADigest(string member, object value, string fault) =>
        AssertBackupPlayed(fault, save => Rewrite(save, record => typeof(UserData).GetField(member)!.SetValue(record, value), false));

    /// <summary>Beside its own digest the game wrote it itself: it is kept, named and brought into range.</summary>
    [Theory]
    [MemberData(nameof(Unreachable))]
    public void AValueThatNoPlayReachesIsBroughtIntoRangeBesideItsDigest(string member, object value, string fault)
    {
        using var game = SavedTwice.Start();
        game.ExpectError("is brought into range");
        var save = Path.Combine(game.Folder, SaveName);
        // The digest is taken of the record after the change, so it matches and the launch cannot
        // blame the disk for the odd value.
        Rewrite(save, record => typeof(UserData).GetField(member)!.SetValue(record, value), true);

        game.Restart(crash: true);
        game.WaitForLaunch();
        // The row that sets coin to -1 must end at the lower bound, 0. The other rows leave coin
        // alone, so the saved amount shows that the rest of the record was kept and that the
        // backup was not played.
        Assert.Equal(member == nameof(UserData.coin) ? 0 : SavedTwice.SavedCoins, game.Player.coin);
        Assert.Contains(game.Logged, entry => entry.Message.Contains(fault));
        // Looks over the whole record again, so a mended value that is still out of range, or a
        // mend that upsets another value, fails here.
        Assert.Null(game.Player.FindUnreachable());
        // A save that is mended in this way stays in use, so no copy of it may be set aside.
        Assert.False(File.Exists(save + FileIOHelper.SetAsideSuffix + "1"));
        AssertTold(SaveNotice.ValuesBroughtIntoRange);
    }

    /// <summary>A sound save past several caps at once: each value is named in the log, and the player is told once.</summary>
    [Fact]
    public void EachValuePastItsCapIsNamedAndThePlayerIsTold()
    {
        using var game = SavedTwice.Start();
        game.ExpectError("is brought into range");
        var save = Path.Combine(game.Folder, SaveName);
        // The order matters: the names are compared with the log entry by entry, so this list must
        // follow the order in which the launch reports the values.
        string[] boosters =
        [
            nameof(UserData.bombNumber), nameof(UserData.rainBowBallNumber), nameof(UserData.doubleBeesNumber),
            nameof(UserData.malletNumber), nameof(UserData.magicMalletNumber), nameof(UserData.gloveNumber),
        ];
        // Each value lies one past its cap: 100000000 coins must come back as 99999999, level
        // 100000 as 99999, and 10000 of a booster as 9999.
        Rewrite(save, record =>
        {
            (record.coin, record.level) = (100_000_000, 100_000);
            foreach (var booster in boosters)
                typeof(UserData).GetField(booster)!.SetValue(record, 10_000);
        }, true);

        game.Restart(crash: true);
        game.WaitForLaunch();
        string[] named = [nameof(UserData.coin), nameof(UserData.level), .. boosters];
        // Takes the member's name out of each message: from "Its coin is" the split at "Its "
        // leaves "coin is", and the part before the first space is "coin". Eight entries are
        // expected, two for coin and level and six for the boosters.
        Assert.Equal(named, game.Logged.Where(entry => entry.Message.Contains("is brought into range"))
            .Select(entry => entry.Message.Split("Its ")[1].Split(' ')[0]));
        Assert.Equal((99_999_999, 99_999, 9_999), (game.Player.coin, game.Player.level, game.Player.gloveNumber));
        AssertTold(SaveNotice.ValuesBroughtIntoRange);
        // Counts the notice on show together with those still queued. Eight values were mended,
        // yet the sum must be one, so a second notice waiting behind the dialog fails the test.
        Assert.Single(UserDataManager.Instance.Notices.Prepend(SaveNoticeDlg.Instance.notice));
    }

    private static void AssertTold(SaveNotice notice)
    {
        // The dialog must be open as well, since its notice alone would not show that the player
        // gets to see it.
        Assert.True(DialogManagerTemp.Instance.IsOpen(DialogType.SaveNoticeDlg));
        Assert.Equal(notice, SaveNoticeDlg.Instance.notice);
    }

    /// <summary>A digest that is no digest, or that the disk will not give up, costs only itself, never the save.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a digest at all\n")]
    [InlineData(null)]
    public void ADigestThatCannotBeUsedIsWrittenAnewAndTheSaveIsCheckedByItsValues(string? content)
    {
        using var game = SavedTwice.Start();
        game.ExpectError("its save is checked by its values");
        var save = Path.Combine(game.Folder, SaveName);
        var digest = SaveDigest.PathOf(save);
        // Text, even an empty one, replaces the digest's content. Null stands for a digest that is
        // sound but cannot be opened, which the hook below brings about.
        if (content != null)
            File.WriteAllText(digest, content);
        else
            game.Device.BeforeDiskOperation = (step, path) =>
            {
                // Only opening the digest under its final name is refused. The launch's own save
                // writes a new digest under a temporary name and then renames it, so it gets
                // through while the hook is still set.
                if (step == DiskStep.Open && path == digest)
                    throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            };

        game.Restart(crash: true);
        game.WaitForLaunch();
        game.Device.BeforeDiskOperation = null;
        Assert.Equal(SavedTwice.SavedCoins, game.Player.coin);
        Assert.Contains(game.Logged, entry => entry.Message.Contains($"{SaveName}{SaveDigest.Suffix} "));
        // The record was sound and nothing of it was lost, so the player is not bothered and, as
        // the next check shows, no file is set aside.
        Assert.False(DialogManagerTemp.Instance.IsOpen(DialogType.SaveNoticeDlg));
        Assert.False(File.Exists(save + FileIOHelper.SetAsideSuffix + "1"));
        // The unusable digest must by now be replaced by one that fits the plain content of the
        // save on disk.
        Assert.True(SaveDigest.Matches(Cipher.Decrypt(File.ReadAllBytes(save)), File.ReadAllBytes(digest)));
    }

    /// <summary>A digest in the way of every save: the save still plays, and each save that cannot replace it says so.</summary>
    [Fact]
    public void ADigestThatIsAFolderIsReadAroundAndTheSaveThatCannotReplaceItSaysSo()
    {
        using var game = SavedTwice.Start();
        game.ExpectError("its save is checked by its values");
        game.ExpectError("was not saved");
        var save = Path.Combine(game.Folder, SaveName);
        // The file has to go first, because a folder cannot be created under a name that a file
        // holds.
        File.Delete(SaveDigest.PathOf(save));
        Directory.CreateDirectory(SaveDigest.PathOf(save));

        game.Restart(crash: true);
        game.WaitForLaunch();
        Assert.Equal(SavedTwice.SavedCoins, game.Player.coin);
        Assert.True(DialogManagerTemp.Instance.IsOpen(DialogType.SaveNoticeDlg));
        // A dialog is due because the launch's own save could not put its digest in place. It must
        // not claim that an older save was played, as the coins above come from the newest one.
        Assert.NotEqual(SaveNotice.OlderSavePlayed, SaveNoticeDlg.Instance.notice);

        // The record takes its name before its digest does, so a save that reports failure over
        // the digest has still stored the 333 coins. The next launch must find them.
        game.Player.coin = 333;
        UserDataManager.Instance.Save();
        game.Restart(crash: true);
        game.WaitForLaunch();
        Assert.Equal(333, game.Player.coin);
        // Saves that fail at the digest must also clear away their temporary files.
        Assert.DoesNotContain(SavedTwice.Files(game.Folder).Keys, name => name.Contains(".tmp"));
    }

    /// <summary>When neither file is sound, what still reads is played, and nothing is thrown away.</summary>
    [Theory]
    [InlineData(true, SaveNotice.SaveMended, 0)]
    [InlineData(false, SaveNotice.NewGameStarted, GeneralConfig.InitialCoinNum)]
    public void WithNeitherFileSoundThePlayerIsToldWhatIsPlayed(bool isSaveReadable, SaveNotice notice, int coins)
    {
        using var game = SavedTwice.Start();
        game.ExpectError("is damaged and is set aside");
        game.ExpectError("brought into range");
        var save = Path.Combine(game.Folder, SaveName);
        // The first case still decodes and has only a coin of -1, so it is mended to 0 coins. The
        // second is eight bytes that give no record, so a new game starts with its initial coins.
        if (isSaveReadable)
            Rewrite(save, record => record.coin = -1, false);
        else
            File.WriteAllBytes(save, [1, 2, 3, 4, 5, 6, 7, 8]);
        // The backup is unreadable in both cases, so the launch cannot fall back on it.
        File.WriteAllBytes(save + FileIOHelper.BackupSuffix, [8, 7, 6, 5, 4, 3, 2, 1]);
        // Taken after the damage, as the damaged bytes are what must be found again under the
        // set-aside names.
        var before = SavedTwice.Files(game.Folder);

        game.Restart(crash: true);
        game.WaitForLaunch();
        Assert.Equal(coins, game.Player.coin);
        Assert.True(DialogManagerTemp.Instance.IsOpen(DialogType.SaveNoticeDlg));
        Assert.Equal(notice, SaveNoticeDlg.Instance.notice);
        var after = SavedTwice.Files(game.Folder);
        // Both files must survive byte for byte. The set-aside suffix and the number 1 follow the
        // full name, so the copy of the backup keeps the backup suffix in the middle and cannot
        // collide with that of the save.
        Assert.Equal(before[SaveName], after[SaveName + FileIOHelper.SetAsideSuffix + "1"]);
        Assert.Equal(before[SaveName + FileIOHelper.BackupSuffix], after[SaveName + FileIOHelper.BackupSuffix + FileIOHelper.SetAsideSuffix + "1"]);
    }

    /// <summary>Every value of the record has a range that play can reach: counts, flags, texts, lists and poses.</summary>
    [Fact]
    public void EveryValueOfTheRecordHasARange()
    {
        // Compares the names of the public instance fields with those that have a range, both
        // sorted. A new field without a range fails here, and so does a range listed twice or left
        // behind by a removed field.
        var members = typeof(UserData).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => field.Name);
        Assert.Equal(members.Order(), UserData.RangedMembers.Order());
    }

    /// <summary>Downloaded levels come and go, so a save may lie beyond the last level that has a file.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASaveBeyondTheLastLevelLoadsWithItsCoins(bool withDigest)
    {
        using var game = SavedTwice.Start();
        var save = Path.Combine(game.Folder, SaveName);
        // Level 241 is past the last level but within the range of the record, so it must load
        // unchanged with a digest and without one.
        Rewrite(save, record => (record.level, record.coin) = (LastLevel + 11, 4321), withDigest);

        game.Restart(crash: true);
        game.WaitForLaunch();
        Assert.Equal((LastLevel + 11, 4321), (game.Player.level, game.Player.coin));
        // Leaves out the digests and expects just the save and its backup, so a file that was set
        // aside would show up as a third name.
        Assert.Equal([SaveName, SaveName + FileIOHelper.BackupSuffix], SavedTwice.Files(game.Folder).Keys.Where(name => !name.EndsWith(SaveDigest.Suffix, StringComparison.Ordinal)).Order());
        Assert.False(DialogManagerTemp.Instance.IsOpen(DialogType.SaveNoticeDlg));
    }

    /// <summary>The poses are read back into the castle's scene, which cannot place anything at an endless distance.</summary>
    [Theory]
    [MemberData(nameof(NoPoseFaults))]
    public void APoseThatNoPlayTakesIsDamage(string fault) => AssertBackupPlayed(fault, save => Rewrite(save, NoPose[fault], false));

    /// <summary>Odd values that play or a clock set anywhere can leave, among them a clock put back before the game existed.</summary>
    [Theory]
    [InlineData(nameof(UserData.level), LastLevel + 1)]
    [InlineData(nameof(UserData.level), LastLevel + 11)]
    [InlineData(nameof(UserData.stage), GeneralConfig.MaxStage + 1)]
    [InlineData(nameof(UserData.coin), 0)]
    [InlineData(nameof(UserData.lifeConsumeTime), 0L)]
    [InlineData(nameof(UserData.SaleStartTM), LastClockSecond)]
    [InlineData(nameof(UserData.ComboStartTM), -1L)]
    public void AValueThatPlayReachesLoads(string member, object value)
    {
        // These values lie at or near the edge of what is refused elsewhere: MaxStage + 1 loads
        // while MaxStage + 2 does not, and LastClockSecond loads while one second more does not.
        // They must come through unaltered, so a range that is drawn too tight fails here.
        using var game = GameDriver.AtTitle(player => typeof(UserData).GetField(member)!.SetValue(player, value));
        Assert.Equal(value, typeof(UserData).GetField(member)!.GetValue(game.Player));
    }

    [Fact]
    public void NoSingleBitFlipOfASaveLoads()
    {
        using var game = GameDriver.AtTitle();
        var save = Path.Combine(game.Folder, SaveName);
        var (content, digest) = (File.ReadAllBytes(save), File.ReadAllBytes(SaveDigest.PathOf(save)));
        // Goes through the bits of the whole file and calls Decode directly, since a launch for
        // each of them would take far too long.
        for (var bit = 0; bit < content.Length * 8; bit++)
        {
            // A fresh copy for each round keeps the difference to one bit; flips in a shared array
            // would add up.
            var flipped = (byte[])content.Clone();
            // The quotient picks the byte and the remainder the bit: bit 13 is in byte 1, with the
            // mask 1 << 5, or 0x20.
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            var error = Record.Exception(() => FileIOHelper.Instance.Decode<UserData>(flipped, digest));
            // A flip may break the decryption itself or only the match with the digest, so either
            // exception will do. No exception, or one of another type, fails and names the bit.
            Assert.True(error is InvalidDataException or CryptographicException, $"bit {bit}");
        }
    }

    /// <summary>Writes a changed record in place of the save, with its digest or without, as an older save is.</summary>
    private static void Rewrite(string save, Action<UserData> change, bool withDigest)
    {
        // Reads the save through the game's own reader, so it must still be sound when this is
        // called. A test that also spoils other files can do so before or after.
        var record = FileIOHelper.Instance.ReadFile<UserData>(save);
        change(record);
        var plain = NrbfWriter.Write(record);
        File.WriteAllBytes(save, Cipher.Encrypt(plain));
        // The digest is taken of the plain bytes, before encryption. Without one the old file must
        // be deleted: left in place, it would no longer match, and the load would report the
        // digest instead of the value under test.
        if (withDigest)
            File.WriteAllBytes(SaveDigest.PathOf(save), SaveDigest.Of(plain));
        else
            File.Delete(SaveDigest.PathOf(save));
    }

    /// <summary>
    /// Takes the text that the log must give as the reason, and an action that gets the path of the
    /// save and spoils it. The backup must stay sound, as it is what the launch is expected to
    /// play.
    /// </summary>
    private static void AssertBackupPlayed(string fault, Action<string> damage)
    {
        using var game = SavedTwice.Start();
        game.ExpectError($"{SaveName} is damaged");
        var save = Path.Combine(game.Folder, SaveName);
        damage(save);
        // Read after the damage but before the restart, because the launch writes a new save over
        // the damaged one.
        var (damaged, backup) = (File.ReadAllBytes(save), File.ReadAllBytes(save + FileIOHelper.BackupSuffix));

        game.Restart(crash: true);
        game.WaitForLaunch();
        Assert.Equal(SavedTwice.BackupCoins, game.Player.coin);
        // The reason must follow directly after the set-aside message, so a save refused for some
        // other reason does not pass.
        Assert.Contains(game.Logged, entry => entry.Message.Contains($"{SaveName} is damaged and is set aside: {fault}"));
        Assert.Equal(damaged, File.ReadAllBytes(save + FileIOHelper.SetAsideSuffix + "1"));
        // The launch has saved by now, and an ordinary save would have moved the damaged file into
        // the backup's place. The backup must still hold its old bytes.
        Assert.Equal(backup, File.ReadAllBytes(save + FileIOHelper.BackupSuffix));
        Assert.True(File.Exists(SaveDigest.PathOf(save + FileIOHelper.BackupSuffix)), "The backup keeps its digest.");
        Assert.True(DialogManagerTemp.Instance.IsOpen(DialogType.SaveNoticeDlg));
        Assert.Equal(SaveNotice.OlderSavePlayed, SaveNoticeDlg.Instance.notice);

        // The launch's own save was sound, and the backup follows it from now on.
        game.Player.coin = 333;
        UserDataManager.Instance.Save();
        // This save moves the previous one, written at launch with the backup's coins, into the
        // backup's place. The 333 coins are in the save alone, and the last restart must find them
        // there.
        Assert.Equal(SavedTwice.BackupCoins, FileIOHelper.Instance.ReadFile<UserData>(save + FileIOHelper.BackupSuffix).coin);
        game.Restart(crash: true);
        game.WaitForLaunch();
        Assert.Equal(333, game.Player.coin);
    }
}
