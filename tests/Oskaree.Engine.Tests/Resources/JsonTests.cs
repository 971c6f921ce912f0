using System.Buffers;
using System.Threading;

namespace Oskaree.Engine.Tests.Resources;

public sealed class JsonTests
{
    /// <summary>Two million characters, which the reader would turn to UTF-8 in a pooled buffer of 8 MB.</summary>
    private const int LongText = 2 << 20;

    /// <summary>
    /// A long text read leaves no buffer in the shared pool of the thread that read it: asked for one as large just after,
    /// the pool makes it anew. A kept buffer would stay as long as the thread, which for the text tables is the whole game.
    /// </summary>
    [Fact]
    public void ALongTextLeavesNoBufferWithTheThreadThatReadIt()
    {
        string json = $"""["{new string('a', LongText)}"]""";
        long made = 0;
        var reader = new Thread(() =>
        {
            Assert.Equal(LongText, Json.Parse<string[]>(json)[0].Length);
            long before = GC.GetAllocatedBytesForCurrentThread();
            byte[] next = ArrayPool<byte>.Shared.Rent(json.Length * 3);
            made = GC.GetAllocatedBytesForCurrentThread() - before;
            ArrayPool<byte>.Shared.Return(next);
        });

        reader.Start();
        reader.Join();

        Assert.True(made >= LongText * 3, $"the pool handed back a buffer it kept: {made} bytes made");
    }
}
