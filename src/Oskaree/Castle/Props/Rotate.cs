namespace Oskaree.Castle.Props;

/// <summary>Spins a picture about its pivot.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed { get; init; } = 3;

    protected override void Tick(float frameTime) => Node.Angle = Mathx.Repeat(Node.Angle + speed * frameTime, 360);
}
