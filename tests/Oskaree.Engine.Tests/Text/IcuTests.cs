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

    [Fact]
    public void JapaneseWordsComeFromTheDictionary() =>
        Assert.Equal([2, 3, 5, 6], Icu.Instance.WordBoundaries("今回は保存されません", "ja").Take(4));
}
