namespace Oskaree.Castle.Layout;

/// <summary>Back to front. Only <see cref="Depth"/> mixes with the characters.</summary>
public enum PieceLayer
{
    Ground,
    Floor,
    Rug,
    Wall,
    Depth,
    Top,
}

public enum PropKind
{
    None,
    Book,
    Bed,
}

/// <summary>A picture as a room's file places it. What it leaves out, it inherits. See docs/castle-data.md.</summary>
public class PieceData
{
    public string? Pic { get; init; }

    public float[]? At { get; init; }

    public float? H { get; init; }

    public PieceLayer? Layer { get; init; }

    public int? Order { get; init; }

    public float[]? SortAt { get; init; }

    public bool? Flip { get; init; }

    public float? Scale { get; init; }

    public float[]? Repeat { get; init; }

    public float[]? Block { get; init; }

    public float Spin { get; init; }

    public PropKind Prop { get; init; }
}

/// <summary>What items and members share: pieces whose pictures change with the look.</summary>
public abstract class FigureData : PieceData
{
    public PieceData[] Pieces { get; init; } = [];

    public string? Effect { get; init; }

    public string? Sound { get; init; }

    public float? Gap { get; init; }

    /// <summary>The figure itself if it names a picture, then the pieces that it lists.</summary>
    public IEnumerable<PieceData> AllPieces() => Pic is null ? Pieces : [this, .. Pieces];
}
