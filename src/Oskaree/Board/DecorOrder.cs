namespace Oskaree.Boards;

/// <summary>The sorting orders of a board's scenery and effects, around those of <see cref="BoardOrder"/>.</summary>
public static class DecorOrder
{
    public const int Floor = 0;
    public const int Checker = 1;
    public const int GrassSeam = 11;
    public const int VaseOutline = 11;
    public const int PathArrow = 12;
    public const int UnderPiece = 13;
    public const int OverPiece = 17;
    public const int Shade = 38;
    public const int Frame = 40;

    /// <summary>Portals, generators and exits, which sit on the frame.</summary>
    public const int Fitting = 42;
    public const int Effect = 50;
    public const int Flight = 80;
}
