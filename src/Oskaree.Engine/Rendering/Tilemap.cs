namespace Oskaree.Engine.Rendering;

/// <summary>
/// A grid of sprites that draws as one renderer. A tile is its sprite, shown with its pivot at the cell's anchor; higher
/// tiles are drawn first, so that lower ones overlap them.
/// </summary>
public sealed class Tilemap : Renderer
{
    private readonly Dictionary<(int X, int Y), Sprite> tiles = [];
    private (Vector2 Corner, Sprite Tile)[]? drawOrder;

    /// <summary>
    /// The step from a cell to the next column, in local units. Slant the two steps for a dimetric floor or wall.
    /// </summary>
    public Vector2 ColumnStep { get; init; } = Vector2.UnitX;

    /// <summary>The step from a cell to the next row.</summary>
    public Vector2 RowStep { get; init; } = Vector2.UnitY;

    /// <summary>Where in its cell a tile's pivot goes, in steps from the cell's corner.</summary>
    public Vector2 TileAnchor { get; init; } = new(0.5f);

    /// <summary>The smallest range of cells that has held every tile laid so far.</summary>
    public CellBounds CellBounds { get; private set; }

    public Sprite? GetTile(int x, int y) => tiles.GetValueOrDefault((x, y));

    /// <summary>Every tile laid, each once.</summary>
    public IEnumerable<Sprite> Tiles => tiles.Values.Distinct();

    /// <summary>Lays a tile, or with null empties the cell.</summary>
    public void SetTile(int x, int y, Sprite? tile)
    {
        drawOrder = null;
        if (tile is null)
        {
            tiles.Remove((x, y));
            return;
        }

        tiles[(x, y)] = tile;
        CellBounds = CellBounds.Including(x, y);
    }

    /// <summary>The corner of a cell in the node's local space.</summary>
    public Vector2 CellToLocal(int x, int y) => ColumnStep * x + RowStep * y;

    /// <summary>The corner of a cell in the world.</summary>
    public Vector3 CellToWorld(int x, int y) => Node.ToWorld(CellToLocal(x, y).WithZ());

    protected internal override void Draw(Painter painter)
    {
        Vector2 anchor = ColumnStep * TileAnchor.X + RowStep * TileAnchor.Y;
        foreach ((Vector2 corner, Sprite tile) in drawOrder ??= SortTiles())
        {
            Vector2 min = corner + anchor - tile.Pivot * tile.Size;
            painter.Draw(tile, new Rect(min.X, min.Y, tile.Size.X, tile.Size.Y), Color.White);
        }
    }

    private (Vector2 Corner, Sprite Tile)[] SortTiles() =>
    [
        .. tiles.Select(cell => (Corner: CellToLocal(cell.Key.X, cell.Key.Y), Tile: cell.Value))
            .OrderByDescending(cell => cell.Corner.Y)
            .ThenBy(cell => cell.Corner.X),
    ];
}

/// <summary>A range of cells; the upper bounds are excluded.</summary>
public readonly record struct CellBounds(int XMin, int YMin, int XMax, int YMax)
{
    public CellBounds Including(int x, int y) => XMin == XMax
        ? new CellBounds(x, y, x + 1, y + 1)
        : new CellBounds(Math.Min(XMin, x), Math.Min(YMin, y), Math.Max(XMax, x + 1), Math.Max(YMax, y + 1));
}
