using System.Text.Json.Nodes;
using Oskaree.Castle;
using Oskaree.Castle.Items;
using Oskaree.Core.Saves;
using Oskaree.Desktop;

namespace Oskaree.Tests.Castle;

/// <summary>
/// One more room for the estate, in the middle of the first view. Its pictures A and B have every look, C lacks design 2, and D
/// has only an unbuilt look.
/// </summary>
internal sealed class FixtureRoom : IDisposable
{
    public const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" width="140" height="100" viewBox="0 0 140 100"/>""";

    private readonly string folder = Directory.CreateTempSubdirectory("oskaree-room-").FullName;
    private readonly JsonObject estate;

    /// <param name="items">The room's items as JSON, with single quotes for double ones.</param>
    public FixtureRoom(string items, string more = "")
    {
        estate = Json.Parse<JsonObject>(File.ReadAllText(System.IO.Path.Combine(GameSession.DataFolder, "Castle/Estate.json")));
        Position = estate["rooms"]!.AsArray().Count;
        ListRoom("Fixture");
        Write("Castle/Fixture.json", $"{{ 'origin': [-2.46, -21.04], 'items': [{items}], {more} }}".Replace('\'', '"'));
        string[] looks = ["old", "0", "1", "2", "3", "4", "5"];
        var complete = looks.SelectMany(look => new[] { $"A_{look}", $"B_{look}" });
        foreach (var name in complete.Concat(["C_0", "C_1", "D_old", "Plain"]))
            Write($"Castle/Fixture/{name}.svg", Picture);
    }

    public int Position { get; }

    public GameStart Start => new() { ResourceFolders = [folder] };

    public ItemAnim this[int item] => CastleManager.Instance.GetItem(Position, item)!;

    /// <summary>Enters the castle with this room unlocked, and its first items built in the given looks.</summary>
    public GameDriver Enter(params int[] looks)
    {
        var game = GameDriver.InCastle(PlayerWith(looks), Start);
        game.Wait(2);
        return game;
    }

    /// <summary>The title screen, before the castle of <see cref="Enter"/>.</summary>
    public GameDriver AtTitle(params int[] looks) => GameDriver.AtTitle(GameDriver.PastTheTutorials + PlayerWith(looks), Start);

    private Action<UserData> PlayerWith(int[] looks) => player =>
    {
        player.UnlockRoomIDList.Add(Position);
        player.unlockItemInfo.AddRange(looks.Select(
            (look, item) => new ItemUnlockInfo { roomID = Position + 1, itemID = item + 1, selectIndex = look }));
        CastlePlay.Settled(player);
    };

    /// <summary>Appends a room to the estate's list. The game must not have started yet.</summary>
    public void ListRoom(string name)
    {
        estate["rooms"]!.AsArray().Add(name);
        Write("Castle/Estate.json", estate.ToJsonString());
    }

    /// <summary>Adds a resource file. The game must not have started yet.</summary>
    public void Write(string path, string text)
    {
        var file = new FileInfo($"{folder}/{path}");
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
