/*
 * Checks the estate and its rooms in two passes, with a new CastleCheck for each area in each
 * pass. CheckNumbers tests the lengths and ranges of the numbers; CheckContent, which derives
 * places from them, runs only if the first pass found nothing and all files could be read. Tests
 * report through Require, which adds to the instance's list and goes on, so one run can name many
 * faults. FindFaults joins the lists in the order of the areas, and an empty result means that no
 * fault was found.
 */
using System.Text.Json;
using Oskaree.Castle.Items;

namespace Oskaree.Castle.Layout;

/// <summary>
/// Finds what in the castle's files is missing, or would break a build. Each fault reads "file: field: what is wrong".
/// </summary>
public sealed partial class CastleCheck
{
    /// <summary>
    /// CheckNumbers and CheckContent both return this very list, so calling both on one instance
    /// would report the first one's faults twice.
    /// </summary>
    private readonly List<string> faults = [];
    private readonly AreaData area;
    private readonly CastleLayout layout;

    private CastleCheck(CastleLayout layout, AreaData area) => (this.layout, this.area) = (layout, area);

    public static List<string> FindFaults()
    {
        try
        {
            var layout = new CastleLayout();
            List<string> malformed =
                [.. layout.Unreadable, .. layout.Areas.SelectMany(area => new CastleCheck(layout, area).CheckNumbers())];

            // Places cannot be worked out from malformed numbers.
            return malformed.Count > 0
                ? malformed
                : [.. layout.Areas.SelectMany(area => new CastleCheck(layout, area).CheckContent())];
        }
        catch (Exception exception) when (exception is JsonException or FileNotFoundException)
        {
            // This one message replaces whatever faults had been gathered before the exception.
            return [exception.Message];
        }
    }

    /// <summary>
    /// Entries are numbered before the nulls are dropped, so a fault names the position in the
    /// file: in [null, a], a is field[1].
    /// </summary>
    private static IEnumerable<(string Field, T Value)> Each<T>(string field, IEnumerable<T?> values) where T : class =>
        values.Index().Where(entry => entry.Item is not null).Select(entry => ($"{field}[{entry.Index.ToText()}]", entry.Item!));

    /// <summary>The pieces of a figure that name a picture.</summary>
    private static IEnumerable<(string Field, PieceData Piece)> PiecesOf(string field, FigureData figure) =>
        Each($"{field}.pieces", figure.Pieces).Concat(figure.Pic is null ? [] : [(field, figure)]);

    private IEnumerable<(string Field, ItemData Item)> Items => Each("items", (area as RoomData)?.Items ?? []);

    /// <summary>The pieces whose pictures have no looks.</summary>
    private IEnumerable<(string Field, PieceData Piece)> PlainPieces =>
    [
        .. Each("scenery", area.Scenery),
        .. Each("cover", (area as RoomData)?.Cover ?? []),
        .. Items.SelectMany(entry => Each($"{entry.Field}.clutter", entry.Item.Clutter)),
    ];

    private void Require(bool holds, string field, string otherwise)
    {
        if (!holds)
            faults.Add($"Castle/{area.Name}.json: {field}: {otherwise}");
    }

    private void RequirePicture(string field, string path)
    {
        // Null means that the picture is in order; the empty text below only fills the argument
        // and is not reported.
        var fault = Sprite.FaultOf(path);
        Require(fault is null, field, fault ?? "");
    }

    private List<string> CheckContent()
    {
        foreach (var (field, piece) in PlainPieces)
            RequirePicture($"{field}.pic", area.Place.With(piece).Picture);
        // A bare name means the area's own folder and one with a slash a path below Castle: in
        // Hall, "x" is Castle/Hall/x and "Gate/x" is Castle/Gate/x.
        foreach (var (field, door) in Each("doors", area.Doors))
            RequirePicture($"{field}.pic", area.Place.PathOf(door.Pic));
        foreach (var (field, item) in Items)
            CheckItem(field, item);

        if (area is RoomData room)
            Require(Color.TryParse(room.LockedTint, out _), "lockedTint", "is not a colour such as #6f7390");
        if (area is EstateData estate)
            CheckEstate(estate);
        return faults;
    }

    private void CheckEstate(EstateData estate)
    {
        RequirePicture("backdrop", estate.Place.PathOf(estate.Backdrop));
        // The camera start is a world point, while the pan area is measured in the sheet.
        Require(
            estate.PanArea.Contains(CastleGeometry.WorldToSheet(CastleGeometry.CameraStart)), "pan", "leaves out the first view");
        Require(layout.Rooms.Count > CastleManager.LateRoom, "rooms", "lacks the room that chapter 7 opens");

        var (room, item) = ItemAnim.TutorialItem;
        // A missing room, a missing item and an empty entry all become null here and fail the
        // pattern, so each gives this fault instead of an exception.
        Require(
            layout.Rooms.ElementAtOrDefault(room)?.Items.ElementAtOrDefault(item) is { IsChoosable: true, ExtraTouch: not null },
            $"rooms[{room}]",
            $"the design tutorial needs items[{item}] to be choosable and to have an extraTouch");
    }

    private List<string> CheckNumbers()
    {
        RequireCount("origin", area.Origin, 2);
        RequireCount("pan", (area as EstateData)?.Pan, 4);
        foreach (var (field, shape) in Each("walk", area.Walk).Concat(Each("block", area.Block)))
            RequireShape(field, shape);
        // The third number, if given, is the way the character faces; FindSpot takes 0 without it.
        foreach (var (name, spot) in area.Spots)
            RequireCount($"spots.{name}", spot, 2, 3);
        foreach (var (field, door) in Each("doors", area.Doors))
        {
            RequireCount($"{field}.from", door.From, 2);
            RequireCount($"{field}.to", door.To, 2);
        }

        foreach (var (field, piece) in PlainPieces)
            CheckNumbers(field, piece);
        foreach (var (field, item) in Items)
            CheckItemNumbers(field, item);
        return faults;
    }

    private void CheckItemNumbers(string field, ItemData item)
    {
        CheckNumbers(field, item);
        RequireShape($"{field}.touch", item.Touch);
        RequireCount($"{field}.extraTouch", item.ExtraTouch, 2);
        RequireCount($"{field}.camera", item.Camera, 2, 3);
        // TileSetData.Cells divides by this size and steps along the area by it.
        Require(item.Cell > 0, $"{field}.cell", "must be above 0");
        foreach (var (memberField, member) in Each($"{field}.members", item.Members))
            CheckNumbers(memberField, member);
        var sets = Each($"{field}.tiles", item.Tiles);
        foreach (var (shapeField, shape) in sets.SelectMany(set => Each($"{set.Field}.area", set.Value.Area)))
            RequireShape(shapeField, shape);
    }

    private void CheckNumbers(string field, PieceData piece)
    {
        RequireCount($"{field}.at", piece.At, 2);
        RequireCount($"{field}.sortAt", piece.SortAt, 2);
        // Placement.Steps takes an array of any other length as a single copy, so a wrong one
        // would go unnoticed in the castle. The count is cut to a whole number: 2.5 gives two
        // copies.
        Require(piece.Repeat is null or [>= 1, _, _], $"{field}.repeat", "needs a count of at least 1, and two steps");
        RequireShape($"{field}.block", piece.Block);
        // A flat band is 200,000 orders wide and each order takes 100, so 999 reaches 99,900, just
        // short of the halfway point to the next layer. A layer left out is inherited and not
        // judged here.
        Require(
            piece.Layer is null or PieceLayer.Depth || Math.Abs(piece.Order ?? 0) <= Placement.MaxFlatOrder,
            $"{field}.order",
            $"is beyond {Placement.MaxFlatOrder}, and so leaves its layer");
        // The inner pieces are plain PieceData without pieces of their own, so this goes one level
        // deep.
        foreach (var (pieceField, inner) in Each($"{field}.pieces", (piece as FigureData)?.Pieces ?? []))
            CheckNumbers(pieceField, inner);
    }

    /// <summary>
    /// A field left out passes, as it is inherited or has a default; only the length is tested, not
    /// the values.
    /// </summary>
    private void RequireCount(string field, float[]? numbers, params int[] counts) =>
        Require(numbers is null || counts.Contains(numbers.Length), field, $"needs {string.Join(" or ", counts)} numbers");

    private void RequireShape(string field, float[]? shape) =>
        Require(shape is null || Shapes.IsShape(shape), field, "is neither a rectangle nor a polygon");
}
