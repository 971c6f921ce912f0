namespace Oskaree.Core.Config;

/// <summary>
/// The tuning values of "Config/GameConfig/DemoConfig". Times are in seconds, speeds in units per second. Each starts at the
/// value that the game ships with, in case that file cannot be read.
/// </summary>
public sealed class DemoConfig
{
    // Motion on the board
    public float DropSpeed = 8;
    public float DropdelayTime = 0.15f;
    public float BombDropdelayTime = 0.45f;

    /// <summary>Despite its name a time: that of the pieces' flight into a new special piece.</summary>
    public float CreateBombSpeed = 0.22f;
    public float StepToBoomSpeed = 16;
    public float BeeBoomFlySpeed = 7.5f;
    public float powerValueSpeed = 6;

    // Reach of the special pieces
    public int AreaBombNum = 5;
    public int CombineAreaBombNum = 7;
    public int BeeBombNum = 1;
    public int CombineBeeBombNum = 3;

    // Rewards
    public int OneCoinNum = 5;
    public float CoinFlySpeed = 9;
    public float WinCoinFlyTime = 0.6f;
    public float WinScrollFlyTime = 0.8f;
    public int normalCoinNum = 50;
    public int hardCoinNum = 100;
    public int normalBookNum = 1;
    public int hardBookNum = 2;
    public int colorBombCoin = 15;
    public int VBombCoin = 5;
    public int HBombCoin = 5;
    public int ABombCoin = 10;
    public int flyBombCoin = 5;

    /// <summary>The scale of a collected vase or pearl on its way to the target panel.</summary>
    public float rate = 1.25f;
    public float normalRate = 1;

    // Pieces removed, and cascades, that one move needs for each grade of praise
    public int awesomeRemoveNum = 26;
    public int amazingRemoveNum = 38;
    public int terrificRemoveNum = 55;
    public int magnificentRemoveNum = 78;
    public int awesomeComborNum = 5;
    public int amazingComborNum = 7;
    public int terrificComborNum = 10;
    public int magnificentComborNum = 14;

    // Sales
    public long SaleTime = 86400;
    public long HighUserCheckTime = 604800;
    public int SaleActiveLevel = 22;
    public int FirstSaleType = 0;
    public long SaleCDTime = 345600;

    // Piggy bank
    public long BankSaleCDTime = 432000;
    public int BankSaleActiveLevel = 17;
    public long BankSaleTime = 172800;
    public int BankSaleMultiple = 3;

    // Win streak
    public int ComboActiveLevel = 25;
    public int ComboTime = 172800;
    public int ComboCDTime = 345600;

    // Rewarded videos
    public int MaxTimeToWinWatchVideo = 3;
    public int TaskVideoLimit = 2;
    public int ActvieWatchVideoInGameWin = 12;
    public int ActvieWatchVideoInTask = 15;

    /// <summary>The coins that a level of this difficulty pays. Both harder classes pay more.</summary>
    public int CoinsFor(int hard) => hard == 0 ? normalCoinNum : hardCoinNum;

    /// <summary>The scrolls that a level of this difficulty pays. Only the hardest class pays more.</summary>
    public int ScrollsFor(int hard) => hard == 2 ? hardBookNum : normalBookNum;
}
