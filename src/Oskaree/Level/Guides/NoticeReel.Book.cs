using Oskaree.Level.Screen;
using Spot = (int Row, int Col);

namespace Oskaree.Level.Guides;

// The skill book, which stands to the left of the board.
internal sealed partial class NoticeReel
{
    private const float BookRoom = 0.52f;
    private const float BookSize = 96;

    private static readonly Vector2 BookPlace = new(-226, 0);

    private ReelActor[] book = [];

    /// <param name="color">The letter of the pieces that fill it.</param>
    public void AddBook(char color)
    {
        floor.At(BookRoom, 0);
        stage.At(BookRoom, 0);
        floor.AddRays(BookPlace.X, BookPlace.Y, 150).Color = Palette.Saffron;
        book =
        [
            Add(LevelScreen.Pictures + "book_cover", BookPlace, size: BookSize),
            Add(Piece(color), BookPlace + new Vector2(3, 2), size: 34),
        ];
    }

    /// <summary>Matched pieces fly into the book.</summary>
    public void Charge(params Spot[] cells)
    {
        foreach (var (index, cell) in cells.Index())
        {
            var start = now + index * 0.08f;
            Sparkle(PlaceOf(cell));
            Take(cell).Move(start, 0.5f, BookPlace).Scale(start + 0.3f, 0.2f, 0);
        }

        Array.ForEach(book, part => part.Pop(now + 0.55f, 1));
    }

    /// <summary>The book throws a special piece onto a cell.</summary>
    public void Gift(Spot cell, string picture)
    {
        Array.ForEach(book, part => part.Pop(now, 1));
        Sparkle(BookPlace);
        var gift = Add(Element(picture), BookPlace, scale: 0).Scale(now, 0.3f, 1.4f);
        gift.Move(now + 0.3f, 0.5f, PlaceOf(cell)).Scale(now + 0.5f, 0.3f, 1);
        now += 0.7f;
        Clear(cell);
        pieces[cell] = gift;
        now += 0.5f;
    }

    /// <summary>The bee in a cell flies at another cell.</summary>
    public void SendBee(Spot from, Spot to)
    {
        Take(from).Scale(now, 0.2f, 1.3f).Move(now + 0.1f, 0.5f, PlaceOf(to)).Scale(now + 0.6f, 0.1f, 0);
        now += 0.6f;
    }
}
