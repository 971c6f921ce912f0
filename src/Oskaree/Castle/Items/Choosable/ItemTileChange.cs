using Oskaree.Castle.Effects;
using Oskaree.Story.Plots;

namespace Oskaree.Castle.Items.Choosable;

/// <param name="tiles">The unbuilt tile, then one for each design.</param>
public sealed record TileArray(IReadOnlyList<Sprite?> tiles);

/// <summary>A tiled floor, swept set by set, each column starting while the ones before it are still climbing.</summary>
public sealed class ItemTileChange : SweptItem
{
    private const float LineEffectWaitTime = 0.2f;

    private readonly List<Routine> sweeps = [];

    public required Tilemap tileMap { get; init; }

    public required IReadOnlyList<TileArray> tileChangeArray { get; init; }

    /// <summary>The tiles switch at once, without a sweep.</summary>
    public bool noEffect { get; init; }

    /// <summary>The look that lies on the tilemap.</summary>
    public int tempSelectIndex { get; private set; } = Unbuilt;

    protected override IEnumerable<Renderer> Surface => [tileMap];

    protected override Ease BlinkEase => Ease.Linear;

    protected override bool IsSwept => base.IsSwept && !sweeps.Exists(sweep => sweep.IsRunning);

    /// <summary>Swaps every tile of the look that is laid for the same set's tile of another. Other tiles stay.</summary>
    public void Showtile(int index)
    {
        foreach (var (x, y) in Cells())
        {
            var tile = tileMap.GetTile(x, y);
            if (tileChangeArray.LastOrDefault(set => set.tiles[tempSelectIndex + 1] == tile) is { } match)
                tileMap.SetTile(x, y, match.tiles[index + 1]);
        }

        tempSelectIndex = index;
    }

    protected override void Swap(int look) => Showtile(look);

    protected override void Appear(float delay)
    {
        if (!noEffect)
        {
            base.Appear(delay);
            return;
        }

        PlotManager.Instance.PlotInsertRoleAction();
        FinishAfter([]);
    }

    protected override IEnumerable<Wait> StartPlayEffect()
    {
        effectObj.PlaySound();
        sweeps.Clear();
        foreach (var set in tileChangeArray)
        {
            sweeps.Add(StartRoutine(ShowSingleEffect(set)));
            yield return BetweenSections();
        }

        yield return Wait.Until(() => IsSwept);
    }

    private IEnumerable<Wait> ShowSingleEffect(TileArray set)
    {
        var laid = set.tiles[tempSelectIndex + 1];
        foreach (var column in Cells().Where(cell => tileMap.GetTile(cell.X, cell.Y) == laid).GroupBy(cell => cell.X))
        {
            sweeps.Add(StartRoutine(CreateLineEffect(column, set.tiles[selectImage + 1])));
            yield return Wait.Seconds(LineEffectWaitTime);
        }

        yield return Wait.Seconds(singleEffectWaitTime);
    }

    private IEnumerable<Wait> CreateLineEffect(IEnumerable<(int X, int Y)> column, Sprite? tile)
    {
        foreach (var (x, y) in column)
        {
            var middle = (tileMap.CellToWorld(x, y) + tileMap.CellToWorld(x + 1, y + 1)) / 2;
            var standIn = new StandIn(tile, middle, tileMap.SortingLayer, tileMap.SortingOrder + StandIn.Lift);
            Cover(new TileEffectChangeTexture(this), standIn);
            yield return Wait.Seconds(singleEffectWaitTime);
        }
    }

    /// <summary>The cells that hold a tile, column by column.</summary>
    private IEnumerable<(int X, int Y)> Cells()
    {
        var bounds = tileMap.CellBounds;
        for (var x = bounds.XMin; x < bounds.XMax; x++)
        {
            for (var y = bounds.YMin; y < bounds.YMax; y++)
            {
                if (tileMap.GetTile(x, y) is not null)
                    yield return (x, y);
            }
        }
    }
}
