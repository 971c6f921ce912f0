using Oskaree.Castle.Screen;
using Oskaree.Story.Roles;

namespace Oskaree.Story.Conversations;

/// <summary>
/// Something on the castle screen that stands over a character's head, inside the screen and clear of its buttons.
/// Its node is at its lower left corner. A character out of view has it at the screen's edge nearest to them; there, and
/// where no way round the buttons is left, the screen's other elements are drawn over it.
/// </summary>
public abstract class HeadBubble : Component
{
    private static readonly Vector2 HalfScreen = new(View.Width / 2f, View.Height / 2f);

    public Role? followTarget;

    /// <summary>From where the bubble stands to where the head is.</summary>
    public Vector2 positionOffest;
    public Vector2 size;

    /// <summary>Whether it also keeps clear of the inbox and the offers.</summary>
    protected abstract bool AvoidsOffers { get; }

    /// <summary>Moves a box that overlaps a corner button out beside it, or else above or below it.</summary>
    /// <param name="corner">The button's corner that points at the middle of the screen.</param>
    /// <param name="isFarRight">Whether the head lies to the right of the screen's rising diagonal.</param>
    public static Vector2 KeepClear(Vector2 place, Vector2 size, Vector2 corner, bool isLeft, bool isLow, bool isFarRight)
    {
        var overlapsX = isLeft ? place.X < corner.X : corner.X < place.X + size.X;
        var overlapsY = isLow ? place.Y < corner.Y : corner.Y < place.Y + size.Y;
        if (!overlapsX || !overlapsY)
            return place;

        var movesVertically = isLeft && !isLow ? !isFarRight : isFarRight;
        return movesVertically
            ? place with { Y = isLow ? corner.Y : corner.Y - size.Y }
            : place with { X = isLeft ? corner.X : corner.X - size.X };
    }

    protected void SetPosition()
    {
        if (!followTarget.Exists() || Camera.Main is not { } camera)
            return;

        var head = camera.WorldToScreen(followTarget.HeadPosition).XY();
        var ideal = Canvas.FromScreen(head);
        var place = Vector2.Clamp(ideal, -HalfScreen, HalfScreen - size);
        var isFarRight = View.Height * MathF.Abs(head.X) / View.Width > MathF.Abs(head.Y);
        List<Rect> corners = [];
        foreach (var button in Avoided())
        {
            var (low, high) = Covered(button);
            var centre = (low + high) / 2;
            var corner = centre - Vector2.CopySign((high - low) / 2, centre);

            // The advertisement's caption hangs under its button, so there the way out is sideways.
            var isAdvert = button == CastleSceneUIManager.Instance.RewardedAdButton;
            place = KeepClear(place, size, corner, centre.X < 0, centre.Y < 0, isFarRight && !isAdvert);
            corners.Add(CornerFrom(corner, centre));
        }

        place = MakeRoom(place, size, Crowd(camera), corners);
        positionOffest = ideal - place;
        Node.At(place.X, place.Y);
    }

    /// <summary>What it stands over on the screen's canvas.</summary>
    public Rect Box => new(Node.LocalPosition.X, Node.LocalPosition.Y, size.X, size.Y);

    /// <summary>
    /// Moves a box that covers one of the crowd to the nearest place beside them that stays on the screen and out of the
    /// buttons' corners; where there is none, it stays where it is.
    /// </summary>
    /// <param name="crowd">What the box should not cover, such as other bubbles and the heads of those who speak.</param>
    /// <param name="corners">What the box must not cover: each button's corner of the screen.</param>
    public static Vector2 MakeRoom(Vector2 place, Vector2 size, IReadOnlyList<Rect> crowd, IReadOnlyList<Rect> corners)
    {
        if (!Covers(place))
            return place;

        // Beside what it covers, and beside what it would cover there: three in a cluster take two moves.
        List<Vector2> tried = [.. Beside(place)];
        tried.AddRange(tried.Where(Covers).SelectMany(Beside).ToList());
        var room = tried.Where(spot => !Covers(spot) && IsAllowed(spot)).OrderBy(spot => Vector2.DistanceSquared(spot, place));
        return room.DefaultIfEmpty(place).First();

        Rect At(Vector2 spot) => new(spot.X, spot.Y, size.X, size.Y);

        bool Covers(Vector2 spot) => crowd.Any(At(spot).Overlaps);

        bool IsAllowed(Vector2 spot) =>
            spot == Vector2.Clamp(spot, -HalfScreen, HalfScreen - size) && !corners.Any(At(spot).Overlaps);

        IEnumerable<Vector2> Beside(Vector2 spot) => crowd.Where(At(spot).Overlaps).SelectMany(other => (Vector2[])
        [
            spot with { Y = other.Max.Y }, spot with { Y = other.Y - size.Y },
            spot with { X = other.Max.X }, spot with { X = other.X - size.X },
        ]);
    }

    /// <summary>What it keeps clear of, besides the buttons, where there is room to.</summary>
    protected virtual List<Rect> Crowd(Camera camera) => [];

    /// <summary>The part of the screen that a button at a corner or an edge keeps for itself: from its inner corner outwards.</summary>
    private static Rect CornerFrom(Vector2 corner, Vector2 centre)
    {
        const float Beyond = 1e5f;
        return Rect.FromCorners(corner, Vector2.CopySign(new Vector2(Beyond), centre));
    }

    /// <summary>
    /// What a button's pictures cover on the screen's canvas: its face and whatever hangs on it, such as the plate of a caption
    /// or a counter's icon, which stand out beyond the face.
    /// </summary>
    private static (Vector2 Low, Vector2 High) Covered(Button button)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var image in button.Node.GetAllInChildren<Image>(includeInactive: false))
        {
            var centre = Canvas.FromScreen(image.ScreenCenter);
            (low, high) = (Vector2.Min(low, centre - image.Size / 2), Vector2.Max(high, centre + image.Size / 2));
        }

        return (low, high);
    }

    /// <summary>The buttons in view that it keeps clear of, in the order in which it tries them.</summary>
    private List<Button> Avoided()
    {
        var screen = CastleSceneUIManager.Instance;
        Button[] buttons =
        [
            screen.taskBtn, screen.glodBtn, screen.scrollBtn, screen.enterGameBtn,
            screen.inboxBtn, screen.BankBtn, screen.SaleBtn, screen.RewardedAdButton,
        ];
        var tried = AvoidsOffers ? buttons : buttons[..4];
        return [.. tried.Where(button => button.Node.ActiveInHierarchy && button.Image is not null)];
    }
}
