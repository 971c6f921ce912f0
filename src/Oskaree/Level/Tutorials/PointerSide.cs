namespace Oskaree.Level.Tutorials;

/// <summary>The side of a button from which a tutorial's arrow points at it.</summary>
public enum PointerSide
{
    Above,
    Below,
    Right,
}
