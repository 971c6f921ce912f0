namespace Oskaree.Level.Effects;

/// <summary>A colour bomb's lightning: a crackling line from the node, along its right axis, to a moving tip.</summary>
public sealed class Bolt : Component
{
    private const float Thickness = 0.42f;
    private const float UnitsPerZigzag = 1.7f;

    public required Node Tip { get; init; }

    public required SpriteRenderer Line { get; init; }

    public Material Material { get; } = new();

    /// <summary>Lets the line reach the tip, repeating its picture rather than stretching it.</summary>
    public void FollowTip()
    {
        var length = Tip.LocalPosition.XY().Length();
        Line.Size = new Vector2(length, Thickness);
        Material.Tiling = new Vector2(length / UnitsPerZigzag, 1);
    }

    public void Retract()
    {
        Tip.LocalPosition = Vector3.Zero;
        FollowTip();
    }

    protected override void SetUpOnCreate() => Line.Material = Material;
}
