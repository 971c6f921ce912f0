using Oskaree.Core.Saves;

namespace Oskaree.Tests.Core.Saves;

/// <summary>A game whose save and backup hold different coins, and each lies beside its digest.</summary>
internal static class SavedTwice
{
    public const int SavedCoins = 222;
    public const int BackupCoins = 111;

    public static GameDriver Start()
    {
        var game = GameDriver.AtTitle(player => player.coin = BackupCoins);
        UserDataManager.Instance.Save();
        game.Player.coin = SavedCoins;
        UserDataManager.Instance.Save();
        return game;
    }

    /// <summary>The save's files in the folder, by name.</summary>
    public static Dictionary<string, byte[]> Files(string folder) =>
        Directory.GetFiles(folder, UserDataManager.DataFileName + "*")
            .ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
}
