/*
 * Follows which pictures the castle asks to have read ahead as the player goes from the title into
 * a room, opens choosers and builds an item. The noting starts at the title and adds up to the
 * end, so each step's expected list contains the one before it.
 */
using Oskaree.Core.Scenes;
using static Oskaree.Tests.Castle.CastlePlay;

namespace Oskaree.Tests.Castle;

public sealed class ReadAheadTests
{
    private static readonly string[] Pictures =
        [.. new[] { "A", "B", "C" }.SelectMany(_ => new[] { "old", "0", "1", "2" }, (picture, look) => $"{picture}_{look}")];

    [Fact]
    public void TheCastleReadsAheadTheLooksThatShowAndAnItemsOthersOnceItsChooserOrItsBuildOpens()
    {
        using var room = new FixtureRoom(
            "{ 'class': 'select', 'pic': 'A' }, { 'class': 'wall', 'pic': 'B', 'at': [2, 2] }, " +
            "{ 'class': 'single', 'pic': 'C', 'at': [-2, 2] }");
        using var game = room.AtTitle(1, 2);
        // Noting has to begin before Play is clicked, or the requests made while the castle loads
        // would be missed.
        var reading = SpritePreloader.Noting();
        game.Click("Play");
        game.WaitForScene(SceneType.CastleScene);
        Assert.Equal(["A_1", "B_2"], Read());

        game.Hold(room[0].ScreenPoint());
        Assert.Equal(["A_old", "A_0", "A_1", "A_2", "B_2"], Read());

        game.ClickAt(room[1].ScreenPoint());
        game.Wait(0.2f);
        List<string> chosenFrom = ["A_old", "A_0", "A_1", "A_2", "B_old", "B_0", "B_1", "B_2"];
        // The local function filters Pictures, so names come out in that array's order and not in
        // the order of reading.
        Assert.Equal(chosenFrom, Read());

        game.Click("Cancel");
        game.Build(room[2]);
        // Building C adds only C_0, while cancelling B's chooser takes nothing off the list.
        Assert.Equal([.. chosenFrom, "C_0"], Read());

        List<string> Read() =>
            [.. Pictures.Where(name => Sprite.Named($"Castle/Fixture/{name}") is { } sprite && reading.IsReading(sprite))];
    }
}
