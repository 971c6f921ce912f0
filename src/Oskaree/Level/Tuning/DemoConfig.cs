namespace Oskaree.Level.Tuning;

/// <summary>The tuning values of level play and of the offers, as authored in Config/GameConfig/DemoConfig.</summary>
public sealed class DemoConfig
{
    // Falls and flights: seconds, and world units per second.
    public float DropSpeed;
    public float DropdelayTime;
    public float BombDropdelayTime;
    public float CreateBombSpeed;
    public float StepToBoomSpeed;
    public float BeeBoomFlySpeed;
    public float powerValueSpeed;

    // The sides of the blast squares, and the bees that take off.
    public int AreaBombNum;
    public int CombineAreaBombNum;
    public int BeeBombNum;
    public int CombineBeeBombNum;

    // The coins that one flying coin stands for.
    public int OneCoinNum;

    // Reward flights.
    public float CoinFlySpeed;
    public float WinCoinFlyTime;
    public float WinScrollFlyTime;

    // What a won level pays. Coins are hard from difficulty 1, scrolls (books) only at difficulty 2.
    public int normalCoinNum;
    public int hardCoinNum;
    public int normalBookNum;
    public int hardBookNum;

    // Coins for each special piece fired in the end bonus.
    public int colorBombCoin;
    public int VBombCoin;
    public int HBombCoin;
    public int ABombCoin;
    public int flyBombCoin;

    // The scale that a collected vase or pearl swells to before it flies.
    public float rate;
    public float normalRate;

    // Praise: pieces removed by one move, or matches in a row.
    public int awesomeRemoveNum;
    public int amazingRemoveNum;
    public int terrificRemoveNum;
    public int magnificentRemoveNum;
    public int awesomeComborNum;
    public int amazingComborNum;
    public int terrificComborNum;
    public int magnificentComborNum;

    // The sale. Times are seconds.
    public long SaleTime;
    public long HighUserCheckTime;
    public int SaleActiveLevel;
    public int FirstSaleType;
    public long SaleCDTime;

    // The piggy-bank offer.
    public long BankSaleCDTime;
    public int BankSaleActiveLevel;
    public long BankSaleTime;
    public int BankSaleMultiple;

    // The win-streak offer.
    public int ComboActiveLevel;
    public int ComboTime;
    public int ComboCDTime;

    // Rewarded videos: daily limits, and the levels from which they are offered.
    public int MaxTimeToWinWatchVideo;
    public int TaskVideoLimit;
    public int ActvieWatchVideoInGameWin;
    public int ActvieWatchVideoInTask;
}
