namespace Oskaree.Boards;

/// <summary>The sorting orders of a cell's layers.</summary>
public static class BoardOrder
{
    public const int Vase = 3;
    public const int Bottom = 10;

    /// <summary>A matched piece slides under the special piece that it helps to make.</summary>
    public const int MergingPiece = 14;
    public const int Piece = 15;
    public const int Top = 35;
}
