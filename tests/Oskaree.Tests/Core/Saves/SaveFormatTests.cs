using Oskaree.Core.Saves;
using Oskaree.Core.Saves.Store;
using Oskaree.Desktop;
using Oskaree.Economy.Shop;

namespace Oskaree.Tests.Core.Saves;

/// <summary>
/// The saved form does not change from one build to the next: the record below, as the build before wrote it, is kept
/// beside this file, so that a save from before loads the same and a save from now loads in the build before.
/// </summary>
public sealed class SaveFormatTests
{
    private const string WrittenBefore = "WrittenBefore.nrbf";

    private static readonly string FixturePath =
        Path.Combine(GameSession.DataFolder, "../tests/Oskaree.Tests/Core/Saves", WrittenBefore);

    /// <summary>A record that has been played a while: every kind of member holds something other than its default.</summary>
    public static UserData Played()
    {
        var record = UserData.NewPlayer(new DateTime(2026, 12, 30, 12, 0, 0), SystemLanguage.German);
        (record.coin, record.level, record.life, record.scrollNum, record.stage) = (4321, 27, 3, 6, 2);
        (record.lifeConsumeTime, record.tutorialProgress, record.BankNum, record.gloveNumber) = (63_900_000_000, 8, 7000, 12);
        (record.finishTaskString, record.currDoTaskString, record.catName, record.castleName) = ("1;2;", "7,2;", "پشمک", "Moon");
        (record.UnlockAreaBomb, record.isBanking, record.BankSaleTM) = (true, true, 3600);
        record.unlockItemInfo.Add(new ItemUnlockInfo { roomID = 2, itemID = 3, selectIndex = 1 });
        record.UnlockRoomIDList.AddRange([2, 3]);
        record.DailyBonuseArray.AddRange([DropType.Spoon, DropType.AreaBomb]);
        record.sentGiftFriendIds.Add("a");
        record.roleSavePosition[1] = new PositionInfo { x = -40.5f, z = 10.25f };
        record.roleSaveRotation[1] = new RotationInfo { y = 0.6f, w = 0.8f };
        record.cameraSavePositioin = new PositionInfo { x = 80, y = 70, z = -100 };
        record.boosterPurchaseData[6] = 2;
        record.PreGetDailyBonusTime = new DateTime(2024, 3, 5);
        record.PreGetDailyBonusTime2 = "2026:12:29";
        record.productData = new ShopConfigData { ID = 2, Name = "Shop_Pack2", GoldNum = 1200, Goods = "1,3;", CostMoney = "6.99" };
        return record;
    }

    [Fact]
    public void ARecordIsWrittenByteForByteAsTheBuildBeforeWroteIt() =>
        Assert.Equal(File.ReadAllBytes(FixturePath), NrbfWriter.Write(Played()));

    [Fact]
    public void ARecordThatTheBuildBeforeWroteReadsBackWithEveryValue()
    {
        var read = NrbfReader.Read<UserData>(File.ReadAllBytes(FixturePath));

        Assert.Equal(NrbfWriter.Write(Played()), NrbfWriter.Write(read));
        Assert.Equal((4321, 27, "پشمک", 1200), (read.coin, read.level, read.catName, read.productData!.GoldNum));
        Assert.Empty(read.Faults());
    }
}
