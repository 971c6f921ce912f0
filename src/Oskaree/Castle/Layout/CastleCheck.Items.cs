/*
 * Checks what one decoration item asks for: that its fields suit its class, that the pictures,
 * effects and sounds it names can be found, and that its camera view is allowed. CheckItem works
 * out the item's place, from which its pieces and members inherit, and hands it to the narrower
 * checks. They report through Require, which records a fault and returns, so later checks still
 * run. Arrays are turned into places here without testing their lengths, so CheckNumbers has to
 * have passed first.
 */
using Oskaree.Castle.Cameras;
using Oskaree.Castle.Effects;
using Oskaree.Castle.Items;
using Oskaree.Castle.Items.Scripts;
using Oskaree.Core.Config;

namespace Oskaree.Castle.Layout;

public sealed partial class CastleCheck
{
    private void CheckItem(string field, ItemData item)
    {
        var place = item.PlaceIn(area.Place);
        CheckEffects(field, item);
        CheckScript(field, item.Script);
        CheckCamera(field, item);
        Require(item.IsGroup == (item.Members.Length > 0), $"{field}.members", "a group, and only a group, has members");
        var (isFloor, isWall) = (item.Class == ItemClass.Tiles, item.Class == ItemClass.Wall);
        Require(isFloor == (item.Tiles.Length > 0), $"{field}.tiles", "class tiles, and only that, has tile sets");
        // Only groups and tiles reach the last test. AllPieces counts the item itself when it has
        // a pic, so a pic alone is a fault too.
        Require(item.HasOwnLooks || isWall || !item.AllPieces().Any(), $"{field}.pic", "this class shows no pieces");
        Require(
            item.IsChoosable || item is { Touch: null, ExtraTouch: null }, $"{field}.touch", "only a choosable item can be held");
        for (var design = 0; item.Icon is not null && design < ItemAnim.Designs; design++)
            RequirePicture($"{field}.icon", place.Showing(item.Icon).PictureOf(design));

        if (item.HasOwnLooks)
            CheckLooks(field, item, place, LooksNeeded(item, place));
        if (isWall)
            CheckWall(field, item, place);
        foreach (var (memberField, member) in Each($"{field}.members", item.Members))
        {
            CheckEffect($"{memberField}.effect", member.Effect, item);
            CheckLooks(memberField, member, place.With(member), Enumerable.Range(0, item.IsChoosable ? ItemAnim.Designs : 1));
        }

        foreach (var (setField, set) in Each($"{field}.tiles", item.Tiles))
        {
            CheckSurface(setField, place.Showing(set.Pic));
            // Areas count from the room's origin, so that is taken off the corner. A valid shape
            // can still cover nothing: with cells of 1 from corner 0, one spanning 0.6 to 0.9
            // misses the middle at 0.5.
            Require(set.Cells(place.At - place.Origin, item.Cell).Any(), $"{setField}.area", "covers no cell");
        }

        for (var look = ItemAnim.Designs; item.Class == ItemClass.StagedGroup && look < item.LookCount(place); look++)
        {
            // SpriteOf would fall back to the first stage and hide the gap, so the exact name is
            // looked up.
            var hasStage = item.PlacementsIn(place).Any(piece => Sprite.Named(piece.PictureOf(look)) is not null);
            Require(hasStage, $"{field}.members", $"no picture ends in _{look}, so that design has no second stage");
        }
    }

    /// <summary>
    /// Cleared and faded items need only their unbuilt picture. The others need each look from 0
    /// up, but may have nothing to show before they are built.
    /// </summary>
    private static IEnumerable<int> LooksNeeded(ItemData item, Placement place) =>
        item.Class is ItemClass.Clear or ItemClass.FadeOut ? [Placement.Unbuilt] : Enumerable.Range(0, item.LookCount(place));

    private void CheckLooks(string field, FigureData figure, Placement place, IEnumerable<int> needed)
    {
        var pieces = PiecesOf(field, figure).Select(entry => (entry.Field, Place: place.With(entry.Piece))).ToList();
        foreach (var (pieceField, piece) in pieces)
        {
            // The range runs from -1 to 2 * Designs - 1; with 3 designs that would be -1 to 5. A
            // piece may be absent from some looks, so only absence from all of them is a fault.
            var isUsed =
                Enumerable.Range(Placement.Unbuilt, 2 * ItemAnim.Designs + 1).Any(look => piece.SpriteOf(look) is not null);
            Require(isUsed, $"{pieceField}.pic", $"there is no picture of any look of \"{piece.Picture}\"");
        }

        foreach (var look in needed)
        {
            var suffix = (place with { Picture = "" }).PictureOf(look);
            // One piece with a picture is enough for a look. A figure without pieces fails for
            // each look needed.
            Require(
                pieces.Exists(piece => piece.Place.SpriteOf(look) is not null), $"{field}.pic", $"no picture ends in {suffix}");
        }
    }

    private void CheckWall(string field, ItemData wall, Placement place)
    {
        Require(wall.AllPieces().Any(), $"{field}.pieces", "a wall needs at least one");
        foreach (var (pieceField, piece) in PiecesOf(field, wall))
            CheckSurface(pieceField, place.With(piece));
    }

    /// <summary>
    /// Stricter than CheckLooks: a surface has its pictures swapped in place, so each needs the
    /// unbuilt picture and one for every design.
    /// </summary>
    private void CheckSurface(string field, Placement surface)
    {
        for (var look = Placement.Unbuilt; look < ItemAnim.Designs; look++)
            RequirePicture($"{field}.pic", surface.PictureOf(look));
    }

    private void CheckEffects(string field, ItemData item)
    {
        // For tiles "none" means no effect, so it is not looked up; in any other class it is
        // treated as an effect's name.
        if (item is not { Class: ItemClass.Tiles, Effect: ItemData.NoEffect })
            CheckEffect($"{field}.effect", item.Effect, item);
        foreach (var (effectField, name) in Each($"{field}.effects", item.Effects))
            CheckEffect(effectField, name, item);
        // The type argument lets the item itself join its members in one sequence.
        foreach (var (soundField, figure) in Each<FigureData>($"{field}.members", item.Members).Append((field, item)))
            Require(
                figure.Sound is null || HasSound(figure.Sound), $"{soundField}.sound", $"there is no sound \"{figure.Sound}\"");
    }

    private static bool HasSound(string name) => Assets.Store.Find($"Sound/{name}", ".ogg", ".wav") is not null;

    private void CheckEffect(string field, string? name, ItemData item)
    {
        if (name is null)
            return;

        var effect = AppearanceEffects.Find(name);
        // An unknown name gives this fault alone, as the next two tests pass on null. Class
        // fadeOut may take either kind of effect.
        Require(effect is not null, field, $"there is no effect \"{name}\"");
        Require(effect is not { IsTimed: true } || item.Class == ItemClass.Plain, field, $"\"{name}\" is for class plain only");
        Require(effect is null || item.Class == ItemClass.FadeOut || effect.Removes == (item.Class == ItemClass.Clear), field,
            "class clear, and only that, takes an effect that removes");
    }

    private void CheckScript(string field, string? script)
    {
        // FindFaults does not catch FormatException, so it is turned into a fault here and the
        // remaining checks go on.
        try
        {
            Require(script is null || AnimScript.Parse(script).Steps.Count > 0, $"{field}.script", "has no step");
        }
        catch (FormatException exception)
        {
            Require(false, $"{field}.script", exception.Message);
        }
    }

    private void CheckCamera(string field, ItemData item)
    {
        var size = item.Camera is [_, _, var given] ? given : GeneralConfig.StartCameraSize;
        Require(
            size is >= Camera3DManager.MinRestingSize and <= Camera3DManager.MaxRestingSize,
            $"{field}.camera",
            "the camera would spring back from this size");

        // The limits hold the view's corner, so the range of its middle shifts with the zoom.
        var shift = (size - GeneralConfig.StartCameraSize) * View.ScreenSize / View.Height;
        // At the start size the shift is zero and the target itself is tested; a larger size
        // lowers both coordinates of the tested point.
        var isInside = layout.Estate.PanArea.Contains(item.CameraTarget(area.Place) - shift);
        Require(isInside, $"{field}.camera", "lies outside the pan area");
    }
}
