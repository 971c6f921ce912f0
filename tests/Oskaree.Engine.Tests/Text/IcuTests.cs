/*
 * Checks the ICU binding: the message when its libraries cannot be loaded, and the offsets at
 * which Japanese text divides into words and phrases.
 */
namespace Oskaree.Engine.Tests.Text;

public sealed class IcuTests
{
    [Fact]
    public void AMissingLibrarySaysWhatToInstall()
    {
        var missing = Assert.Throws<DllNotFoundException>(() => Icu.Load([("libicuuc.so.1", "_1"), ("libz.so.1", "")]));
        Assert.Contains("ICU (Debian's package libicu72 or a later one)", missing.Message);
        Assert.Contains("libicuuc.so.1, libz.so.1", missing.Message);
    }

    /// <summary>
    /// The words 今回, は, 保存 and さ end at 2, 3, 5 and 6; the start of the text is not reported.
    /// </summary>
    [Fact]
    public void JapaneseWordsComeFromTheDictionary() =>
        Assert.Equal([2, 3, 5, 6], Icu.Instance.WordBoundaries("今回は保存されません", "ja").Take(4));

    // The particle and the verb's ending stay with their word: ネットに|つながりません。|新しい|バージョンが|あります。
    [Fact]
    public void JapanesePhrasesKeepAWordWithItsParticlesAndEndings() =>
        Assert.Equal([4, 12, 15, 21], Icu.Instance.LineBoundaries("ネットにつながりません。新しいバージョンがあります。", "ja@lw=phrase"));
}
