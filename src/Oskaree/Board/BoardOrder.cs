namespace Oskaree.Boards;

/// <summary>The sorting orders of a cell's layers.</summary>
public static class BoardOrder
{
    public const int Vase = 3;
    public const int Bottom = 10;
    public const int Piece = 15;
    public const int Top = 35;
}
