using Oskaree.Boards;
using Oskaree.Core.Loop;
using Oskaree.Level.Screen;
using Oskaree.Rules;
using Oskaree.UI.Kit;

namespace Oskaree.Level.Guides;

// The hand, the mask and the highlights of a step. Places are canvas pixels from the middle of the screen.
public sealed partial class Guide
{
    private const float CellSide = Board.CellSize / Canvas.UnitsPerPixel;
    private const float HalfCell = CellSide / 2;

    private Sequence? seq;

    /// <summary>What the hand is showing, if anything: a drag to any of the ends, or a tap where the end is the start.</summary>
    public (Vector2 Start, Vector2[] Ends)? Gesture { get; private set; }

    /// <summary>Lays out a step: the character's words, a hole in the mask with a frame on it, and the hand's gesture.</summary>
    public void GeneralTip(
        Vector2 handStartPos, Vector2[] posList, string tipTextKey, int textPosIndex, Node tipArea, Vector2[] handEndPos,
        bool isLeft)
    {
        TipArea.Say(tipTextKey, TextAreaPos[textPosIndex], isLeft);
        tipArea.At(handStartPos.X, handStartPos.Y).Active = true;
        ShowGuidMask(posList);
        LoopGesture(handStartPos, handEndPos);
    }

    /// <summary>Covers the screen but for the inside of an outline. Presses reach the board only there.</summary>
    public void ShowGuidMask(Vector2[] outline)
    {
        Mask.Cut(outline);
        Mask.Node.Active = true;
    }

    /// <summary>The outline of the cells in a line.</summary>
    private static Vector2[] HoleOver(Vector2[] places)
    {
        var reach = new Vector2(HalfCell);
        return Outline(Rect.FromCorners(places.Aggregate(Vector2.Min) - reach, places.Aggregate(Vector2.Max) + reach));
    }

    /// <summary>The outline of an area given from a place.</summary>
    private static Vector2[] HoleOver(Vector2 place, Rect area) => Outline(Rect.Around(place + area.Center, area.Size));

    private static Vector2[] Outline(Rect area) => [area.Min, new(area.X, area.Max.Y), area.Max, new(area.Max.X, area.Y)];

    private static Vector2[] PlusAround(Vector2 middle)
    {
        (int X, int Y)[] corners =
            [(-1, 1), (-1, 3), (1, 3), (1, 1), (3, 1), (3, -1), (1, -1), (1, -3), (-1, -3), (-1, -1), (-3, -1), (-3, 1)];
        return Array.ConvertAll(corners, corner => middle + new Vector2(corner.X, corner.Y) * HalfCell);
    }

    private void LoopGesture(Vector2 start, Vector2[] ends)
    {
        var node = hand.Node;
        seq?.Kill();
        seq = UpdateManager.Instance.GetSequence();
        seq.SetTarget(node).SetLoops(Tween.Endless).OnKill(() => node.LocalScale = Vector3.One);
        Gesture = (start, ends);
        node.At(start.X, start.Y).Active = true;
        hand.SetAlpha(0);
        foreach (var end in ends)
        {
            seq.Append(node.TweenLocalMove(start.WithZ(), 0))
                .Append(hand.TweenFade(0, 0))
                .Append(node.TweenScale(0.8f, 0.3f)).Join(hand.TweenFade(1, 0.3f))
                .Append(node.TweenLocalMove(end.WithZ(), 1))
                .Append(node.TweenScale(1.2f, 0.6f)).Join(hand.TweenFade(0, 0.3f));
        }
    }

    /// <summary>Repeats over the mask the pieces that a swap will match, so that the player sees why it is made.</summary>
    private void LightPartners(Element moved, Element other)
    {
        ClearChildren(Partners);
        Partners.Active = true;
        var swap = GameLogic.FindSwaps(Board).FirstOrDefault(each => each.owner == moved && each.otherList[0] == other);
        foreach (var piece in swap?.list?.Distinct().Where(piece => piece != moved) ?? [])
        {
            var place = PlacesOf((piece.row, piece.col))[0];
            var tile = Partners.AddImage(LevelScreen.Pictures + "cell_tile", place.X, place.Y, CellSide).Node;
            tile.AddImage(KitArt.Glow, width: CellSide * 1.2f).Color = Palette.Parchment.WithAlpha(0.6f);
            var picture = tile.AddIcon(null, 0, 0, CellSide);
            picture.Sprite = piece.Sprite.Sprite;
            picture.Node.Pulse(1.08f, 0.9f);
        }
    }
}
