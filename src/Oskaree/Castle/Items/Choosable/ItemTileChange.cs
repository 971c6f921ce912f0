using Oskaree.Castle.Effects;
using Oskaree.Story.Plots;

namespace Oskaree.Castle.Items.Choosable;

/// <param name="tiles">The unbuilt tile, then one for each design.</param>
public sealed record TileArray(IReadOnlyList<Sprite> tiles);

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

    public override IEnumerable<Sprite> LookPictures => base.LookPictures.Concat(tileChangeArray.SelectMany(set => set.tiles));

    protected override Ease BlinkEase => Ease.Linear;

    protected override bool IsSwept => base.IsSwept && !sweeps.Exists(sweep => sweep.IsRunning);

    /// <summary>Swaps every tile of the look that is laid for the same set's tile of another. Other tiles stay.</summary>
    public void Showtile(int index)
    {
        var swaps = tileChangeArray.Select(set => (Cells: LaidCells(set), Tile: set.tiles[index + 1])).ToList();
        foreach (var (cells, tile) in swaps)
            cells.ForEach(cell => tileMap.SetTile(cell.X, cell.Y, tile));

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

    private List<(int X, int Y)> LaidCells(TileArray set) => tileMap.CellsOf(set.tiles[tempSelectIndex + 1]);

    private IEnumerable<Wait> ShowSingleEffect(TileArray set)
    {
        foreach (var column in LaidCells(set).GroupBy(cell => cell.X))
        {
            sweeps.Add(StartRoutine(CreateLineEffect(column, set.tiles[selectImage + 1])));
            yield return Wait.Seconds(LineEffectWaitTime);
        }

        yield return Wait.Seconds(singleEffectWaitTime);
    }

    private IEnumerable<Wait> CreateLineEffect(IEnumerable<(int X, int Y)> column, Sprite tile)
    {
        foreach (var (x, y) in column)
        {
            var middle = (tileMap.CellToWorld(x, y) + tileMap.CellToWorld(x + 1, y + 1)) / 2;
            var standIn = new StandIn(tile, middle, tileMap.SortingLayer, tileMap.SortingOrder + StandIn.Lift);
            Cover(new TileEffectChangeTexture(this), standIn);
            yield return Wait.Seconds(singleEffectWaitTime);
        }
    }
}
