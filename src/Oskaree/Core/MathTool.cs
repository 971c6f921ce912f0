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

    /// <summary>Shuffles the list itself. Not every order is equally likely, and the levels are tuned with that.</summary>
    public static List<T> ListRandom<T>(List<T> list)
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            int excluded = Rng.Game.Range(0, list.Count);
            int other;
            do
                other = Rng.Game.Range(0, list.Count);
            while (other == excluded);
            (list[i], list[other]) = (list[other], list[i]);
        }

        return list;
    }
}
