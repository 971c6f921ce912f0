/*
 * Checks that a resource file is read and parsed once however many threads ask for it, and that a
 * failed reading is reported properly. Each test adds a JSON table through AddTable, then passes
 * its own reading function to Cached or asks Assets for the table. Those functions count their
 * calls and hold their threads back on events or counters, so the overlap of threads is forced and
 * not left to luck.
 */
using System.Text.Json;
using System.Threading;

namespace Oskaree.Engine.Tests.Resources;

public sealed class SharedReadingTests : EngineTest
{
    private const string Table = "Config/Table";

    [Fact]
    public void OneWhoAsksWhileAnotherReadsWaitsForThatReading()
    {
        ResourceFile file = AddTable("""{ "Name": "read" }""");
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        int reads = 0;
        var first = new Thread(() => file.Cached(Read));
        var second = new Thread(() => file.Cached(Read));

        first.Start();
        started.Wait();
        second.Start();
        // Waits until the second thread is blocked. Had it begun a reading of its own, it would
        // block on release too, but reads would then be 2.
        SpinWait.SpinUntil(() => second.ThreadState.HasFlag(ThreadState.WaitSleepJoin));
        release.Set();
        first.Join();
        second.Join();

        Assert.Equal(1, reads);

        Row Read(ResourceFile from)
        {
            Interlocked.Increment(ref reads);
            started.Set();
            release.Wait();
            return new Row();
        }
    }

    [Fact]
    public void ManyThreadsAskingForTwoTypesGetOneReadingOfEach()
    {
        const int Threads = 16;
        ResourceFile file = AddTable("{}");
        int rows = 0, names = 0, asking = 0;
        using var start = new Barrier(Threads);
        var got = new (Row Row, Name Name)[Threads];

        var threads = Enumerable.Range(0, Threads).Select(index => new Thread(() =>
        {
            start.SignalAndWait();
            // Counted just before the thread's first request, because a reading waits for this to
            // reach 16 and a thread held up inside Cached could not count itself.
            Interlocked.Increment(ref asking);
            // Half the threads ask for the other type first, so that the two readings are added in either order.
            Name name = index % 2 == 0 ? file.Cached(ReadName) : null!;
            // Odd threads skip the line above, ask for the row first and take their name
            // afterwards.
            Row row = file.Cached(ReadRow);
            got[index] = (row, name ?? file.Cached(ReadName));
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Assert.Equal((1, 1), (rows, names));
        // Neither class defines equality, so Distinct compares references: one survivor means that
        // all the threads share one object.
        Assert.Single(got.Select(pair => pair.Row).Distinct());
        Assert.Single(got.Select(pair => pair.Name).Distinct());

        // A reading lasts until every thread has asked, so that they all meet it.
        void AllAsking() => Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref asking) == Threads, Patience));

        Row ReadRow(ResourceFile from)
        {
            Interlocked.Increment(ref rows);
            AllAsking();
            return new Row();
        }

        Name ReadName(ResourceFile from)
        {
            Interlocked.Increment(ref names);
            AllAsking();
            return new Name();
        }
    }

    [Fact]
    public void AReadingThatFailedIsTriedAgainByTheNext()
    {
        ResourceFile file = AddTable("{}");
        int reads = 0;
        // The first call throws and the second returns a row named "second", so the name shows
        // which call supplied the result.
        Row Read(ResourceFile from) => ++reads == 1 ? throw new IOException("busy") : new Row { Name = "second" };

        Assert.Throws<IOException>(() => file.Cached(Read));
        Assert.Equal("second", file.Cached(Read).Name);
    }

    /// <summary>The game reports a table that it finds malformed; one that was read ahead must be reported alike.</summary>
    [Fact]
    public void AMalformedTableReadAheadFailsAsAtItsFirstAsking()
    {
        // A number stands where Row has a string, so the JSON parses but cannot become a Row.
        AddTable("""{ "Name": 3 }""");
        string expected = Assets.FaultOf<Row>(Table)!;

        // The failure must not surface here, only when the table is asked for.
        Assets.ReadSharedJsonAhead<Row>(Table);

        Assert.Equal(expected, Assert.Throws<JsonException>(() => Assets.SharedJson<Row>(Table)).Message);
        // Asked twice, since the fault must outlast its first report.
        Assert.Equal(expected, Assert.Throws<JsonException>(() => Assets.SharedJson<Row>(Table)).Message);
    }

    private ResourceFile AddTable(string json)
    {
        AddResource(Table + ".json", json);
        return World.Resources.Find(Table, ".json")!;
    }

    private sealed class Name;

    private sealed class Row
    {
        public string Name { get; init; } = "";
    }
}
