/*
 * Builds the templates for the board, its cells, its pieces and the fittings along cell edges. The
 * map joins a Board with helpers that wait for its Created event, while the other templates are
 * single objects for it to place. Fittings go through Part, which keeps the picture on a child so
 * that the root can be turned.
 */
using Oskaree.Boards;
using static Oskaree.Level.Effects.EffectParts;

namespace Oskaree.Level.Templates;

/// <summary>The objects that a board is built from.</summary>
internal static class BoardTemplates
{
    private const string Tiles = "Textures/GameScene/";
    private const float Half = Board.CellSize / 2;

    [Template("Prefabs/GameScene/Game")]
    private static Node Map()
    {
        var root = new Node("Game");
        // The board comes first because the three helpers below take it as a required property and
        // subscribe to it when they are set up.
        var board = root.Add(new Board { container = root.AddChild("container") });
        root.Add(new BoardSurround { Board = board });
        root.Add(new PathMarks { Board = board });
        root.Add(new AreaShade { Board = board });
        return root;
    }

    [Template(Board.CellTemplate)]
    private static Node Square()
    {
        var root = new Node("Cell");
        root.AddSprite(Tiles + "cell_floor", DecorOrder.Floor);
        var arrow = root.AddSprite(Pieces + "arrow", DecorOrder.PathArrow);
        arrow.Node.Scaled(0.5f).Active = false;
        // Covers exactly one cell. Piece pictures show only outside masks, so a piece is hidden
        // here for as long as this node is active.
        var mask = root.AddChild("Mask");
        mask.Add(new SpriteMask { Sprite = Sprite.White, Size = new Vector2(Board.CellSize) });
        root.Add(new Cell { bg = root.AddSprite(Tiles + "cell_tile", DecorOrder.Checker), DirTip = arrow, Mask = mask });
        return root;
    }

    [Template(ElementGenerator.ElementTemplate)]
    private static Node Piece()
    {
        // The picture sits on a child, apart from the collider on the root, so it can be moved or
        // scaled without changing the area that takes the press. No sprite is chosen yet.
        var root = new Node("Element");
        var image = root.AddChild("Img");
        root.Add(new Element
        {
            img = image,
            Sprite = image.Add(new SpriteRenderer { MaskInteraction = MaskInteraction.VisibleOutsideMask }),
            Collider = root.Add(new BoxCollider(new Vector2(Board.CellSize))),
        });
        return root;
    }

    // The parts below are drawn for pieces that fall downwards, or for the right or top side; the board turns them.
    [Template("Prefabs/GameScene/CreaterTip")]
    private static Node Generator() => Part(Elements + "shnegchengqi1", DecorOrder.Fitting, 0, Half + 0.13f, scale: 0.85f);

    [Template("Prefabs/GameScene/JewelTip")]
    private static Node JewelExit() =>
        Part(Pieces + "exit", DecorOrder.Fitting, 0, -Half - 0.08f)
            .Playing(Loop(1).MoveY("part", (0, 0.03f), (0.5f, -0.03f), (1, 0.03f)));

    [Template(Elements + "Shengzi")]
    private static Node Rope() => Part(Elements + "Shengzi", DecorOrder.UnderPiece, 0, 0);

    [Template(Elements + "caodizuoyou")]
    private static Node SideSeam() => Part(Elements + "caodizuoyou", DecorOrder.GrassSeam, Half, 0);

    [Template(Elements + "caodishangxia")]
    private static Node TopSeam() => Part(Elements + "caodishangxia", DecorOrder.GrassSeam, 0, Half);

    /// <summary>
    /// The offset belongs to the child and the root stays at the cell's centre. Turning the root
    /// therefore carries the picture to another side: after half a turn, a part at Half above the
    /// centre lies at Half below it. The child's name is the one that the jewel exit's clip
    /// animates.
    /// </summary>
    private static Node Part(string picture, int order, float x, float y, float scale = 1)
    {
        var root = new Node(Path.GetFileName(picture));
        root.Picture("part", picture, order).At(x, y).Scaled(scale);
        return root;
    }
}
