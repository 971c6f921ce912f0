using Oskaree.Level.Screen;
using Oskaree.UI.Kit;
using Spot = (int Row, int Col);

namespace Oskaree.Level.Guides;

// The skill book, or another thing that a notice introduces, which stands to the left of the board.
internal sealed partial class NoticeReel
{
    private const float BookRoom = 0.52f;
    private const float BookSize = 96;
    private const float FeatureSize = 92;

    private static readonly Vector2 BookPlace = new(-226, 0);

    private ReelActor[] book = [];

    /// <param name="color">The letter of the pieces that fill it.</param>
    public void AddBook(char color) => book = AddFeature(
        (LevelScreen.Pictures + "book_cover", Vector2.Zero, BookSize),
        (Piece(color), new Vector2(3, 2), 34));

    /// <summary>What the notice is about, large in its rays beside the board: a piece caught in a bramble.</summary>
    /// <param name="color">The letter of the caught piece.</param>
    public void AddCaughtPiece(char color, string bramble) =>
        AddFeature((Piece(color), Vector2.Zero, FeatureSize), (Element(bramble), Vector2.Zero, FeatureSize));

    /// <summary>What the notice is about, large in its rays beside the board: a piece standing on grass.</summary>
    public void AddPieceOnGrass(char color) =>
        AddFeature((Element("grass"), Vector2.Zero, FeatureSize), (Piece(color), Vector2.Zero, FeatureSize * 0.8f));

    /// <summary>Makes room on the left of the board for pictures that stand together in rays.</summary>
    private ReelActor[] AddFeature(params (string Path, Vector2 Offset, float Size)[] layers)
    {
        floor.At(BookRoom, 0);
        stage.At(BookRoom, 0);
        floor.AddRays(BookPlace.X, BookPlace.Y, 150).Color = Palette.Saffron;
        return [.. layers.Select(layer => Add(layer.Path, BookPlace + layer.Offset, size: layer.Size))];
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
}
