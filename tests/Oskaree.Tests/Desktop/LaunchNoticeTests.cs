using Oskaree.Core.Saves;
using Oskaree.Desktop;
using Oskaree.Desktop.Window;
using Oskaree.Engine.Text;
using Oskaree.UI.Localization;
using SkiaSharp;

namespace Oskaree.Tests.Desktop;

/// <summary>The notices shown before any game runs: in every language, whole on their card, titled in reading order.</summary>
public sealed class LaunchNoticeTests
{
    /// <summary>A folder name with digits, which Persian must not turn into its own.</summary>
    private const string Folder = "/home/player2/.local/share/Oskaree";

    /// <summary>Darker than the parchment and its shading: the sum of the three channels of a letter's pixel.</summary>
    private const int InkBelow = 560;

    /// <summary>The card's border and its rounded corners, kept out of the margins that are looked at.</summary>
    private const int Border = 12, Corner = 24;

    private static readonly DataFolder.Problem InTheWay = new(DataFolder.Cause.FileInTheWay, "/home/player2/.local", "");

    public static TheoryData<string, SystemLanguage> EveryNoticeInEveryLanguage
    {
        get
        {
            var cases = new TheoryData<string, SystemLanguage>();
            foreach (var notice in Notices.Keys)
            {
                foreach (var language in LanguageConfig.Languages)
                    cases.Add(notice, language);
            }

            return cases;
        }
    }

    private static Dictionary<string, Func<SystemLanguage, LaunchNotice>> Notices => new()
    {
        ["in use"] = LaunchNotice.FolderInUse,
        ["not made: a file in the way"] = language => LaunchNotice.FolderNotMade(language, Folder, InTheWay),
        ["not made: not writable"] = language => LaunchNotice.FolderNotMade(language, Folder, InTheWay with { Kind = DataFolder.Cause.NotWritable }),
        ["not made: the system's words"] = language => LaunchNotice.FolderNotMade(language, Folder, new(DataFolder.Cause.Other, "Input/output error", "")),
        ["unguarded"] = language => LaunchNotice.FolderUnguarded(language, Folder),
    };

    /// <summary>
    /// The window manager shapes and orders a title itself, so it is given the letters in reading order; the folder keeps
    /// its own digits.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryNoticeInEveryLanguage))]
    public void ANoticeIsInItsLanguageInReadingOrder(string kind, SystemLanguage language)
    {
        var notice = Notices[kind](language);

        Assert.All(new[] { notice.Title, notice.Text, notice.Ok }, text => Assert.False(string.IsNullOrWhiteSpace(text)));
        Assert.DoesNotContain('{', notice.Text);
        Assert.All(new[] { notice.Title, notice.Text }, text => Assert.DoesNotContain(text, unit => unit is >= '\uFB50' and <= '\uFEFF'));
        if (kind != "in use")
        {
            // On a line of its own, the folder reads as it is written, its first slash first, in either direction.
            var order = notice.IsRightToLeft ? TextOrder.RightToLeft : TextOrder.LeftToRight;
            var lines = NoticePicture.Lay(notice, notice.Text, 24, order).Lines.Select(line => line.Text.Trim('\u200E'));
            Assert.Contains(Folder, lines);
        }
        if (language == LanguageConfig.Persian)
            Assert.Equal(notice.Title, PersianRTLFixer.ConvertToPersian(notice.Title));
    }

    /// <summary>No letter lies in the card's margins: a line too long for the card would run into them, or be cut off.</summary>
    [Theory]
    [MemberData(nameof(EveryNoticeInEveryLanguage))]
    public void TheCardFitsItsText(string kind, SystemLanguage language)
    {
        using var picture = NoticePicture.Paint(Notices[kind](language));

        var inked = new List<string>();
        for (var y = Corner; y < picture.Height - Corner; y++)
        {
            foreach (var x in Enumerable.Range(Border, NoticePicture.Margin - Border - 4)
                .Concat(Enumerable.Range(NoticePicture.Width - NoticePicture.Margin + 4, NoticePicture.Margin - Border - 4)))
            {
                if (picture.GetPixel(x, y) is var pixel && pixel.Red + pixel.Green + pixel.Blue < InkBelow)
                    inked.Add($"({x}, {y})");
            }
        }

        Assert.True(inked.Count == 0, $"Letters in the margin at {string.Join(", ", inked.Take(5))}");
    }

    /// <summary>A right-to-left notice is set flush right, a left-to-right one flush left.</summary>
    [Theory]
    [InlineData(SystemLanguage.English, false)]
    [InlineData(LanguageConfig.Persian, true)]
    public void ANoticeLeadsFromItsReadingSide(SystemLanguage language, bool fromTheRight)
    {
        using var picture = NoticePicture.Paint(LaunchNotice.FolderInUse(language));

        var titleRow = Enumerable.Range(NoticePicture.Margin, 30);
        bool InkedAt(int x) => titleRow.Any(y => picture.GetPixel(x, y) is var pixel && pixel.Red + pixel.Green + pixel.Blue < InkBelow);
        var leftEdge = Enumerable.Range(NoticePicture.Margin, 20).Any(InkedAt);
        var rightEdge = Enumerable.Range(NoticePicture.Width - NoticePicture.Margin - 20, 20).Any(InkedAt);
        Assert.Equal((!fromTheRight, fromTheRight), (leftEdge, rightEdge));
    }
}
