namespace Oskaree.Level;

/// <summary>The sorting orders of what stands on a board, back to front, around those of its layers (3, 10, 15 and 35).</summary>
public static class BoardOrder
{
    public const int Floor = 0;
    public const int Checker = 1;
    public const int Belt = 10;
    public const int GrassSeam = 11;
    public const int PathArrow = 12;
    public const int UnderPiece = 13;
    public const int Piece = 15;
    public const int Frame = 40;

    /// <summary>Portals, generators and exits, which sit on the frame.</summary>
    public const int Fitting = 42;
    public const int Effect = 50;
    public const int Flight = 80;
}
