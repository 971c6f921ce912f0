namespace Oskaree.Boards;

/// <summary>The positions in a level's target lists. The first seven are the plain colours.</summary>
public static class TargetKind
{
    public const int None = -1;
    public const int Vase = 7;
    public const int Grass = 8;
    public const int Butterfly = 9;
    public const int Jewel = 10;
    public const int Cloud = 11;
    public const int Treasure = 12;

    /// <summary>Only levels with a cat need this last entry.</summary>
    public const int Cat = 13;

    public const int Count = 14;

    /// <summary>The target that an element counts for, or <see cref="None"/>.</summary>
    public static int Of(ElementType code) => code switch
    {
        _ when code.IsPlain() => code - ElementType.Standard_0,
        _ when code.IsVase() => Vase,
        _ when code.IsCloud() => Cloud,
        _ when code.IsFullTreasure() => Treasure,
        ElementType.Grass => Grass,
        ElementType.Butterfly => Butterfly,
        ElementType.Jewel => Jewel,
        ElementType.Cat => Cat,
        _ => None,
    };

    public static bool IsColor(int kind) => kind is >= 0 and < ElementCodes.ColorCount;
}
