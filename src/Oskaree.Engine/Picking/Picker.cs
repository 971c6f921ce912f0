namespace Oskaree.Engine.Picking;

/// <summary>Finds the collider at a point, and tells each <see cref="IPickTarget"/> what the pointer does to it.</summary>
public sealed class Picker
{
    private const float SameDepth = 1e-3f;

    private readonly List<Collider> colliders = [];
    private Collider? pressed;
    private bool hasLeft;

    public Picker() => World.Current.InputRead += Dispatch;

    public static Picker Current => PerGame.Lazy<Picker>();

    /// <summary>The front enabled collider at a screen point, seen through the main camera.</summary>
    public Collider? AtScreen(Vector2 screenPoint) => Along(Camera.MainView.ScreenToRay(screenPoint));

    /// <summary>The front enabled collider at a point of the world's x-y plane.</summary>
    public Collider? At(Vector2 worldPoint) => Along(new Ray(worldPoint.WithZ(), Vector3.UnitZ));

    /// <summary>The front enabled collider on a ray's line: the nearest, then the highest in order, then the newest.</summary>
    public Collider? Along(Ray ray)
    {
        Collider? front = null;
        var frontDistance = 0f;
        foreach (var collider in colliders)
        {
            if (collider.Hit(ray) is not { } distance)
                continue;

            var nearer = frontDistance - distance;
            if (front is null || nearer > SameDepth || (nearer >= -SameDepth && collider.Order >= front.Order))
                (front, frontDistance) = (collider, distance);
        }

        return front;
    }

    internal void Add(Collider collider) => colliders.Add(collider);

    internal void Remove(Collider collider) => colliders.Remove(collider);

    private static void Tell(Collider? collider, Action<IPickTarget> tell)
    {
        if (!collider.Exists())
            return;

        foreach (var component in collider.Node.Components.ToArray())
        {
            if (component is IPickTarget target && component.IsRunning)
                Guard.Run(target, tell);
        }
    }

    private void Dispatch()
    {
        if (Pointer.Pressed)
        {
            (pressed, hasLeft) = (AtScreen(Pointer.Position), false);
            Tell(pressed, static target => target.WhenPointerPressed());
            return;
        }

        if (pressed is null)
            return;

        if (!hasLeft && AtScreen(Pointer.Position) != pressed)
        {
            hasLeft = true;
            Tell(pressed, static target => target.WhenPointerLeft());
        }

        if (Pointer.Released)
        {
            Tell(pressed, static target => target.WhenPointerReleased());
            pressed = null;
        }
    }
}
