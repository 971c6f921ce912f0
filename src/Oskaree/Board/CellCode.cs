namespace Oskaree.Boards;

/// <summary>
/// One entry of a level's map: the sum of the codes of the cell's layers. A layer that is not there is
/// <see cref="ElementType.None"/>.
/// </summary>
public readonly record struct CellCode(int Value)
{
    private const int BottomUnit = 100;
    private const int TopUnit = 1_000;
    private const int LastUnit = 100_000;
    private const int FirstUnit = 10_000_000;

    public bool IsHole => Value == (int)ElementType.None;

    /// <summary>A cell that holds nothing but is drawn as part of the board.</summary>
    public bool IsMarker => Value < (int)ElementType.None;

    public bool IsPlayable => Value >= 0;

    /// <summary>The map leaves the piece to chance.</summary>
    public bool HasRandomPiece => IsPlayable && Middle == ElementType.None;

    public ElementType Middle => Layer(1, BottomUnit);

    public ElementType Bottom => Layer(BottomUnit, TopUnit);

    public ElementType Top => Layer(TopUnit, LastUnit);

    public ElementType Last => Layer(LastUnit, FirstUnit);

    private ElementType Layer(int unit, int nextUnit)
    {
        int code = Value % nextUnit / unit * unit;
        return code > 0 ? (ElementType)code : ElementType.None;
    }
}
