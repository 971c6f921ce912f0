using System.Globalization;

namespace Oskaree.Core;

public static class MathTool
{
    /// <summary>Reads a text such as "(1.5, -2, 0)". The parentheses are optional and further numbers are ignored.</summary>
    /// <exception cref="FormatException">The text does not start with three numbers.</exception>
    public static Vector3 GetVec3ByString(string text)
    {
        var pieces = text.Replace("(", "").Replace(")", "").Split(',');
        if (pieces.Length < 3)
            throw new FormatException($"\"{text}\" is not three numbers.");

        return new Vector3(Number(pieces[0]), Number(pieces[1]), Number(pieces[2]));

        static float Number(string piece) => float.Parse(piece, NumberStyles.Float, CultureInfo.InvariantCulture);
    }
}
