/*
 * Exercises what the desktop program keeps in a folder: its settings, its log and its pending
 * notifications. xUnit builds a new instance for each test, so every test starts with an empty
 * folder of its own and no complaints, and Dispose deletes the folder afterwards. The settings
 * tests mostly go through Read, which writes the text to disk, parses it and gathers the messages.
 * The log tests build a GameLog on a folder and compare the file with what reached standard error.
 */
using Oskaree.Core.Config;
using Oskaree.Core.Notifications;
using Oskaree.Desktop;
using Oskaree.Desktop.Settings;
using Oskaree.Desktop.StandIns;

namespace Oskaree.Tests.Desktop;

public sealed class SettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("oskaree-settings-").FullName;
    private readonly List<string> complaints = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ABadKeyIsNamedAndCostsOnlyItself()
    {
        // Each refused text value contains the word "secret", so the check on the complaints below
        // shows that a complaint names the key without repeating its value. The comment and the
        // trailing comma are part of the case: they draw no complaint.
        var settings = Read("""
            {
              "colour": "secret", "saveKey": "secret", "analyticsKey": null, "authoringData": "/no/such/secret",
              "startScene": "GameScene", // A comment
              "hosts": { "save": "example.org", "mars": "secret" },
              "developer": { "startLevel": 9, "active": "secret" },
            }
            """);

        // Splitting at the quotation marks leaves the first quoted text at index 1, so a complaint
        // about "hosts.mars" yields hosts.mars. This needs the key to be the first thing quoted in
        // a complaint, and it also fixes the order of the complaints to that of the file.
        Assert.Equal(
            ["colour", "saveKey", "analyticsKey", "authoringData", "hosts.mars", "developer.active"],
            complaints.Select(line => line.Split('"')[1]));
        Assert.DoesNotContain(complaints, line => line.Contains("secret"));
        Assert.Equal(("GameScene", "example.org", 9), (settings.StartScene, settings.Hosts.Save, settings.Developer.startLevel));
        Assert.Equal(new GameSettings().SaveKey, settings.SaveKey);
    }

    [Theory]
    [InlineData("""{ "developer": { "startStage": 1000 } }""", "developer.startStage")]
    [InlineData("""{ "developer": { "startLevel": 0, "scrollNum": -5 } }""", "developer.startLevel", "developer.scrollNum")]
    [InlineData("""{ "ads": { "fill": 7 } }""", "ads.fill")]
    [InlineData("""{ "developer": { "active": true, "startStage": 3 } }""", "developer.active")]
    public void ASwitchOutOfRangeIsNamedAndNeverReachesAPlayersSave(string text, params string[] named)
    {
        // In the last row only developer.active is named, so a start stage of 3 is acceptable by
        // itself while switching the developer mode on from the file is not.
        var settings = Read(text);

        Assert.Equal(named, complaints.Select(line => line.Split('"')[1]));
        var (defaults, developer) = (new GameSettings(), settings.Developer);
        Assert.Equal(defaults.Ads.Fill, settings.Ads.Fill);
        Assert.Equal(
            (false, defaults.Developer.startLevel, defaults.Developer.scrollNum),
            (developer.active, developer.startLevel, developer.scrollNum));
        // A range is checked here and not the default, because a row may give a valid stage such
        // as 3, whereas 1000 must not come through.
        Assert.InRange(developer.startStage, 1, GeneralConfig.MaxStage);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{ \"startScene\": secret }")]
    [InlineData("{ \"startScene\": \"a\", \"startScene\": \"b\" }")]
    public void AMalformedFileIsNamedAndTheDefaultsHold(string text)
    {
        // With the same key given twice, neither "a" nor "b" is taken: the file is refused as a
        // whole.
        Assert.Null(Read(text).StartScene);
        Assert.StartsWith("settings.json: malformed", Assert.Single(complaints));
    }

    /// <summary>Unknown keys are told by name alone, a few of them, and cost nothing of the keys that are known.</summary>
    [Fact]
    public void ManyUnknownKeysAreCountedAndTheKnownOnesHold()
    {
        // Together with developer.x these make 3001 unknown keys. The first 20, key0 to key19, are
        // named one by one and a last complaint counts the other 2981, which gives 21 complaints.
        var unknown = Enumerable.Range(0, 3000).Select(number => $"\"key{number}\": {number}");
        var settings = Read($$"""{ {{string.Join(", ", unknown)}}, "startScene": "GameScene", "developer": { "x": 1 } }""");

        Assert.Equal("GameScene", settings.StartScene);
        Assert.Equal(21, complaints.Count);
        Assert.Equal(["key0", "key19"], [complaints[0].Split('"')[1], complaints[19].Split('"')[1]]);
        Assert.Contains(complaints, line => line.Contains("2981 more keys are unknown"));
    }

    [Fact]
    public void AFileTooLargeForSettingsIsNamedAndNotRead()
    {
        // The padding alone is as long as the limit, so the text around it takes the file over.
        // The start scene stands before the padding, and its absence from the result shows that
        // not even the beginning was used.
        var settings = Read($$"""{ "startScene": "GameScene", "padding": "{{new string(' ', SettingsFile.MostBytes)}}" }""");

        Assert.Null(settings.StartScene);
        var size = new FileInfo(Path.Combine(folder, SettingsFile.FileName)).Length;
        Assert.StartsWith($"{SettingsFile.FileName}: is {size} bytes, more than the {SettingsFile.MostBytes}", Assert.Single(complaints));
    }

    [Fact]
    public void AuthoringTurnsTheDeveloperKeysOnAndKeepsItsOwnSave()
    {
        // The folder must exist for this key to be accepted, so the game's own data folder is
        // given.
        var text = Json.Write(new { authoringData = GameSession.DataFolder });
        using var game = GameDriver.AtTitle(
            player => player.coin = 7,
            new GameStart { Files = into => File.WriteAllText(Path.Combine(into, SettingsFile.FileName), text) });

        Assert.True(game.World.Input.DeveloperKeys);
        // The player's save was prepared with 7 coins. Finding the initial number instead shows
        // that authoring did not use that save.
        Assert.Equal(GeneralConfig.InitialCoinNum, game.Saved.coin);
    }

    [Fact]
    public void TheLogStaysBoundedAndRepeatsFailuresOnStandardError()
    {
        var standardError = new StringWriter();
        // The hundred lines come to at least 1490 characters, so they cannot all be kept under
        // this limit. The sum below covers all files in the folder and allows twice the limit,
        // while its lower bound catches a log that throws too much away.
        var log = new GameLog(folder, standardError, TimeProvider.System, limit: 500);
        for (var line = 0; line < 100; line++)
            log.Write(new LogEntry(LogKind.Info, $"line {line}"));
        log.Write(new LogEntry(LogKind.Error, "trouble"));

        Assert.InRange(new DirectoryInfo(folder).GetFiles().Sum(file => file.Length), 450, 1000);
        Assert.EndsWith("[Error] trouble\n", File.ReadAllText(Path.Combine(folder, GameLog.FileName)));
        // The whole of standard error is compared, so none of the hundred Info lines may have been
        // repeated there.
        Assert.Equal("[Error] trouble", standardError.ToString().Trim());
    }

    /// <summary>Whoever hears that the log cannot be written may log again, and hears of it once.</summary>
    [Fact]
    public void ALogThatCannotBeWrittenSaysSoOnceAndOnlyOnce()
    {
        // A directory in the log file's place makes opening the file fail whatever rights the test
        // runs with.
        Directory.CreateDirectory(Path.Combine(folder, GameLog.FileName));
        var standardError = new StringWriter();
        var heard = 0;
        // Declared before it is built, because the handler captures the variable and writes to the
        // same log while that log is still reporting its failure. A log that reported again from
        // there would call itself without end.
        GameLog? log = null;
        log = new GameLog(folder, standardError, TimeProvider.System)
        {
            Refused = _ =>
            {
                heard++;
                log!.Write(new LogEntry(LogKind.Warning, "nothing can be saved"));
            },
        };

        log.Write(new LogEntry(LogKind.Info, "first"));
        log.Write(new LogEntry(LogKind.Info, "second"));

        Assert.Equal(1, heard);
        Assert.Single(standardError.ToString().Split('\n'), line => line.Contains("cannot be written"));
    }

    /// <summary>A link in the log's place is removed, and what it pointed to is left as it was.</summary>
    [Fact]
    public void TheLogIsNeverWrittenThroughALink()
    {
        // The target lies outside the test's folder, so Dispose does not reach it and the last
        // line of the test removes it.
        var outside = Path.Combine(Directory.CreateTempSubdirectory("oskaree-outside-").FullName, "target");
        File.WriteAllText(outside, "kept");
        File.CreateSymbolicLink(Path.Combine(folder, GameLog.FileName), outside);
        var standardError = new StringWriter();

        new GameLog(folder, standardError, TimeProvider.System).Write(new LogEntry(LogKind.Info, "a line"));

        Assert.Equal("kept", File.ReadAllText(outside));
        Assert.Null(new FileInfo(Path.Combine(folder, GameLog.FileName)).LinkTarget);
        Assert.EndsWith("[Info] a line\n", File.ReadAllText(Path.Combine(folder, GameLog.FileName)));
        Assert.Contains("was a link", standardError.ToString());
        Directory.Delete(Path.GetDirectoryName(outside)!, recursive: true);
    }

    /// <summary>A line that a full disk takes only part of is taken back whole, so the log holds no half line.</summary>
    [Fact]
    public void ALineThatTheDiskCutsShortIsTakenBack()
    {
        const int Page = 4096;
        using var disk = SmallDisk.TryMount(Page);
        // Where no small disk can be mounted the test passes without checking anything.
        if (disk is null)
            return;
        var standardError = new StringWriter();
        var log = new GameLog(disk.Folder, standardError, TimeProvider.System);
        // Each text takes 3072 bytes of a 4096-byte disk. The first line fits, and the second
        // finds room for only about a thousand bytes, so it is cut in the middle of its run of c.
        var (kept, cut) = (new string('k', Page * 3 / 4), new string('c', Page * 3 / 4));

        log.Write(new LogEntry(LogKind.Info, kept));
        log.Write(new LogEntry(LogKind.Info, cut));

        var written = File.ReadAllText(Path.Combine(disk.Folder, GameLog.FileName));
        Assert.EndsWith($"[Info] {kept}\n", written);
        Assert.DoesNotContain("ccc", written);
        Assert.Contains("cannot be written", standardError.ToString());
    }

    [Fact]
    public void TheNotificationFileKeepsWhatIsStillPending()
    {
        using var game = new GameDriver();
        // The damaged file makes the game log an error, which would fail the test if it were not
        // announced.
        game.ExpectError("starts afresh");
        File.WriteAllText(Path.Combine(folder, NotificationFile.FileName), "damaged");
        var plugin = new NotificationFile(folder);
        // Delays are in milliseconds. After two seconds number 1 is past, number 2 was set twice
        // but counts once, and number 3 has been cancelled, so one remains.
        foreach (var (id, delay) in new[] { (1, 1000), (2, 9000), (2, 8000), (3, 9000) })
            plugin.SetNotification(new LocalNotification(id, delay, "title", "text", "", true, true, true, "", "", 0, ""));
        plugin.CancelPendingNotification(3);
        game.Clock.Advance(TimeSpan.FromSeconds(2));

        // A second instance on the same folder shows that the pending notification was kept on
        // disk and not just in memory.
        Assert.Equal(2, Assert.Single(new NotificationFile(folder).Pending()).Id);
    }

    private GameSettings Read(string text)
    {
        File.WriteAllText(Path.Combine(folder, SettingsFile.FileName), text);
        return SettingsFile.Read(folder, complaints.Add);
    }
}
