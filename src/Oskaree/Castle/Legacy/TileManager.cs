using Oskaree.Castle.Items;
using Oskaree.Story.Plots;

namespace Oskaree.Castle.Legacy;

/// <summary>Sweeps a table-driven floor with an effect template, column by column, and then lays a design.</summary>
public sealed class TileManager(Item item, Template effect) : Component
{
    private const float ColumnSeconds = 0.2f;

    /// <param name="direction">"R" starts at the lowest column, and "L" at the highest.</param>
    public void StartEffect(string direction, int design) => StartRoutine(Sweep(direction == "L", design));

    /// <summary>Removes the effects, and tells the story.</summary>
    public void HideEffect()
    {
        Node.DestroyChildren();
        PlotItemAniManager.Instance.FinishOneCondition(null);
    }

    private IEnumerable<Wait> Sweep(bool leftward, int design)
    {
        var tileMap = item.Node.Require<Tilemap>();
        var columns = tileMap.CellsOf(item.TileOf(item.tempSelectIndex)).GroupBy(cell => cell.X);
        foreach (var column in leftward ? columns.Reverse() : columns)
        {
            foreach (var (x, y) in column)
                effect.Instantiate(Node).Position = tileMap.CellToWorld(x, y);
            yield return Wait.Seconds(ColumnSeconds);
        }

        item.Showtile(design);
        HideEffect();
    }
}
