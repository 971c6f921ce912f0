namespace Oskaree.Core.Config;

/// <summary>The tuning values of "Config/GameConfig/DemoConfig". Times are in seconds, speeds in units per second.</summary>
public sealed class DemoConfig
{
    // Motion on the board
    public float DropSpeed;
    public float DropdelayTime;
    public float BombDropdelayTime;

    /// <summary>Despite its name a time: that of the pieces' flight into a new special piece.</summary>
    public float CreateBombSpeed;
    public float StepToBoomSpeed;
    public float BeeBoomFlySpeed;
    public float powerValueSpeed;

    // Reach of the special pieces
    public int AreaBombNum;
    public int CombineAreaBombNum;
    public int BeeBombNum;
    public int CombineBeeBombNum;

    // Rewards
    public int OneCoinNum;
    public float CoinFlySpeed;
    public float WinCoinFlyTime;
    public float WinScrollFlyTime;
    public int normalCoinNum;
    public int hardCoinNum;
    public int normalBookNum;
    public int hardBookNum;
    public int colorBombCoin;
    public int VBombCoin;
    public int HBombCoin;
    public int ABombCoin;
    public int flyBombCoin;

    /// <summary>The scale of a collected vase or pearl on its way to the target panel.</summary>
    public float rate;
    public float normalRate;

    // Pieces removed, and cascades, that one move needs for each grade of praise
    public int awesomeRemoveNum;
    public int amazingRemoveNum;
    public int terrificRemoveNum;
    public int magnificentRemoveNum;
    public int awesomeComborNum;
    public int amazingComborNum;
    public int terrificComborNum;
    public int magnificentComborNum;

    // Sales
    public long SaleTime;
    public long HighUserCheckTime;
    public int SaleActiveLevel;
    public int FirstSaleType;
    public long SaleCDTime;

    // Piggy bank
    public long BankSaleCDTime;
    public int BankSaleActiveLevel;
    public long BankSaleTime;
    public int BankSaleMultiple;

    // Win streak
    public int ComboActiveLevel;
    public int ComboTime;
    public int ComboCDTime;

    // Rewarded videos
    public int MaxTimeToWinWatchVideo;
    public int TaskVideoLimit;
    public int ActvieWatchVideoInGameWin;
    public int ActvieWatchVideoInTask;

    /// <summary>The coins that a level of this difficulty pays. Both harder classes pay more.</summary>
    public int CoinsFor(int hard) => hard == 0 ? normalCoinNum : hardCoinNum;

    /// <summary>The scrolls that a level of this difficulty pays. Only the hardest class pays more.</summary>
    public int ScrollsFor(int hard) => hard == 2 ? hardBookNum : normalBookNum;
}
