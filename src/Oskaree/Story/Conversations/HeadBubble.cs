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
    private const int Sides = 4;

    private static readonly Vector2 HalfScreen = new(View.Width / 2f, View.Height / 2f);

    public Role? followTarget;

    /// <summary>From where the bubble stands to where the head is.</summary>
    public Vector2 positionOffest;
    public Vector2 size;

    // Kept from frame to frame, so that following the head allocates nothing.
    private readonly List<Rect> corners = [];
    private readonly List<Rect> crowd = [];
    private readonly List<Image> images = [];
    private CastleSceneUIManager? buttonsScreen;
    private Button[] buttons = [];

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
        var screen = CastleSceneUIManager.Instance;
        corners.Clear();
        foreach (var button in ButtonsOf(screen))
        {
            if (!button.Node.ActiveInHierarchy || button.Image is null)
                continue;

            var (low, high) = Covered(button);
            var centre = (low + high) / 2;
            var corner = centre - Vector2.CopySign((high - low) / 2, centre);

            // The advertisement's caption hangs under its button, so there the way out is sideways.
            var isAdvert = button == screen.RewardedAdButton;
            place = KeepClear(place, size, corner, centre.X < 0, centre.Y < 0, isFarRight && !isAdvert);
            corners.Add(CornerFrom(corner, centre));
        }

        crowd.Clear();
        AddCrowd(camera, crowd);
        place = MakeRoom(place, size, crowd, corners);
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

        // Beside what it covers, and then beside what it would cover there: three in a cluster take two moves. Of spots
        // equally near, the first tried wins.
        var (best, bestDistance) = (place, float.PositiveInfinity);
        TryBeside(place, moves: 1);
        TryBeside(place, moves: 2);
        return best;

        Rect At(Vector2 spot) => new(spot.X, spot.Y, size.X, size.Y);

        bool Covers(Vector2 spot) => AnyOverlaps(crowd, At(spot));

        void Consider(Vector2 spot)
        {
            var distance = Vector2.DistanceSquared(spot, place);
            if (distance < bestDistance && !Covers(spot) && spot == Vector2.Clamp(spot, -HalfScreen, HalfScreen - size)
                && !AnyOverlaps(corners, At(spot)))
            {
                (best, bestDistance) = (spot, distance);
            }
        }

        void TryBeside(Vector2 spot, int moves)
        {
            for (int i = 0; i < crowd.Count; i++)
            {
                if (!At(spot).Overlaps(crowd[i]))
                    continue;

                for (int side = 0; side < Sides; side++)
                {
                    var next = Beside(spot, crowd[i], side);
                    if (moves == 1)
                        Consider(next);
                    else
                        TryBeside(next, moves - 1);
                }
            }
        }

        // Below, above, to the right and to the left of what it covers.
        Vector2 Beside(Vector2 spot, Rect other, int side) => side switch
        {
            0 => spot with { Y = other.Max.Y },
            1 => spot with { Y = other.Y - size.Y },
            2 => spot with { X = other.Max.X },
            _ => spot with { X = other.X - size.X },
        };
    }

    /// <summary>Adds what it keeps clear of, besides the buttons, where there is room to.</summary>
    protected virtual void AddCrowd(Camera camera, List<Rect> crowd)
    {
    }

    private static bool AnyOverlaps(IReadOnlyList<Rect> rects, Rect box)
    {
        for (int i = 0; i < rects.Count; i++)
        {
            if (box.Overlaps(rects[i]))
                return true;
        }

        return false;
    }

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
    private (Vector2 Low, Vector2 High) Covered(Button button)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        button.Node.GetAllInChildren(images, includeInactive: false);
        foreach (var image in images)
        {
            var centre = Canvas.FromScreen(image.ScreenCenter);
            (low, high) = (Vector2.Min(low, centre - image.Size / 2), Vector2.Max(high, centre + image.Size / 2));
        }

        return (low, high);
    }

    /// <summary>The buttons that it keeps clear of where they show, in the order in which it tries them.</summary>
    private Button[] ButtonsOf(CastleSceneUIManager screen)
    {
        if (buttonsScreen != screen)
        {
            Button[] buttons =
            [
                screen.taskBtn, screen.glodBtn, screen.scrollBtn, screen.enterGameBtn,
                screen.inboxBtn, screen.BankBtn, screen.SaleBtn, screen.RewardedAdButton,
            ];
            (buttonsScreen, this.buttons) = (screen, AvoidsOffers ? buttons : buttons[..4]);
        }

        return buttons;
    }
}
