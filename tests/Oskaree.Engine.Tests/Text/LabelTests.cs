using SkiaSharp;

namespace Oskaree.Engine.Tests.Text;

public sealed class LabelTests : EngineTest
{
    // Letters stand unshaped here, for legibility; only the ligature cares about forms.
    [Theory]
    [InlineData("اب ج", "ج با")]
    [InlineData("اب ۱۲ ج", "ج ۱۲ با")]
    [InlineData("اب 12:30 ج", "ج 12:30 با")]
    [InlineData("اب ۱ ۲", "۲ ۱ با")]
    [InlineData("اب Moon Light!", "!Moon Light با")]
    [InlineData("ا (ب) «ج»", "«ج» (ب) ا")]
    [InlineData("ا\u200Cب", "با")]
    [InlineData("\uFEB3\uFEE0\uFE8E\uFEE1", "\uFEE1\uFEFC\uFEB3")]
    public void ARichLineRunsRightToLeftWithNumbersAndLatinInOrder(string text, string drawn) =>
        Assert.Equal([drawn], Lines(new RichLabel { Text = text, RightToLeft = true, Size = new Vector2(900, 50) }));

    // A line runs the way its language does; a word of another script inside it keeps its own order, and a mark at the seam
    // goes with the line.
    [Theory]
    [InlineData(false, "幸い、لونا、ワシは", "幸い、انول、ワシは")]
    [InlineData(false, "你好，لونا。", "你好，انول。")]
    [InlineData(false, "안녕, لونا 님!", "안녕, انول 님!")]
    [InlineData(false, "Hi لونا خانم!", "Hi مناخ انول!")]
    [InlineData(false, "(لونا) 3", "(انول) 3")]
    [InlineData(true, "سلام Luna 12!", "!Luna 12 مالس")]
    [InlineData(true, "نشانی: https://a.example/x?id=com.b", "https://a.example/x?id=com.b :یناشن")]
    [InlineData(true, "(Luna) و ۳", "۳ و (Luna)")]
    public void ARunOfAnotherScriptKeepsItsOwnOrder(bool rightToLeft, string text, string drawn) =>
        Assert.Equal([drawn], Lines(new RichLabel { Text = text, RightToLeft = rightToLeft, Size = new Vector2(2000, 50) }));

    // Alone, the comma would take the line's direction; between two Latin words of the paragraph it is Latin.
    [Fact]
    public void AMarkAtALineEndTakesItsDirectionFromTheWholeParagraph()
    {
        var label = new RichLabel { Text = "ب Luna,", RightToLeft = true, FontSize = 20, Size = new Vector2(999, 99) };
        label.Size = label.Layout.Size * new Vector2(1.05f, 3);
        label.Text = "ب Luna, Moon ج";

        Assert.Equal(["Luna, ب", "ج Moon"], Lines(label));
    }

    [Theory]
    [InlineData("اب 12", "اب 12")]
    [InlineData("\uFE8E\uFEDF", "\uFEFB")]
    [InlineData("\uFE82\uFEE0", "\uFEF6")]
    [InlineData("\uFEDF\uFE8E", "\uFEDF\uFE8E")]
    public void APlainLabelOnlyJoinsLamAndAlef(string text, string drawn) =>
        Assert.Equal([drawn], Lines(new Label { Text = text }));

    [Fact]
    public void ARichTextWrapsBeforeItIsReordered()
    {
        var label = new RichLabel { Text = "ااا ببب", RightToLeft = true, Size = new Vector2(900, 200) };
        label.Size = label.Layout.Size * new Vector2(1.05f, 3);
        label.Text = "ااا ببب ججج\nد";

        Assert.Equal(["ببب ااا", "ججج", "د"], Lines(label));
    }

    [Theory]
    [InlineData("一二三。四", "一二", "三。四")]
    [InlineData("一二「三」", "一二", "「三」")]
    [InlineData("あいきっと", "あい", "きっと")]
    [InlineData("あい1つ", "あい", "1つ")]
    [InlineData("一二三四", "一二", "三四")]
    [InlineData("一二三四！", "一二", "三四！")]
    [InlineData("一二ボム三", "一二", "ボム三")]
    [InlineData("あ。すごい", "あ。", "すごい")]
    [InlineData("一支える", "一", "支える")]
    [InlineData("一二三、四", "一二", "三、四")]
    public void ChineseAndJapaneseWrapWithoutSpacesButKeepWordsAndMarksWholeAndLeaveNoCharacterAlone(
        string text, string first, string second) =>
        Assert.Equal([first, second], Lines(new RichLabel { Text = text, FontSize = 20, Size = new Vector2(65, 99) }));

    // The widths are in characters of 20 pixels. A phrase keeps its particle and ending, though its line is short; a joiner
    // holds what the phrases would split, and a zero-width space opens one that is longer than a line; failing that, such a
    // phrase breaks between its words.
    [Theory]
    [InlineData("ネットにつながりません", 9.2f, "ネットに", "つながりません")]
    [InlineData("図書室のお姉ちゃん", 3.2f, "図書", "室のお", "姉ちゃん")]
    [InlineData("図書\u2060室のお\u2060姉ちゃん", 9.2f, "図書室のお姉ちゃん")]
    [InlineData("図書\u2060室のお\u2060姉ちゃんに", 7.2f, "図書室の", "お姉ちゃんに")]
    [InlineData("一二\u2060三四", 3.2f, "一", "二三四")]
    [InlineData("保存されるように\u200Bなりました", 11.2f, "保存されるように", "なりました")]
    [InlineData("つながりません", 4.2f, "つながり", "ません")]
    public void JapaneseBreaksBetweenPhrasesAndNeverAtAWordJoiner(string text, float width, params string[] lines) =>
        Assert.Equal(lines, Lines(new RichLabel { Text = text, FontSize = 20, Size = new Vector2(width * 20, 999) }));

    [Theory]
    [InlineData("un deux !", "un", "deux !")]
    [InlineData("un deux ?", "un", "deux ?")]
    [InlineData("un deux :", "un", "deux :")]
    [InlineData("un « deux", "un", "« deux")]
    [InlineData("un deux —", "un", "deux —")]
    public void AMarkSetOffByASpaceStaysWithItsWord(string text, string first, string second)
    {
        var label = new RichLabel { Text = "un deux", FontSize = 20, Size = new Vector2(999, 99) };
        label.Size = label.Layout.Size + new Vector2(1, 99);
        label.Text = text;

        Assert.Equal([first, second], Lines(label));
    }

    [Fact]
    public void APlainLabelShrinksBeforeItWrapsAndOverflowsOnlyAtItsSmallest()
    {
        var label = new Label { Text = "one two", FontSize = 40, MinFontSize = 20, Wrap = true, Size = new Vector2(110, 100) };
        Assert.Single(Lines(label));
        Assert.InRange(label.Layout.FontSize, 20, 39);
        Assert.False(label.Overflows);

        label.Text = "Donaudampfschiff";
        Assert.True(label.Overflows);
    }

    [Fact]
    public void EachCharacterFallsBackOnAFontThatHasIt()
    {
        Assert.False(new Label { Text = "\uFEB3 (Ab) Я 中 の 한" }.LacksGlyph);
        Assert.True(new Label { Text = "a\U000EFFFD" }.LacksGlyph);
    }

    // An outline grows into the gap between two words from both sides: the words stay as far apart as without one.
    [Theory]
    [InlineData("Heap of coins", 0f)]
    [InlineData("Heap of coins", 0.085f)]
    [InlineData("Jar of coins", 0.12f)]
    public void AnOutlineLeavesTheGapsBetweenWordsOpen(string text, float outline)
    {
        const float Size = 40;
        var plain = new TextLayout(text, Font.Default, Size, 1, float.PositiveInfinity, TextOrder.Display);
        var effects = new TextEffects(Color.Black, outline);
        var outlined = new TextLayout(text, Font.Default, Size, 1, float.PositiveInfinity, TextOrder.Display, effects.WordSpacing);

        int words = text.Count(unit => unit == ' ');
        Assert.Equal(WordGaps(Painted(plain, default), words), WordGaps(Painted(outlined, effects), words), (a, b) => Math.Abs(a - b) <= 2);
    }

    /// <summary>The widest runs of empty columns inside the picture, one for each space, from the left, in pixels.</summary>
    private static IEnumerable<int> WordGaps(SKBitmap picture, int spaces) =>
        Gaps(picture).Index().OrderByDescending(gap => gap.Item).Take(spaces).OrderBy(gap => gap.Index).Select(gap => gap.Item);

    private static List<int> Gaps(SKBitmap picture)
    {
        bool[] empty = [.. Enumerable.Range(0, picture.Width)
            .Select(x => Enumerable.Range(0, picture.Height).All(y => picture.GetPixel(x, y).Alpha == 0))];
        int first = Array.IndexOf(empty, false), last = Array.LastIndexOf(empty, false);
        var gaps = new List<int>();
        for (int x = first, run = 0; x <= last; x++)
        {
            if (empty[x])
                run++;
            else if (run > 0)
                (gaps, run) = ([.. gaps, run], 0);
        }

        return gaps;
    }

    private static SKBitmap Painted(TextLayout layout, TextEffects effects)
    {
        var picture = new TextPicture(layout, 0, effects);
        var bitmap = new SKBitmap((int)picture.PixelSize.X, (int)picture.PixelSize.Y);
        using var canvas = new SKCanvas(bitmap);
        picture.Paint(canvas);
        return bitmap;
    }

    private static string[] Lines(LabelBase label) => [.. label.Layout.Lines.Select(line => line.Text)];
}
