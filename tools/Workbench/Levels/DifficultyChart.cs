/*
 * Builds the chart as SVG text, with levels from left to right and the percentage of wins upwards.
 * Draw appends the elements from back to front: background, headings and bands, axis labels, a
 * faint line, then the dots. Its local functions share the one StringBuilder, and X and Y map
 * levels and percentages to the same plot area for them all.
 */
using System.Text;

namespace Oskaree.Workbench.Levels;

/// <summary>The share of wins on each level, over the bands that the three difficulties aim for.</summary>
internal static class DifficultyChart
{
    private const int Width = 1240, Height = 440, Left = 56, Right = 20, Top = 70, Bottom = 40;
    private const int PercentStep = 25, LevelStep = 10, LegendPitch = 230;
    private const string Ink = "#4a3524";

    /// <summary>
    /// The index is the difficulty: it is passed to AimOf and matched by a level's hard, so the
    /// order matters.
    /// </summary>
    private static readonly (string Name, string Color)[] Difficulties =
        [("easy", "#1f9d8f"), ("normal", "#d98a12"), ("hard", "#c2334d")];

    public static string Draw(IReadOnlyList<LevelScore> scores)
    {
        var svg = new StringBuilder();
        // Needs at least one score, with the lowest level first and the highest last, as X scales
        // between these two.
        var (first, last) = (scores[0].Number, scores[^1].Number);
        Add($"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {Width} {Height}' font-family='sans-serif' font-size='13'>");
        Add($"<rect width='{Width}' height='{Height}' fill='#fffaf0'/>");
        Text(Left, 26, $"Wins in {scores[0].Taken.Length} first attempts of automatic play, without boosters", "start");
        Text(Width - Right, 52, "hollow: played by the aiming bot (jewels, cats)", "end");
        foreach (var (difficulty, (name, color)) in Difficulties.Index())
        {
            var (least, most) = LevelScore.AimOf(difficulty);
            // Goes along the band's upper edge, down to its lower edge and back.
            Add($"<path d='M{Left} {Y(most):0}H{Width - Right}V{Y(least):0}H{Left}z' fill='{color}' opacity='.1'/>");
            Dot(Left + 5 + difficulty * LegendPitch, 48, color, isHollow: false);
            Text(Left + 16 + difficulty * LegendPitch, 52, $"{name}: aims for {least} to {most} %", "start");
        }

        for (var percent = 0; percent <= 100; percent += PercentStep)
            Text(Left - 8, Y(percent) + 4, $"{percent} %", "end");
        foreach (var score in scores.Where(score => score.Number % LevelStep == 0))
            Text(X(score.Number), Height - Bottom + 20, score.Number.ToText(), "middle");

        var line = string.Join(' ', scores.Select(score => Invariant.Format($"{X(score.Number):0},{Y(score.Percent):0}")));
        Add($"<polyline points='{line}' fill='none' stroke='{Ink}' opacity='.2'/>");
        // Drawn after the line, so that the white inside of a hollow dot covers it.
        foreach (var score in scores)
            Dot(X(score.Number), Y(score.Percent), Difficulties[score.Level.hard].Color, AimingBot.IsNeededFor(score.Level));
        return svg.Append("</svg>\n").ToString();

        // The half centres each level in its slot: for levels 1 to 100 a slot is 11.64 wide and
        // level 1 lies at about 62. A single level lands in the middle.
        float X(int level) => Left + (Width - Left - Right) * (level - first + 0.5f) / (last - first + 1);

        // SVG counts y downwards, hence the subtraction: 0 % lies at 400, 50 % at 235 and 100 % at
        // 70.
        static float Y(float percent) => Height - Bottom - (Height - Top - Bottom) * percent / 100;

        // Taking a FormattableString leaves the formatting to this method, which keeps the
        // machine's culture out of the numbers.
        void Add(FormattableString element) => svg.Append(FormattableString.Invariant(element)).Append('\n');

        void Text(float x, float y, string text, string anchor) =>
            Add($"<text x='{x:0}' y='{y:0}' text-anchor='{anchor}' fill='{Ink}'>{text}</text>");

        void Dot(float x, float y, string color, bool isHollow) =>
            Add($"<circle cx='{x:0}' cy='{y:0}' r='3' fill='{(isHollow ? "#fff" : color)}' stroke='{color}'/>");
    }
}
