/*
 * Holds the castle's data files to their rules from both sides: the shipped ones must come out of
 * CastleCheck.FindFaults with no fault, and files broken on purpose must give a fault that names
 * file and field. A test that needs other files prepares them first, through FixtureRoom or
 * BrokenCopy, and hands their Start to the GameDriver, because the files must be in place before
 * the game starts. CastleLayout.Current and FindFaults are read only after that.
 * EstateSalvage.Defaults serves as the measure of what an unreadable estate falls back to.
 */
using Oskaree.Castle.Layout;
using Oskaree.Core.Saves;

namespace Oskaree.Tests.Castle;

public sealed class CastleCheckTests
{
    [Fact]
    public void TheShippedCastleHasNoFault()
    {
        using var game = new GameDriver();

        // Joined into one text, the faults themselves appear in the message when this fails.
        Assert.Equal("", string.Join('\n', CastleCheck.FindFaults()));
    }

    /// <summary>A save keeps the camera and the characters only where the castle can put them: the whole estate must fit.</summary>
    [Fact]
    public void EveryPlaceOfTheCastlesCameraAndFloorLiesWhereASaveKeepsThem()
    {
        using var game = new GameDriver();
        var layout = CastleLayout.Current;
        var pan = layout.Estate.PanArea;
        // The two mixed corners join Min and Max, so that each extreme of one axis is tried with
        // both extremes of the other.
        Vector2[] corners = [pan.Min, pan.Max, new(pan.Min.X, pan.Max.Y), new(pan.Max.X, pan.Min.Y)];

        Assert.All(corners.Select(CastleGeometry.CameraOver).Append(CastleGeometry.CameraStart), place => Assert.True(UserData.IsCameraPlace(place), $"{place}"));
        // Only the corner points of the walkable outlines are tried, not the floor between them.
        Assert.All(layout.Walkable.SelectMany(outline => outline), floor =>
            Assert.True(UserData.IsStandingPlace(CastleGeometry.FloorToWorld(floor)), $"{floor}"));
        // A place that must be refused, since the checks above would also pass if IsStandingPlace
        // accepted everything.
        Assert.False(UserData.IsStandingPlace(new Vector3(-40, 0.5f, 10)));
    }

    [Fact]
    public void ARoomWithoutAFileIsNamedByTheEstatesField()
    {
        using var room = new FixtureRoom("");
        // The constructor has already listed the fixture at Position, so this name comes right
        // after it: were 20 rooms shipped, the fixture would be rooms[20] and Typo rooms[21].
        room.ListRoom("Typo");
        using var game = new GameDriver(room.Start with { ExpectedErrors = ["Castle/Typo.json"] });

        var fault = $"Castle/Estate.json: rooms[{(room.Position + 1).ToText()}]: there is no file Castle/Typo.json";
        // Comparing the whole list also demands that the fixture, a room without items, is no
        // fault.
        Assert.Equal([fault], CastleCheck.FindFaults());
    }

    /// <summary>Of an estate file that cannot be read whole, what can be read is kept, and the rest is as it ships.</summary>
    [Theory]
    [InlineData("\"pan\": [-68.4, 2.0, -12.4, 24.0]", "\"pan\": [-68.4, 2.0, -12.4", "pan[3]: is not a number")]
    [InlineData("\"backdrop\": \"Grass\",", "\"backdrop\": [\"Grass\"],", "backdrop: is not a text")]
    [InlineData("\"StarGarden\"],", "\"StarGarden\",", "line 3: is not well-formed")]
    public void AnEstateThatCannotBeReadWholeKeepsItsRoomsAndItsView(string sound, string faulty, string fault)
    {
        // The first row takes away the end of the list of four numbers, so what follows in the
        // file is read as its fourth entry, pan[3].
        using var copy = new BrokenCopy("Castle/Estate.json", sound, faulty);
        using var game = new GameDriver(copy.Start with { ExpectedErrors = ["Castle/Estate.json"] });
        var (layout, shipped) = (CastleLayout.Current, EstateSalvage.Defaults);

        // A listed name that yields no items is left out, and the others must be the shipped rooms
        // in the shipped order.
        Assert.Equal(shipped.Rooms, layout.Rooms.Where(room => room.Items.Length > 0).Select(room => room.Name));
        Assert.Equal((shipped.Backdrop, shipped.PanArea), (layout.Estate.Backdrop, layout.Estate.PanArea));
        // One break can cause several faults, so it is enough that one of them begins with the
        // expected text.
        Assert.Contains(CastleCheck.FindFaults(), found => found.StartsWith($"Castle/Estate.json: {fault}", StringComparison.Ordinal));
    }

    /// <summary>
    /// The fallback repeats what the shipped estate file says: whoever changes rooms, pan or
    /// backdrop in one must change the other as well.
    /// </summary>
    [Fact]
    public void TheEstatesFallbackIsTheShippedOne()
    {
        using var game = new GameDriver();
        var (estate, fallback) = (CastleLayout.Current.Estate, EstateSalvage.Defaults);

        Assert.Equal(estate.Rooms, fallback.Rooms);
        Assert.Equal(estate.Pan, fallback.Pan);
        Assert.Equal(estate.Backdrop, fallback.Backdrop);
    }

    /// <summary>
    /// The rows lean on the gaps in the fixture's pictures: C has no design 2, so a select of it
    /// misses _2. An entry that is null still counts, which puts the fault of the item after it at
    /// items[1].
    /// </summary>
    [Theory]
    [InlineData("{ 'class': 'select', 'pic': 'C' }", "items[0].pic: no picture ends in _2")]
    [InlineData("null, { 'pieces': [{ 'pic': 'A' }, { 'pic': 'Typo' }] }", "items[1].pieces[1].pic: there is no picture")]
    [InlineData("{ 'class': 'stages', 'pic': 'D', 'pieces': [{ 'pic': 'D' }] }", "items[0].pic: no picture ends in _1")]
    [InlineData(
        "{ 'class': 'tiles', 'tiles': [{ 'pic': 'C', 'area': [[0, 0, 1, 1]] }] }", "items[0].tiles[0].pic: there is no picture")]
    [InlineData(
        "{ 'class': 'tiles', 'tiles': [{ 'pic': 'A', 'area': [[0, 0, 0.2, 1]] }] }", "items[0].tiles[0].area: covers no cell")]
    [InlineData("{ 'class': 'selectGroup', 'members': [{ 'pic': 'C' }] }", "items[0].members[0].pic: no picture ends in _2")]
    [InlineData("{ 'class': 'stagedGroup', 'members': [{ 'pic': 'C' }] }", "items[0].members: no picture ends in _3")]
    [InlineData("{ 'class': 'group' }", "items[0].members:")]
    [InlineData("{ 'pic': 'A', 'effect': 'boom' }", "items[0].effect: there is no effect")]
    [InlineData("{ 'pic': 'A', 'effect': 'sweep' }", "items[0].effect: class clear")]
    [InlineData("{ 'pic': 'A', 'sound': 'boom' }", "items[0].sound:")]
    [InlineData("{ 'class': 'bounce', 'pic': 'A', 'script': 'S(1,1)2' }", "items[0].script:")]
    [InlineData("{ 'pic': 'A', 'camera': [300, 0] }", "items[0].camera: lies outside")]
    [InlineData("{ 'pic': 'A', 'clutter': [{ 'pic': 'Typo' }] }", "items[0].clutter[0].pic:")]
    [InlineData("{ 'pic': 'A', 'at': [1] }", "items[0].at: needs 2 numbers")]
    [InlineData("{ 'pic': 'A', 'colour': 1 }", "items[0].colour: is not a field that is read here (line 1)")]
    public void AFaultIsNamedByFileAndField(string items, string fault)
    {
        using var room = new FixtureRoom(items);
        using var game = new GameDriver(room.Start);
        game.ExpectError("the room stands empty");

        Assert.Contains(
            CastleCheck.FindFaults(), found => found.StartsWith($"Castle/Fixture.json: {fault}", StringComparison.Ordinal));
    }
}
