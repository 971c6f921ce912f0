using Oskaree.Core.Logging;

namespace Oskaree.Level.Dialogs;

/// <summary>The table of what a player who has run out of moves is offered, by the number of the continue.</summary>
public static class AddMovesConfig
{
    public const string TablePath = "Config/AddMoves/AddMovesConfig";

    public static List<AddMovesConfigData> addMovesConfig => PerGame.Lazy<AddMovesConfigDataList>().data;

    public static void Load()
    {
        DebugUtils.Log(DebugType.Other, "Processing Shop Infos...");
        PerGame<AddMovesConfigDataList>.Value = Assets.ReadJson<AddMovesConfigDataList>(TablePath) ?? new();
    }

    /// <summary>The last row with this number. Past the table's end that is its last row; in a gap, an empty offer.</summary>
    public static AddMovesConfigData GetAddMovesData(int purchasingID)
    {
        var id = Math.Min(purchasingID, addMovesConfig.Select(row => row.ID).DefaultIfEmpty().Max());
        return addMovesConfig.FindLast(row => row.ID == id) ?? new AddMovesConfigData();
    }
}

/// <summary>The table's file.</summary>
public sealed class AddMovesConfigDataList
{
    public List<AddMovesConfigData> data = [];
}

/// <summary>One offer of extra moves.</summary>
public sealed class AddMovesConfigData
{
    /// <summary>1 for the first time that a level runs out of moves, and so on.</summary>
    public int ID;

    public int GoldNum;
    public int Moves;

    /// <summary>1 where the offer puts that special piece on the board.</summary>
    public int Bee, Rocket, Bomb, Crown;
}
