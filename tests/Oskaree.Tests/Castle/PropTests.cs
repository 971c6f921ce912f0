/*
 * Checks two kinds of castle script on nodes built by hand: one that works out a drawing order
 * from its own place or from another renderer's, and a book with numbered sounds. Each test enters
 * the castle, adds its nodes, lets the game run, and only then reads the orders, scale or sounds
 * that result.
 */
using Oskaree.Castle.Items.Scripts;
using Oskaree.Castle.Props;
using static Oskaree.Tests.Castle.CastlePlay;

namespace Oskaree.Tests.Castle;

public sealed class PropTests
{
    [Fact]
    public void SceneryIsSortedByItsOwnPlaceOrByThatOfAnother()
    {
        using var game = Enter();
        var root = Node.Create("Scenery");
        var table = root.AddSprite(Sprite.White);
        var (lamp, cloth) = (table.Node.AddSprite(Sprite.White, y: 1), root.AddSprite(Sprite.White, y: 3));
        var group = root.AddChild("Group", 0, 5).Add<SortingGroup>();
        table.Node.Add(new ChangeSortingIndex { sortIndexOffset = 5 });
        cloth.Node.Add(new ChangeSortingIndex { sortIndexOffset = 2, targetRenderer = table });
        // The script sits on Foot, but through changeTarget the order it works out lands on the
        // group, which is where the assertion looks.
        root.AddChild("Foot").Add(new ChangeSortingIndex { sortIndexOffset = 5, changeTarget = group });

        game.Step();

        Assert.True(lamp.SortingOrder < table.SortingOrder);
        Assert.Equal((table.SortingOrder + 2, table.SortingOrder + 5), (cloth.SortingOrder, group.SortingOrder));
    }

    [Fact]
    public void ABookShutsAndOpensAndItsSoundsArePlayedByNumber()
    {
        using var game = Enter();
        var book = Node.Create("Book").Add<Book>();
        var sounds = book.Node.Add(new ItemAnimAudioPlay("build_pop"));

        book.PlayClose();
        game.Wait(1);
        Assert.True(book.Node.LocalScale.X < 0.5f);
        book.PlayOpen();
        // One clip is named, so only number 0 exists. Number 1 has to pass without a sound or an
        // error, which the single build_pop at the end confirms.
        sounds.PlayAudioClip(1);
        sounds.PlayAudioClip(0);
        game.Wait(1);

        Assert.Equal(1, book.Node.LocalScale.X);
        Assert.Single(game.Device.Sounds, sound => sound.Name == "build_pop");
    }
}
