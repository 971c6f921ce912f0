using Oskaree.Castle.Screen;
using Oskaree.Story.Roles;

namespace Oskaree.Story.Conversations;

/// <summary>
/// Something on the castle screen that stands over a character's head, inside the screen and clear of its buttons.
/// Its node is at its lower left corner. It is not drawn while its character is out of view, since it would stand beside
/// nobody, nor where no way round the buttons is left.
/// </summary>
public abstract class HeadBubble : Component
{
    private static readonly Vector2 HalfScreen = new(View.Width / 2f, View.Height / 2f);

    public Role? followTarget;

    /// <summary>From where the bubble stands to where the head is.</summary>
    public Vector2 positionOffest;
    public Vector2 size;

    private CanvasGroup? visibility;

    /// <summary>Whether it is drawn.</summary>
    public bool IsShown => Visibility.Alpha > 0;

    private CanvasGroup Visibility => visibility ??= Node.Get<CanvasGroup>() ?? Node.Add<CanvasGroup>();

    /// <summary>Whether it also keeps clear of the counters, the inbox and the offers.</summary>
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
        var feet = camera.WorldToScreen(followTarget.Node.Position).XY();
        var ideal = Canvas.FromScreen(head);
        var place = Vector2.Clamp(ideal, -HalfScreen, HalfScreen - size);
        var isFarRight = View.Height * MathF.Abs(head.X) / View.Width > MathF.Abs(head.Y);
        var buttons = Avoided();
        foreach (var button in buttons)
        {
            var face = button.Image!;
            var centre = Canvas.FromScreen(face.ScreenCenter);
            var corner = centre - Vector2.CopySign(face.Size / 2, centre);

            // The advertisement's caption hangs under its button, so there the way out is sideways.
            var isAdvert = button == CastleSceneUIManager.Instance.RewardedAdButton;
            place = KeepClear(place, size, corner, centre.X < 0, centre.Y < 0, isFarRight && !isAdvert);
        }

        var box = new Rect(place.X, place.Y, size.X, size.Y);
        var isCovering = buttons.Exists(button => box.Overlaps(FaceOf(button)));
        Visibility.Alpha = (IsOnScreen(head) || IsOnScreen(feet)) && !isCovering ? 1 : 0;
        positionOffest = ideal - place;
        Node.At(place.X, place.Y);
    }

    private static Rect FaceOf(Button button) => Rect.Around(Canvas.FromScreen(button.Image!.ScreenCenter), button.Image.Size);

    private static bool IsOnScreen(Vector2 point) => new Rect(0, 0, View.Width, View.Height).Contains(point);

    /// <summary>The buttons in view that it keeps clear of, in the order in which it tries them.</summary>
    private List<Button> Avoided()
    {
        var screen = CastleSceneUIManager.Instance;
        Button[] buttons =
        [
            screen.taskBtn, screen.glodBtn, screen.scrollBtn, screen.enterGameBtn,
            screen.inboxBtn, screen.BankBtn, screen.SaleBtn, screen.RewardedAdButton,
            screen.lifeBtn, screen.settingBtn, screen.ComboBtn,
        ];
        var tried = AvoidsOffers ? buttons : buttons[..4];
        return [.. tried.Where(button => button.Node.ActiveInHierarchy && button.Image is not null)];
    }
}
