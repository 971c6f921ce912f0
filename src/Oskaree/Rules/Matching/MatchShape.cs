using Oskaree.Boards;
using Oskaree.Rules.Progress;
using static Oskaree.Boards.ElementType;

namespace Oskaree.Rules.Matching;

/// <summary>The pieces of one colour around a piece: the two runs through it, and the rest of a square with it.</summary>
internal readonly record struct MatchShape(List<Element> Column, List<Element> Row, List<Element> Square)
{
    /// <summary>The fewest pieces in a line that match.</summary>
    internal const int ShortestLine = 3;

    /// <summary>What the shape makes. A line of four makes the bomb that clears across it.</summary>
    public ElementType Result => (Column.Count, Row.Count) switch
    {
        ( >= 5, _) or (_, >= 5) => ColorBomb,
        _ when LinesCross => AreaBomb,
        (4, _) => HorizontalBomb,
        (_, 4) => VerticalBomb,
        ( >= 2, >= 2) when Square.Count > 0 => FlyBomb,
        (3, _) or (_, 3) => RemoveMatchTool.PlainMatch,
        _ => None,
    };

    /// <summary>Every piece that has a say in the match.</summary>
    public List<Element> Group =>
        ProcessTool.DelReapet<Element>(Result == FlyBomb ? [.. Column, .. Row, .. Square] : [.. Line(Column), .. Line(Row)]);

    public bool GrowsGrassAtCentre => TouchesGrass(Column) || TouchesGrass(Row) || (Result == FlyBomb && TouchesGrass(Square));

    private bool LinesCross => Column.Count is 3 or 4 && Row.Count is 3 or 4;

    public static bool TouchesGrass(List<Element> pieces) => pieces.Exists(piece => piece.Cell.isHavaGrass);

    /// <summary>The pieces that merge into the special piece, each once, and whether grass grows where each stood.</summary>
    public List<MergingPiece> MergingPieces()
    {
        // Grass spreads through a square and through crossing lines as a whole, and otherwise along each line by itself.
        bool isSquare = Result == FlyBomb;
        bool shared = (isSquare || LinesCross) && GrowsGrassAtCentre;
        List<Element>[] parts = [isSquare ? Square : [], Line(Column), Line(Row)];
        List<MergingPiece> merging = [];
        HashSet<Element> seen = [];
        foreach (List<Element> part in parts)
        {
            bool growsGrass = shared || TouchesGrass(part);
            foreach (Element piece in part)
            {
                if (seen.Add(piece))
                    merging.Add(new MergingPiece(piece, growsGrass));
            }
        }

        return merging;
    }

    private static List<Element> Line(List<Element> run) => run.Count >= ShortestLine ? run : [];
}
