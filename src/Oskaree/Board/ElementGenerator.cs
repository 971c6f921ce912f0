using Oskaree.Core.Config;

namespace Oskaree.Boards;

/// <summary>Makes the objects of a board from their codes.</summary>
public sealed class ElementGenerator : Component
{
    public const string ElementTemplate = "Prefabs/GameScene/Element";

    public static ElementGenerator Instance => PerGame<ElementGenerator>.Value;

    /// <summary>Makes an element under the board's container. The caller places it, unless it is a bottom layer.</summary>
    /// <param name="row">The cell's row, or <see cref="Element.NoCell"/>; likewise the column.</param>
    /// <returns>None for <see cref="ElementType.NoInit"/> and for codes that are no element.</returns>
    public Element? Create(Board board, int flag, int row, int col, bool isAnim, bool isUpdateTargetInfo)
    {
        var code = (ElementType)flag;
        bool isPiece = code is >= ElementType.Standard_0 and < ElementType.NoInit;
        bool isBottom = code is >= ElementType.Ice_0 and <= ElementType.Grass;
        bool isTop = code is >= ElementType.Bramble_0 and <= ElementType.Honey_4 || code.IsMarker();
        if (!isPiece && !isBottom && !isTop && !code.IsVase())
            return null;

        var element = Instantiate(board.container);
        element.board = board;
        element.row = row;
        element.col = col;
        if (code == ElementType.FlyBomb)
            element.CreateBomb(code, isDrop: true, isAnim);
        else if (isPiece)
            element.CreateStandard(flag, isAnim, isUpdateTargetInfo);
        else if (isBottom)
            element.CreateBottom(flag, isAnim);
        else if (isTop)
            element.CreateTop(flag);
        else
            CreateVase(element, code);
        return element;
    }

    /// <summary>A bee that belongs to no board, as a root of the scene; none for any other code.</summary>
    public Node? CreateObj(ElementType type)
    {
        if (type != ElementType.FlyBomb)
            return null;

        var bee = Instantiate(null);
        bee.Sprite.Sprite = GeneralConfig.ElementPictures[(int)type];

        // Being newer than the pieces, it would take the pointer from any piece that it passes over.
        bee.Collider.Enabled = false;
        return bee.Node;
    }

    /// <summary>A look-alike of the element, in its place but of no cell, and out of the pointer's reach.</summary>
    public Element DeepClone(Element elem)
    {
        var copy = Instantiate(elem.Node.Parent);
        copy.board = elem.board;
        copy.row = copy.col = Element.NoCell;
        copy.color = elem.color;
        copy.Node.LocalPosition = elem.Node.LocalPosition;
        copy.Sprite.Sprite = elem.Sprite.Sprite;
        copy.Sprite.SortingOrder = elem.Sprite.SortingOrder;
        copy.Collider.Enabled = false;
        return copy;
    }

    protected override void SetUpOnCreate() => PerGame<ElementGenerator>.Value = this;

    private static Element Instantiate(Node? parent) => Template.Load(ElementTemplate).Instantiate(parent).Require<Element>();

    private static void CreateVase(Element element, ElementType code)
    {
        // The picture is the largest upright vase, three cells wide.
        var (columns, rows) = code.Footprint();
        float scale = Math.Min(columns, rows) switch
        {
            1 => 0.33f,
            2 => 0.667f,
            _ => 1,
        };
        element.CreateLast((int)code, scale, columns > rows ? 90 : 0);
    }
}
