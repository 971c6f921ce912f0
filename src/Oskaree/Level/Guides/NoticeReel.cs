using Oskaree.Level.Dialogs;
using Oskaree.Level.Effects;
using Oskaree.Level.Screen;
using Oskaree.UI.Kit;
using Spot = (int Row, int Col);

namespace Oskaree.Level.Guides;

/// <summary>
/// Stages a few moves on a small make-believe board, and turns them into one looping clip. Calls act at the reel's present
/// time, which those that take a while move on. Cells are (row, column) from the bottom left.
/// </summary>
internal sealed partial class NoticeReel
{
    private const float Side = 64;
    private const int Rows = 3, Columns = 5;
    private const float PixelsPerUnit = 100;
    private const float FallSeconds = 0.35f, FadeSeconds = 0.25f;

    private static readonly Dictionary<char, string> Pictures = new()
    {
        ['g'] = "green", ['b'] = "blue", ['r'] = "red", ['y'] = "yellow", ['p'] = "purple", ['o'] = "orange",
        ['X'] = "box_0", ['Y'] = "box_1", ['F'] = "butterfly", ['J'] = "jewel", ['S'] = "shell",
        ['W'] = "cloud_0", ['K'] = "cloud_1", ['T'] = "cbaoxiang",
    };

    private readonly Node root = new("Notice");
    private readonly Node floor, stage;
    private readonly List<ReelActor> actors = [];
    private readonly Dictionary<Spot, ReelActor> pieces = [];
    private readonly ReelActor hand;
    private float now = 0.5f;

    /// <param name="rows">A letter for each piece, the top row first.</param>
    public NoticeReel(params string[] rows)
    {
        floor = root.AddChild("Floor").Scaled(1 / PixelsPerUnit);
        stage = root.AddChild("Stage").Scaled(1 / PixelsPerUnit).Add<CanvasGroup>().Node;
        var size = new Vector2(Columns, Rows) * Side;
        floor.AddImage(LevelScreen.Pictures + "cell_floor", 0, 0, size.X, size.Y);
        for (var row = 0; row < Rows; row++)
        {
            for (var col = 0; col < Columns; col++)
            {
                var place = PlaceOf((row, col));
                if (row % 2 == col % 2)
                    floor.AddImage(LevelScreen.Pictures + "cell_tile", place.X, place.Y, Side);
                pieces[(row, col)] = Add(Piece(rows[Rows - 1 - row][col]), place);
            }
        }

        floor.AddImage(LevelFrame.Art + "Frame", 0, 0, size.X + 28, size.Y + 28);
        hand = Cast(Guide.AddHand(stage).Node.Scaled(0));
    }

    public static string Element(string name) => EffectParts.Elements + name;

    /// <summary>Lays a picture over a cell from the start.</summary>
    public ReelActor Cover(Spot cell, string picture) => Add(Element(picture), PlaceOf(cell));

    /// <summary>Lays a picture under a cell's piece, from the start or growing there now.</summary>
    public void Underlay(Spot cell, string picture, bool grows = false, float angle = 0)
    {
        var layer = Add(Element(picture), PlaceOf(cell), grows ? 0 : 1);
        layer.Node.Turned(angle).SiblingIndex = 0;
        if (grows)
            layer.Pop(now, 1);
    }

    /// <summary>Fixes a picture to the top (1) or bottom (-1) edge of a cell.</summary>
    public void Fitting(Spot cell, int edge, string path, float size = Side) =>
        Add(path, PlaceOf(cell) + new Vector2(0, edge * Side * 0.6f), size: size);

    public void Wait(float seconds) => now += seconds;

    /// <summary>The hand drags a piece onto its neighbour.</summary>
    public void Swap(Spot from, Spot to)
    {
        const float Reach = 0.3f, Drag = 0.4f, HandScale = 0.5f;
        hand.Move(now - 0.02f, 0.02f, PlaceOf(from)).Scale(now, 0.2f, HandScale);
        hand.Move(now + Reach, Drag, PlaceOf(to)).Scale(now + Reach + Drag, 0.15f, 0);
        (pieces[from], pieces[to]) = (pieces[to], pieces[from]);
        pieces[from].Move(now + Reach, Drag, PlaceOf(from));
        pieces[to].Move(now + Reach, Drag, PlaceOf(to));
        now += Reach + Drag + 0.1f;
    }

    /// <summary>The pieces of these cells burst.</summary>
    public void Clear(params Spot[] cells)
    {
        foreach (var cell in cells)
            Break(Take(cell));
    }

    public void Break(ReelActor actor)
    {
        actor.Pop(now, 0);
        Sparkle(actor.Place);
    }

    /// <summary>A cell's piece gives way to another picture.</summary>
    public void Change(Spot cell, string path)
    {
        Clear(cell);
        pieces[cell] = Add(path, PlaceOf(cell), scale: 0).Pop(now + 0.1f, 1);
    }

    /// <summary>A cell's piece is collected: it rises, and flies off towards the targets.</summary>
    public void Collect(Spot cell) => FlyOff(Take(cell));

    /// <summary>Something comes out of a cell's piece, and is collected.</summary>
    public void CollectFrom(Spot cell, string picture) => FlyOff(Add(Element(picture), PlaceOf(cell), scale: 0));

    /// <summary>The pieces fall into the gaps, and new ones follow.</summary>
    /// <param name="refill">The new pieces' letters, column by column from the left, the lowest first.</param>
    public void Fall(string refill)
    {
        now += 0.4f;
        var letters = new Queue<char>(refill);
        for (var col = 0; col < Columns; col++)
            Flow([.. Enumerable.Range(0, Rows).Select(row => (row, col))], letters);
        now += FallSeconds + 0.35f;
    }

    /// <summary>The pieces of one column run out of its foot, and into the head of another.</summary>
    public void FallThroughPortal(int fromCol, int toCol, string refill)
    {
        now += 0.4f;
        var letters = new Queue<char>(refill);
        Spot[] path = [.. ((int[])[toCol, fromCol]).SelectMany(col => Enumerable.Range(0, Rows).Select(row => (row, col)))];
        while (Array.FindIndex(path, cell => !pieces.ContainsKey(cell)) is >= 0 and var gap)
        {
            for (var index = gap; index < path.Length - 1; index++)
            {
                if (pieces.Remove(path[index + 1], out var piece))
                    Carry(piece, path[index], -Vector2.UnitY);
            }

            Enter(path[^1], letters.Dequeue());
            now += FallSeconds + 0.1f;
        }
    }

    /// <summary>A row moves one cell to the right, and its last piece comes round to the front.</summary>
    public void Convey(int row)
    {
        var riders = Enumerable.Range(0, Columns).Select(col => Take((row, col))).ToList();
        foreach (var (col, piece) in riders.Index())
            Carry(piece, (row, (col + 1) % Columns), Vector2.UnitX);
        now += FallSeconds + 0.4f;
    }

    /// <summary>The finished animation, in world units.</summary>
    public Node Build()
    {
        var length = now + 1;
        var clip = EffectParts.Loop(length);
        actors.ForEach(actor => actor.WriteTo(clip));
        hand.Node.SiblingIndex = int.MaxValue;
        stage.Playing(clip.Fade("", (0, 0), (FadeSeconds, 1), (length - FadeSeconds, 1), (length, 0)));
        return root;
    }

    private static string Piece(char letter) => Element(Pictures[letter]);

    private static Vector2 PlaceOf(Spot cell) => new Vector2(cell.Col - (Columns - 1) / 2f, cell.Row - (Rows - 1) / 2f) * Side;

    private ReelActor Add(string path, Vector2 place, float scale = 1, float size = Side) =>
        Cast(stage.AddIcon(path, place.X, place.Y, size).Node.Scaled(scale));

    private ReelActor Cast(Node node)
    {
        node.Name = $"actor{actors.Count}";
        actors.Add(new ReelActor(node));
        return actors[^1];
    }

    private ReelActor Take(Spot cell) =>
        pieces.Remove(cell, out var piece) ? piece : throw new InvalidOperationException($"The cell {cell} is empty.");

    private void Sparkle(Vector2 place) =>
        Add(KitArt.Sparkle, place, scale: 0).Scale(now + 0.1f, 0.15f, 1.2f).Scale(now + 0.25f, 0.25f, 0);

    private void FlyOff(ReelActor actor)
    {
        Sparkle(actor.Place);
        actor.Scale(now, 0.3f, 1.4f).Move(now + 0.4f, 0.7f, PlaceOf((Rows - 1, -1))).Scale(now + 0.9f, 0.2f, 0);
    }

    private void Flow(Spot[] column, Queue<char> refill)
    {
        var standing = column.Where(pieces.ContainsKey).Select(Take).ToList();
        foreach (var (index, cell) in column.Index())
        {
            if (index < standing.Count)
                pieces[cell] = standing[index].Move(now, FallSeconds, PlaceOf(cell));
            else
                Enter(cell, refill.Dequeue());
        }
    }

    /// <summary>A new piece grows in at the head of its column and falls to its cell, all within the board's frame.</summary>
    private void Enter(Spot cell, char letter) => pieces[cell] = Add(Piece(letter), PlaceOf((Rows - 1, cell.Col)), scale: 0)
        .Move(now, FallSeconds, PlaceOf(cell))
        .Scale(now, FallSeconds, 1);

    /// <summary>Moves a piece one step on. Where the next cell lies elsewhere, it shrinks away and grows again there.</summary>
    private void Carry(ReelActor piece, Spot to, Vector2 way)
    {
        const float Half = FallSeconds / 2, Leap = 0.01f;
        var (end, step) = (PlaceOf(to), way * Side);
        pieces[to] = piece;
        if (piece.Place + step == end)
        {
            piece.Move(now, FallSeconds, end);
            return;
        }

        piece.Move(now, Half, piece.Place + step / 2).Move(now + Half, Leap, end - step / 2).Move(now + Half + Leap, Half, end);
        piece.Scale(now, Half, 0).Scale(now + Half + Leap, Half, 1);
    }
}
