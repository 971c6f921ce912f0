namespace Oskaree.Engine.Text;

/// <summary>Where a text sits in its box.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class TextAnchors
{
    /// <summary>The anchor as a point of the box, from 0 to 1 from the bottom left.</summary>
    public static Vector2 Point(this TextAnchor anchor) => new((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);

    public static bool IsLeft(this TextAnchor anchor) => anchor.Point().X == 0;
}
