namespace Oskaree.Boards;

/// <summary>One cell of a running belt.</summary>
public sealed class BeltStrip : Component
{
    /// <summary>Shared by every strip, so that all belts run together.</summary>
    internal static Material Weave => PerGame.Lazy(() => new BeltWeave()).Material;

    /// <summary>How many cells the belts have travelled.</summary>
    public float Offset
    {
        get => Weave.Offset.X;
        set => Weave.Offset = new Vector2(value, 0);
    }

    private sealed class BeltWeave
    {
        public Material Material { get; } = new();
    }
}
