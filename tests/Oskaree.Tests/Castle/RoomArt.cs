namespace Oskaree.Tests.Castle;

/// <summary>The pictures of the estate's grounds, buildings and rooms: their sprites and their floors' tiles.</summary>
internal static class RoomArt
{
    public static HashSet<Sprite?> Of(Node estate) =>
    [
        .. estate.GetAllInChildren<SpriteRenderer>().Select(piece => piece.Sprite),
        .. estate.GetAllInChildren<Tilemap>().SelectMany(map => map.Tiles),
    ];
}
