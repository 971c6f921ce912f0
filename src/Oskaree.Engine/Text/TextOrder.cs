namespace Oskaree.Engine.Text;

/// <summary>How a text's lines come to the order in which they are drawn, from left to right.</summary>
public enum TextOrder
{
    /// <summary>The text is in display order already, as the game has put it.</summary>
    Display,

    /// <summary>In reading order, in a paragraph that runs left to right; a run of another script keeps its own order.</summary>
    LeftToRight,

    /// <summary>In reading order, in a paragraph that runs right to left; numbers and Latin keep their own order.</summary>
    RightToLeft,
}
