namespace Oskaree.Tests.Castle;

/// <summary>The pictures of the estate's grounds, buildings and rooms: their sprites and their floors' tiles.</summary>
internal static class RoomArt
{
    public static HashSet<Sprite?> Of(Node estate)
    {
        var tiles = estate.GetAllInChildren<Tilemap>().SelectMany(map =>
            from x in Enumerable.Range(map.CellBounds.XMin, map.CellBounds.XMax - map.CellBounds.XMin)
            from y in Enumerable.Range(map.CellBounds.YMin, map.CellBounds.YMax - map.CellBounds.YMin)
            select map.GetTile(x, y));
        return [.. estate.GetAllInChildren<SpriteRenderer>().Select(piece => piece.Sprite), .. tiles];
    }
}
