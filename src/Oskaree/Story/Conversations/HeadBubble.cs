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
        foreach (var button in Avoided())
        {
            var (low, high) = Covered(button);
            var centre = (low + high) / 2;
            var corner = centre - Vector2.CopySign((high - low) / 2, centre);

            // The advertisement's caption hangs under its button, so there the way out is sideways.
            var isAdvert = button == CastleSceneUIManager.Instance.RewardedAdButton;
            place = KeepClear(place, size, corner, centre.X < 0, centre.Y < 0, isFarRight && !isAdvert);
        }

        positionOffest = ideal - place;
        Node.At(place.X, place.Y);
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
