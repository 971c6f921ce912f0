using Oskaree.Boards;
using Oskaree.Core.Config;
using Oskaree.UI.Kit;

namespace Oskaree.Authoring.Levels;

/// <summary>The mark of one layer's code on an editor cell.</summary>
public sealed class EditorElement : Component
{
    public required Image img { get; init; }

    public int type { get; private set; }

    /// <summary>
    /// Shows a code's picture. A vase's covers the cells of its footprint, which runs right and down from this one.
    /// </summary>
    public void CreateStandard(int code)
    {
        type = code;
        var kind = (ElementType)code;
        img.Sprite = GeneralConfig.ElementPictures.GetValueOrDefault(code);
        if (img.Sprite is null)
        {
            img.Enabled = false;
            Node.AddText(kind.ToString(), 0, 0, EditorCell.Size, TextStyle.Light);
        }

        if (!kind.IsVase())
            return;

        var lying = kind >= ElementType.Collect_2_1;
        var breadth = 1 + (kind - ElementType.Collect_1_2) / (ElementType.Collect_2_4 - ElementType.Collect_1_2) % 3;
        var (columns, rows) = lying ? (2 * breadth, breadth) : (breadth, 2 * breadth);
        img.Size = new Vector2(breadth, 2 * breadth) * EditorCell.Size;
        img.Node.At((columns - 1) * EditorCell.Size / 2, (1 - rows) * EditorCell.Size / 2).Angle = lying ? 90 : 0;
    }
}

/// <summary>Makes the marks of the editor's cells.</summary>
public static class EditorElementGenerator
{
    /// <summary>The picture of a generator kind.</summary>
    public static Sprite? CreaterPicture(int kind) =>
        Sprite.Find("Textures/GameElements/shnegchengqi" + kind.ToText())
        ?? GeneralConfig.CreaterPictures.GetValueOrDefault(Math.Min(kind, GeneralConfig.CreaterPictures.Count));

    public static EditorElement Create(int code, Node parent)
    {
        var node = parent.AddChild(((ElementType)code).ToString());
        var mark = node.Add(new EditorElement { img = node.AddIcon(null, 0, 0, EditorCell.Size - 4) });
        mark.CreateStandard(code);
        return mark;
    }
}
