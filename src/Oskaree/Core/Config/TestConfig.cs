namespace Oskaree.Core.Config;

/// <summary>Developer switches. The settings file sets them by name under "developer".</summary>
public sealed class TestConfig
{
    /// <summary>The master switch of the group below.</summary>
    public bool active;
    public int startLevel = 1;

    /// <summary>False keeps a win from advancing the saved level.</summary>
    public bool levelPlus = true;
    public int scrollNum = 8888;
    public int startStage = 8;
    public int startTask = 1;
    public bool cinemaMode;
    public bool roleMoveTest;
    public bool noCoin;
    public bool noLife;

    // These act whatever the master switch says.
    public bool idleDirectorMode;
    public bool isEnableDebug;
    public bool isCommitBugToServer = true;
    public bool isShowBugWindow;
    public bool isAutoMatch;
    public bool isEnableFrameAndMemoryInfo;

    public static TestConfig Current => GameSettings.Current.Developer;

    /// <summary>Whether the numbers name a level, a chapter and a task that can be, and a count of scrolls.</summary>
    public bool IsInRange() =>
        startLevel >= 1 && startStage is >= 1 and <= GeneralConfig.MaxStage && startTask >= 0 && scrollNum >= 0;
}
