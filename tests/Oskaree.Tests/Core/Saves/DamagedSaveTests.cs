using System.Security.Cryptography;
using Oskaree.Core.Config;
using Oskaree.Core.Saves;
using Oskaree.Core.Saves.Store;

namespace Oskaree.Tests.Core.Saves;

/// <summary>A save that reads back wrong is damage: its backup is played, and stays until a sound save lies beside it.</summary>
public sealed class DamagedSaveTests
{
    private const string SaveName = UserDataManager.DataFileName;
    private const string WrongDigest = "It does not match its digest.";
    private const int LastLevel = 230;

    /// <summary>The last second of year 9999, as far as a clock can be set.</summary>
    private const long LastClockSecond = 315_537_897_599;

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

    public static TheoryData<string, object, bool, string> Unreachable => new()
    {
        { nameof(UserData.coin), -1, false, "Its coin is -1." },
        { nameof(UserData.scrollNum), -1, false, "Its scrollNum is -1." },
        { nameof(UserData.life), -1, false, "Its life is -1." },
        { nameof(UserData.BankNum), -1, false, "Its BankNum is -1." },
        { nameof(UserData.bombNumber), -1, false, "Its bombNumber is -1." },
        { nameof(UserData.rainBowBallNumber), -1, false, "Its rainBowBallNumber is -1." },
        { nameof(UserData.doubleBeesNumber), -1, false, "Its doubleBeesNumber is -1." },
        { nameof(UserData.malletNumber), -1, false, "Its malletNumber is -1." },
        { nameof(UserData.magicMalletNumber), -1, false, "Its magicMalletNumber is -1." },
        { nameof(UserData.gloveNumber), int.MinValue, false, $"Its gloveNumber is {int.MinValue}." },
        { nameof(UserData.level), -1, false, $"Its level is -1, of {LastLevel}." },
        { nameof(UserData.level), LastLevel + 2, false, $"Its level is {LastLevel + 2}, of {LastLevel}." },
        { nameof(UserData.level), 731_157_525, true, $"Its level is 731157525, of {LastLevel}." },
        { nameof(UserData.stage), -1, false, $"Its chapter is -1, of {GeneralConfig.MaxStage}." },
        { nameof(UserData.stage), GeneralConfig.MaxStage + 2, true, $"Its chapter is {GeneralConfig.MaxStage + 2}, of" },
        { nameof(UserData.lifeConsumeTime), -2L, false, "Its lifeConsumeTime is -2, a time that no clock shows." },
        { nameof(UserData.unlimitedLifeStartTM), long.MinValue, false, "Its unlimitedLifeStartTM is -9223372036854775808," },
        { nameof(UserData.SaleStartTM), LastClockSecond + 1, false, $"Its SaleStartTM is {LastClockSecond + 1}, a time" },
        { nameof(UserData.BankSaleStartTM), 1L << 62, false, "Its BankSaleStartTM is 4611686018427387904," },
        { nameof(UserData.ComboStartTM), -1L << 40, false, "Its ComboStartTM is -1099511627776," },
        { nameof(UserData.LastBuyTime), 1L << 40, false, "Its LastBuyTime is 1099511627776," },
        { nameof(UserData.SaleShowTime_L), -5L, false, "Its SaleShowTime_L is -5," },
        { nameof(UserData.FirstDownloadTime), long.MaxValue, false, "Its FirstDownloadTime is 9223372036854775807," },
        { nameof(UserData.LastLoginTime), 1L << 40, false, "Its LastLoginTime is 1099511627776, a time that no clock" },
        { nameof(UserData.SaveYear), 10_000, false, "Its SaveYear is 10000, a date that no clock shows." },
        { nameof(UserData.SaveMonth), 13, false, "Its SaveMonth is 13," },
        { nameof(UserData.SaveDate), -1, false, "Its SaveDate is -1," },
    };

    /// <summary>Poses that no camera or character takes, each with what the load says of it.</summary>
    private static readonly Dictionary<string, Action<UserData>> NoPose = new()
    {
        ["Its cameraSavePositioin is not a finite number."] = player => player.cameraSavePositioin.y = float.NaN,
        ["Its roleSavePosition[2] is not a finite number."] = player => player.roleSavePosition[2].z = float.NegativeInfinity,
        ["Its roleSaveRotation[4] is not a finite number."] = player => player.roleSaveRotation[4].w = float.PositiveInfinity,
    };

    public static TheoryData<string> NoPoseFaults => [.. NoPose.Keys];

    [Theory]
    [MemberData(nameof(Flips))]
    public void AFlippedBitIsDamage(int offset, string fault) => AssertBackupPlayed(fault, save =>
    {
        var bytes = File.ReadAllBytes(save);
        bytes[offset < 0 ? bytes.Length + offset : offset] ^= 0x10;
        File.WriteAllBytes(save, bytes);
    });

    [Fact]
    public void AWrongDigestIsDamage() => AssertBackupPlayed(WrongDigest, save =>
    {
        var digest = SaveDigest.PathOf(save);
        File.WriteAllBytes(digest, SaveDigest.Of(Cipher.Decrypt(File.ReadAllBytes(save + FileIOHelper.BackupSuffix))));
    });

    /// <summary>Values that no play leads to, in a save without a digest, as older ones are, or with a right one.</summary>
    [Theory]
    [MemberData(nameof(Unreachable))]
    public void AValueThatNoPlayReachesIsDamage(string member, object value, bool withDigest, string fault) =>
        AssertBackupPlayed(fault, save => Rewrite(save, record => typeof(UserData).GetField(member)!.SetValue(record, value), withDigest));

    /// <summary>The poses are read back into the castle's scene, which cannot place anything at an endless distance.</summary>
    [Theory]
    [MemberData(nameof(NoPoseFaults))]
    public void APoseThatNoPlayTakesIsDamage(string fault) => AssertBackupPlayed(fault, save => Rewrite(save, NoPose[fault], false));

    /// <summary>Odd values that play or a clock set anywhere can leave, among them a clock put back before the game existed.</summary>
    [Theory]
    [InlineData(nameof(UserData.level), LastLevel + 1)]
    [InlineData(nameof(UserData.stage), GeneralConfig.MaxStage + 1)]
    [InlineData(nameof(UserData.coin), 0)]
    [InlineData(nameof(UserData.lifeConsumeTime), 0L)]
    [InlineData(nameof(UserData.SaleStartTM), LastClockSecond)]
    [InlineData(nameof(UserData.ComboStartTM), -1L)]
    public void AValueThatPlayReachesLoads(string member, object value)
    {
        using var game = GameDriver.AtTitle(player => typeof(UserData).GetField(member)!.SetValue(player, value));
        Assert.Equal(value, typeof(UserData).GetField(member)!.GetValue(game.Player));
    }

    [Fact]
    public void NoSingleBitFlipOfASaveLoads()
    {
        using var game = GameDriver.AtTitle();
        var save = Path.Combine(game.Folder, SaveName);
        var (content, digest) = (File.ReadAllBytes(save), File.ReadAllBytes(SaveDigest.PathOf(save)));
        for (var bit = 0; bit < content.Length * 8; bit++)
        {
            var flipped = (byte[])content.Clone();
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            var error = Record.Exception(() => FileIOHelper.Instance.Decode<UserData>(flipped, digest));
            Assert.True(error is InvalidDataException or CryptographicException, $"bit {bit}");
        }
    }

    /// <summary>Writes a changed record in place of the save, with its digest or without, as an older save is.</summary>
    private static void Rewrite(string save, Action<UserData> change, bool withDigest)
    {
        var record = FileIOHelper.Instance.ReadFile<UserData>(save);
        change(record);
        var plain = NrbfWriter.Write(record);
        File.WriteAllBytes(save, Cipher.Encrypt(plain));
        if (withDigest)
            File.WriteAllBytes(SaveDigest.PathOf(save), SaveDigest.Of(plain));
        else
            File.Delete(SaveDigest.PathOf(save));
    }

    private static void AssertBackupPlayed(string fault, Action<string> damage)
    {
        using var game = SavedTwice.Start();
        game.ExpectError($"{SaveName} is damaged");
        var save = Path.Combine(game.Folder, SaveName);
        damage(save);
        var (damaged, backup) = (File.ReadAllBytes(save), File.ReadAllBytes(save + FileIOHelper.BackupSuffix));

        game.Restart(crash: true);
        game.WaitForLaunch();
        Assert.Equal(SavedTwice.BackupCoins, game.Player.coin);
        Assert.Contains(game.Logged, entry => entry.Message.Contains($"{SaveName} is damaged and is set aside: {fault}"));
        Assert.Equal(damaged, File.ReadAllBytes(save + FileIOHelper.SetAsideSuffix + "1"));
        Assert.Equal(backup, File.ReadAllBytes(save + FileIOHelper.BackupSuffix));
        Assert.True(File.Exists(SaveDigest.PathOf(save + FileIOHelper.BackupSuffix)), "The backup keeps its digest.");

        // The launch's own save was sound, and the backup follows it from now on.
        game.Player.coin = 333;
        UserDataManager.Instance.Save();
        Assert.Equal(SavedTwice.BackupCoins, FileIOHelper.Instance.ReadFile<UserData>(save + FileIOHelper.BackupSuffix).coin);
        game.Restart(crash: true);
        game.WaitForLaunch();
        Assert.Equal(333, game.Player.coin);
    }
}
