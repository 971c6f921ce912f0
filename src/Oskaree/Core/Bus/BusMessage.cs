namespace Oskaree.Core.Bus;

/// <summary>The numbers of the <see cref="MessageDispatcher"/>'s messages. Those that name no argument carry none.</summary>
public static class BusMessage
{
    /// <summary>The player swapped two pieces. Argument: the board, or none.</summary>
    public const uint Swap = 1;

    /// <summary>The player touched a piece. Argument: the board.</summary>
    public const uint PieceTouched = 2;
    public const uint CheckCamera = 3;

    /// <summary>Argument: the board.</summary>
    public const uint JewelCollected = 4;

    /// <summary>A swap, drop or slide has ended. Argument: the board.</summary>
    public const uint PiecesMoved = 5;

    /// <summary>Argument: true to let the player move, false to stop them.</summary>
    public const uint PlayerControl = 6;

    /// <summary>Argument: a <c>MoveAreaInfo</c>.</summary>
    public const uint MoveArea = 7;

    /// <summary>Argument: a <c>MoveAreaInfo</c>.</summary>
    public const uint MoveMap = 8;
    public const uint GameStart = 9;
    public const uint GameEnd = 10;
    public const uint StartGuide = 12;
    public const uint PauseGuide = 13;

    /// <summary>Argument: the <see cref="Saves.DropType"/> now in hand.</summary>
    public const uint BoosterChanged = 14;

    /// <summary>Argument: the power gained, a float.</summary>
    public const uint SkillPower = 15;
    public const uint SkillFull = 16;
    public const uint InitSkillPanel = 17;

    /// <summary>Argument: the one booster button that the guide leaves enabled, or -1 for all.</summary>
    public const uint BoosterGuide = 18;

    /// <summary>Argument: the grade of praise, 50 to 54.</summary>
    public const uint Praise = 19;
    public const uint BackKey = 21;

    /// <summary>Argument: the text "Logout".</summary>
    public const uint SocialStatusChanged = 22;
    public const uint UpdateSettingsPanel = 23;
    public const uint SocialProfileReady = 24;
    public const uint RefreshInbox = 26;

    /// <summary>Argument: the ranked friends.</summary>
    public const uint FriendRankingReady = 27;
    public const uint NoFriendRanking = 28;
    public const uint ContinueLoading = 29;
    public const uint AllDialogsClosed = 32;
    public const uint PurchaseFailed = 33;

    /// <summary>Argument: the <see cref="Economy.Shop.ShopConfigData"/> bought.</summary>
    public const uint PurchaseSucceeded = 34;
    public const uint NewDay = 35;
    public const uint LivesFull = 36;

    /// <summary>Argument: the <c>DialogType</c>.</summary>
    public const uint DialogShown = 37;

    /// <summary>A covered dialog is shown again. Argument: the <c>DialogType</c>.</summary>
    public const uint DialogRecovered = 38;
}
