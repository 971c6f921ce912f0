namespace Oskaree.Castle.Items;

public static class TilemapCells
{
    /// <summary>The cells that hold a tile now, column by column, each from its lowest row.</summary>
    public static List<(int X, int Y)> CellsOf(this Tilemap tilemap, Sprite tile)
    {
        var (left, bottom, right, top) = tilemap.CellBounds;
        return
        [
            .. from x in Enumerable.Range(left, right - left)
               from y in Enumerable.Range(bottom, top - bottom)
               where tilemap.GetTile(x, y) == tile
               select (x, y),
        ];
    }
}
