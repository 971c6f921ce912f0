/*
 * Redraws one cell of the level editor's grid from an EditorPage, and passes pointer presses and
 * entries on to Editor.Instance. Show starts from nothing each time: it empties the two nodes it
 * draws into, then adds the marks of the cell's layers, runs, portal, areas and generator. It only
 * reads the page, so a change there appears here once Show is called again.
 */
using Oskaree.Boards;
using Oskaree.Boards.Levels;
using Oskaree.UI.Kit;

namespace Oskaree.Authoring.Levels;

/// <summary>One cell of the editor's grid. It shows what its page holds there, and hands the pointer to the editor.</summary>
public sealed class EditorCell : Component, IPointerHandler
{
    public const float Size = 50;

    private const string MarkFolder = "Textures/Elements1/";
    private const float BadgeSize = 22;

    public required Pos Cell { get; init; }

    /// <summary>Where the vases go: beneath the marks of all cells, which they reach across.</summary>
    public required Node Underlay { get; init; }

    public required Node Marks { get; init; }

    public void Show(EditorPage page)
    {
        Underlay.DestroyChildren();
        Marks.DestroyChildren();
        // False sorts before true, so codes in the bottom range are created first. The sort is
        // stable, so the others keep their layer order.
        foreach (var code in EditorPage.LayersOf(page.CodeAt(Cell)).OrderBy(code => !IsBottom(code)))
            EditorElementGenerator.Create(code, ((ElementType)code).IsVase() ? Underlay : Marks);

        ShowRun(page.transporterPathList, "transporter");
        ShowRun(page.catPathList, "cat");
        if (page.transList.Find(Cell) is { } portal)
            AddBadge("s1/trans", portal.Number, 1, 0);
        // A start goes to the top left and an end to the top right, so two areas that share the
        // cell get separate corners.
        foreach (var area in page.Board.areaList.Where(area => area.start == Cell || area.end == Cell))
            AddBadge(MarkFolder + "area", area.index, area.start == Cell ? -1 : 1, 1);
        if (page.GeneratorAt(Cell) is { } generator)
            Marks.AddIcon(null, 0, Size / 4, Size * 0.6f).Sprite = EditorElementGenerator.CreaterPicture(generator.index);
        // The place counts from 0, so the first cell of run 2 reads "2-0".
        if (page.pathList.Find(Cell) is var (number, place, _))
            Marks.AddText(Invariant.Format($"{number}-{place}"), -6, 8 - Size / 2, Size, TextStyle.Light).FontSize = 12;
    }

    void IPointerHandler.OnPointerDown(PointerEvent pointer) => Editor.Instance.PressCell(Cell);

    void IPointerHandler.OnPointerEnter(PointerEvent pointer) => Editor.Instance.EnterCell(Cell);

    private static bool IsBottom(int code) => code is >= (int)ElementType.Ice_0 and <= (int)ElementType.RandomVorHBomb;

    private void AddBadge(string picture, int number, int side, int up)
    {
        // (50 - 22) / 2 = 14 from the middle puts a badge flush with the cell's edge.
        const float Corner = (Size - BadgeSize) / 2;
        var badge = Marks.AddIcon(picture, side * Corner, up * Corner, BadgeSize).Node;
        badge.AddText(number.ToText(), 0, 0, BadgeSize, TextStyle.Light).FontSize = 12;
    }

    /// <summary>A run's first cell shows its start mark, and each later one an arrow along the step that reached it.</summary>
    private void ShowRun(CellGroups runs, string picture)
    {
        if (runs.Find(Cell) is not var (_, place, run))
            return;

        var mark = Marks.AddIcon(MarkFolder + picture + (place == 0 ? "Start" : ""), 0, 0, place == 0 ? Size / 2 : Size * 0.7f);
        // At place 0 this is the cell itself, so the step is (0, 0) and the start mark stays
        // unturned. From (2, 5) to (2, 4) the step is (0, -1), which gives -90.
        var from = run[Math.Max(place - 1, 0)];
        mark.Node.Angle = (Math.Sign(Cell.x - from.x), Math.Sign(Cell.y - from.y)) switch
        {
            (-1, 0) => 180,
            (0, 1) => 90,
            (0, -1) => -90,
            _ => 0,
        };
    }
}
