namespace Oskaree.Engine.Rendering;

/// <summary>A run of quads of one picture.</summary>
public struct DrawCommand
{
    public Picture Picture { get; internal init; }

    /// <summary>Screen pixels per picture pixel.</summary>
    public float Scale { get; internal init; }

    /// <summary>What the quads cover. It may lie just off the screen.</summary>
    public ScreenBox Bounds { get; internal set; }

    /// <summary>Nothing is drawn outside it.</summary>
    public ScreenBox Clip { get; internal init; }

    /// <summary>The shapes that the quads show only inside of, or only outside of.</summary>
    public MaskSet Masks { get; internal set; }

    public bool OutsideMasks { get; internal set; }

    internal int FirstQuad { get; init; }

    internal int QuadCount { get; set; }

    internal Placement Placement { get; init; }
}

/// <summary>Names some masks of a <see cref="DrawList"/>; the default names none. Equal sets hold the same masks.</summary>
public readonly record struct MaskSet(int First, int Count);

/// <summary>Where a command belongs before sorting: its sorting group, and its layer and order within that.</summary>
internal readonly record struct Placement(int Group, int Rank, MaskInteraction Interaction, bool IsMask);
