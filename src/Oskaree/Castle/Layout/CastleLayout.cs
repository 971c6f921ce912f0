using System.Text.Json;
using Oskaree.Core.Config;
using Oskaree.Engine.Navigation;

namespace Oskaree.Castle.Layout;

/// <summary>A named place for a character, in world coordinates.</summary>
/// <param name="Facing">The turn about the vertical, in degrees.</param>
public readonly record struct Spot(Vector3 Position, float Facing);

/// <summary>The estate as the files of data/Castle describe it.</summary>
public sealed class CastleLayout
{
    private const string EstateName = "Estate";

    /// <summary>
    /// Reads the estate and its rooms. A room whose file is missing or malformed is logged, and stands empty in its place; of
    /// an estate file that is malformed, what can be read is taken (<see cref="EstateSalvage"/>), and without one the estate
    /// is as it ships.
    /// </summary>
    public CastleLayout()
    {
        Estate = ReadEstate();
        Rooms = [.. Estate.Rooms.Select(ReadRoom)];
    }

    /// <summary>What was wrong with each castle file that could not be read, as "file: field: problem (line n)".</summary>
    public List<string> Unreadable { get; } = [];

    public static CastleLayout Current => PerGame.Lazy<CastleLayout>();

    public EstateData Estate { get; }

    public IReadOnlyList<RoomData> Rooms { get; }

    public IEnumerable<AreaData> Areas => [Estate, .. Rooms];

    /// <summary>The outlines, in floor coordinates, whose union characters may walk.</summary>
    public IEnumerable<Vector2[]> Walkable =>
        Areas.SelectMany(area => area.Walk.Select(shape => Shapes.Outline(shape, area.Place.Origin)));

    /// <summary>The outlines that characters walk around. An item blocks its place whether it is built or not.</summary>
    public IEnumerable<Vector2[]> Obstacles => Areas.SelectMany(area =>
        area.Block.Select(shape => Shapes.Outline(shape, area.Place.Origin))
            .Concat(PiecesOf(area).SelectMany(area.Place.Footprints)));

    /// <summary>Where characters may walk, worked out when first asked for.</summary>
    public NavMesh NavMesh => field ??= new NavMesh(Walkable, Obstacles);

    /// <summary>A spot by its area's name and its own, or null when there is none.</summary>
    public Spot? FindSpot(string areaName, string spotName) =>
        Areas.FirstOrDefault(area => area.Name == areaName) is { } found && found.Spots.TryGetValue(spotName, out var spot)
            ? new Spot(CastleGeometry.FloorToWorld(found.Place.Origin + Shapes.Point(spot)), spot.ElementAtOrDefault(2))
            : null;

    /// <summary>The camera position and size from which to watch the item at these list positions being built.</summary>
    public (Vector3 Position, float Size) ViewOf(int roomIndex, int itemIndex)
    {
        var room = Rooms[roomIndex];
        var item = room.Items[itemIndex] ?? throw new ArgumentException("That entry of the room is empty.", nameof(itemIndex));
        var size = item.Camera is [_, _, var given] ? given : GeneralConfig.StartCameraSize;
        return (CastleGeometry.CameraOver(item.CameraTarget(room.Place)), size);
    }

    private static IEnumerable<PieceData> PiecesOf(AreaData area) => area is RoomData room
        ? room.Scenery.Concat(room.Items.OfType<ItemData>().SelectMany(PiecesOf))
        : area.Scenery;

    private static IEnumerable<PieceData> PiecesOf(ItemData item) =>
        [item, .. item.Pieces, .. item.Clutter, .. item.Members, .. item.Members.SelectMany(member => member.Pieces)];

    private EstateData ReadEstate()
    {
        if (Assets.FindText($"Castle/{EstateName}") is not { } text)
        {
            Unreadable.Add($"Castle/{EstateName}.json: there is no such file");
            Log.Error($"Castle/{EstateName}.json: there is no such file; the castle is built as it ships");
            return Named(EstateSalvage.Defaults, EstateName);
        }

        try
        {
            return Read<EstateData>(EstateName);
        }
        catch (JsonException exception)
        {
            Unreadable.Add(exception.Message);
            Log.Error($"{exception.Message}; the castle is built from what can be read of it");
            return Named(EstateSalvage.Read(text), EstateName);
        }
    }

    private RoomData ReadRoom(string name, int position)
    {
        // Saves go by the rooms' positions, so the others keep theirs.
        try
        {
            return Assets.Store.Find($"Castle/{name}", ".json") is null
                ? Empty($"Castle/{EstateName}.json: rooms[{position.ToText()}]: there is no file Castle/{name}.json")
                : Read<RoomData>(name);
        }
        catch (JsonException exception)
        {
            return Empty(exception.Message);
        }

        RoomData Empty(string fault)
        {
            Unreadable.Add(fault);
            Log.Error($"{fault}; the room stands empty");
            return new RoomData { Name = name };
        }
    }

    private static T Named<T>(T area, string name) where T : AreaData
    {
        area.Name = name;
        return area;
    }

    private static T Read<T>(string name) where T : AreaData
    {
        try
        {
            return Named(Json.Parse<T>(Assets.LoadText($"Castle/{name}"), Json.Strict), name);
        }
        catch (JsonException exception)
        {
            throw new JsonException($"Castle/{name}.json: {exception.Message}", exception);
        }
    }
}
