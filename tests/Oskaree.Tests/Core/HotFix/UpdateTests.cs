/*
 * Runs the launch's update check against a local server: the version reply, the manifest, the
 * downloaded bundles, and the levels, scripts and pictures read from them. The constructor gives
 * replies that offer nothing new; a test replaces some of them, often through Publish, and then
 * starts the check with BeginUpdate or RunUpdate. BeginUpdate stops at the check, for tests that
 * expect a dialog, while RunUpdate waits until the launch is over. The list of dialogs shown and
 * the server's record of requests live through a restart, which lets tests compare one launch with
 * the next.
 */
using System.IO.Compression;
using System.Text;
using Oskaree.Core.Bus;
using Oskaree.Core.Config;
using Oskaree.Core.HotFix;
using Oskaree.Core.Launch;
using Oskaree.Core.Scenes;
using Oskaree.UI.Dialogs;
using SkiaSharp;

namespace Oskaree.Tests.Core.HotFix;

public sealed class UpdateTests : IDisposable
{
    private const string Levels = BundleManifest.LevelBundle;
    private const string FirstLevel = """{"move":"11"}""";
    private const string SecondLevel = """{"move":"22"}""";

    private readonly LoopbackServer server = new();
    private readonly List<DialogType> shown = [];
    private readonly GameDriver game;

    public UpdateTests()
    {
        // Some replies are bad on purpose, so errors containing these words are expected in every
        // test here.
        game = new GameDriver(new GameStart { Settings = server.Settings, ExpectedErrors = ["HotFixGetData", "was refused"] });
        server.Reply("get_version.php", "NoData");
        // The same version as the game's own means that there are no bundles to fetch. Publish
        // replaces this reply with another one.
        server.Reply("/AB/version.ab", Zip(("version.txt", AppInfo.Version)));
        server.Reply(BundleManifest.TextSuffix, "text");
    }

    private static int Ours => AppInfo.VersionNumber;

    public void Dispose()
    {
        // The game is closed before the server, so that it has no requests left to make to a
        // server that is gone.
        game.Dispose();
        server.Dispose();
    }

    // {0} stands for the next version, {1} for ours and {2} for the one before.
    [Theory]
    [InlineData("{0}#0#0#{2}", true)]
    [InlineData("{0}#1#0#{1}", true)]
    [InlineData("{1}#0#0#{2}", false)]
    [InlineData("{0}#1", false)]
    [InlineData("<html>", false)]
    [InlineData("", false)]
    public void OnlyAValidReplyCanForceAnUpdate(string reply, bool forced)
    {
        // An update is forced only if the first field is newer than ours, and then either the
        // second field is 0 or the last one reaches our version. A reply with too few fields or no
        // fields at all must let the launch continue.
        server.Reply("get_version.php", string.Format(Invariant.Culture, reply, Ours + 1, Ours, Ours - 1));
        BeginUpdate();
        // Either outcome ends the wait, so a wrong one fails in the assertions below and not by
        // running out of time.
        game.WaitForNetwork(() => InitGame.Instance.CanContinue || shown.Count > 0);

        Assert.Equal(forced ? [DialogType.ForceUpdateDlg] : [], shown);
        Assert.Equal(forced, !InitGame.Instance.CanContinue);
    }

    [Fact]
    public void AnOptionalUpdateIsOfferedOnceAndPuttingItOffContinuesTheLaunch()
    {
        // A newer version whose second field is 1 and whose last is below ours makes the update
        // optional.
        server.Reply("get_version.php", $"{Ours + 1}#1#0#0");
        BeginUpdate();
        game.WaitForNetwork(() => shown.Count > 0);
        game.Wait(1);
        game.Click("Later");
        game.WaitForNetwork(() => !InitGame.Instance.isStarting);

        game.Restart();
        RunUpdate();
        // The list covers both launches, so a single entry shows that the second one, given the
        // same reply, did not ask again.
        Assert.Equal([DialogType.UpdateDlg], shown);
    }

    [Fact]
    public void DownloadsDeliverLevelsAndThenFetchOnlyWhatChangedOrIsMissing()
    {
        var scripts = (BundleManifest.ScriptBundle, Zip(("level.txt", "print('never run')")));
        Publish(LevelBundle(FirstLevel), scripts, ("old/old.ab", Zip(("a.txt", "a"))));
        RunUpdate();
        Assert.Equal((8, 8, true), (InitGame.Instance.hotFixResCount, InitGame.Instance.hotFixResTotal, game.Saved.isUnloadAB));
        Assert.Equal(FirstLevel, HotFixScript.Instance.LoadLevelData(12)!.ToJsonString());
        // Level 12 is in the bundle and level 13 is not, and null is how the loader says that it
        // has no override.
        Assert.Null(HotFixScript.Instance.LoadLevelData(13));

        HotFixScript.Instance.StartRoutine(HotFixScript.Instance.DoScriptDelay());
        game.Step(2);
        Assert.Contains("level", HotFixScript.Instance.scriptEnv.Modules);
        // The script bundle's module is listed by name, but its text is never executed: running it
        // would have logged the printed words.
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("never run"));

        Publish(LevelBundle(SecondLevel), scripts);
        // The level bundle has changed and the script bundle has not, so only the first is
        // fetched. The old bundle is no longer in the manifest, and its file is deleted.
        Assert.Equal(["levelinfo.ab"], BundlesFetchedByTheNextLaunch());
        Assert.Equal(SecondLevel, HotFixScript.Instance.LoadLevelData(12)!.ToJsonString());
        Assert.False(File.Exists(Path.Combine(HotFixFolders.Bundles, "old/old.ab")));

        Assert.Empty(BundlesFetchedByTheNextLaunch());
        // The manifest is unchanged here, so the missing file alone must be enough to have the
        // bundle fetched again.
        File.Delete(Path.Combine(HotFixFolders.Bundles, BundleManifest.ScriptBundle));
        Assert.Equal(["script.ab"], BundlesFetchedByTheNextLaunch());
    }

    [Fact]
    public void ADownloadedLevelPlaysInPlaceOfTheBuiltInOne()
    {
        // The level is a copy of one with known mechanics, given 77 moves so that the count in
        // play shows which version was loaded.
        var level = MechanicLevels.Named(MechanicLevels.Names.First()).Moves(77);
        Publish((Levels, Zip(("level_1.txt", level.ToJson()))));
        RunUpdate();

        SceneTransManager.Instance.TransTo(SceneType.GameScene);
        game.WaitForPlay();
        Assert.Equal(77, game.Level.MovesLeft);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("not a bundle")]
    [InlineData("escaping entry")]
    [InlineData("escaping name")]
    [InlineData("rooted name")]
    [InlineData("malformed manifest")]
    public void ABadUpdateChangesNoFileAndTheLaunchGoesOn(string fault)
    {
        // A good update comes first, so that there are files and saved flags which the bad one
        // could damage.
        Publish(LevelBundle(FirstLevel));
        RunUpdate();
        var before = Downloads();

        // Faults in a bundle's bytes or name are made here. The last case publishes a sound
        // bundle, and the two faults in the server's replies are then laid over it.
        Publish(fault switch
        {
            "empty" => (Levels, []),
            "not a bundle" => (Levels, "<html>"u8.ToArray()),
            "escaping entry" => (Levels, Zip(("../level_12.txt", SecondLevel))),
            "escaping name" => ("../GameData.dat", LevelBundle(SecondLevel).Bytes),
            "rooted name" => (Path.Combine(game.Folder, "rooted.ab"), LevelBundle(SecondLevel).Bytes),
            _ => LevelBundle(SecondLevel),
        });
        // This has to come after Publish, which sets a reply for the same name.
        if (fault == "missing")
            server.Reply(Levels, "", 404);
        if (fault == "malformed manifest")
            server.Reply("/AB/AB", Zip(("manifest.json", "[null]")));
        game.Restart();
        RunUpdate();

        Assert.Equal(before, Downloads());
        // The saved game is left out of the file comparison, so it is checked here by its values.
        // This also covers the bundle name that points at GameData.dat.
        Assert.True(game.Saved is { isDownloadAB: true, isUnloadAB: true, sessionCount: 1 });

        // Each entry is a path followed by the file's whole content in hex, so a file added,
        // removed or altered anywhere in the game's folder makes the lists differ.
        List<string> Downloads() =>
        [
            .. Directory.GetFiles(game.Folder, "*", SearchOption.AllDirectories).Order()
                .Where(file => !file.Contains(".dat"))
                .Select(file => file + Convert.ToHexString(File.ReadAllBytes(file))),
        ];
    }

    /// <summary>
    /// No text at all, an object cut short, and valid JSON that is an array: each must count as no
    /// override and not stop the caller.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"move\":")]
    [InlineData("[1]")]
    public void AnOverrideThatIsNoJsonObjectIsIgnored(string text)
    {
        game.ExpectError("level_3.txt is ignored");
        game.Step();
        AtomicFile.WriteText(Path.Combine(HotFixFolders.Levels, "level_3.txt"), text);
        Assert.Null(HotFixScript.Instance.LoadLevelData(3));
    }

    [Fact]
    public void BundlesServeTextsAndPicturesButNoNameLeavesItsFolder()
    {
        using var bitmap = new SKBitmap(8, 4);
        // Latin-1 turns every byte into one character and back, so a picture can pass through
        // Zip's text parameter without loss.
        var picture = Encoding.Latin1.GetString(bitmap.Encode(SKEncodedImageFormat.Png, 100).AsSpan());
        game.Step();
        var loader = HotFixScript.Instance;
        Install("conf/conf.ab", ("assets/Shop.json", "rows"));
        Install("gameelement/gameelement.ab", ("Elements2/gem.png", picture));
        Install("room/room.ab", ("hall.png", picture));
        Install("seastar.ab", ("star.png", picture));
        Install("../AssetBundles/atlas.ab", ("Walls/tile.png", picture));
        var atlases = loader.Node.Add<AssetBundleManager>();

        loader.LoadRoomResouce();
        loader.LoadResources("star", "seastar.ab");
        loader.LoadResources("hall", "room/room.ab");
        HotFixScript.LoadResource("tile", "atlas.ab");
        atlases.LoadAssetBundles();
        game.Step();

        // The name asked for and the entry's path share only the file name: Config/Shop finds
        // assets/Shop.json. The picture below is found in the same way.
        Assert.Equal("rows", loader.LoadConfData("Config/Shop"));
        Assert.Equal(new Vector2(8, 4), loader.LoadImageData("Textures/gem")!.PixelSize);
        // Pictures from the room bundle go into a dictionary of their own, and the other bundles
        // share the second one.
        Assert.Equal(["hall"], loader.roomTemplateDict.Keys);
        Assert.Equal(["tile", "star"], loader.templateDict.Keys);
        // Here the folder counts: a tile under Walls is not served to someone who asks for it
        // under Floors.
        Assert.Equal((true, false), (atlases.Load("Art/Walls/tile") is not null, atlases.Load("Floors/tile") is not null));
        // The names cover a step upwards, a rooted path, a climb hidden in the middle, a backslash
        // and a drive letter, so the check cannot depend on the system the tests run on.
        Assert.All(["../level", "/etc/passwd", "a/../../b", @"..\level", "C:level"],
            name => Assert.Throws<InvalidDataException>(() => loader.MyLoader(name)));

        static void Install(string name, (string, string) file) =>
            AtomicFile.WriteBytes(Path.Combine(HotFixFolders.Bundles, name), Zip(file));
    }

    private static (string Name, byte[] Bytes) LevelBundle(string level) => (Levels, Zip(("assets/level_12.txt", level)));

    private static byte[] Zip(params (string Name, string Text)[] files)
    {
        var bytes = new MemoryStream();
        // The archive must be closed before the bytes are taken, as its directory is written only
        // then. Without the inner block the result would not be a readable zip.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in files)
            {
                // The entry's stream closes at the end of each pass, because an archive being
                // created allows only one open entry at a time.
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(Encoding.Latin1.GetBytes(text));
            }
        }

        return bytes.ToArray();
    }

    private void Publish(params (string Name, byte[] Bytes)[] bundles)
    {
        // The second value is the bundle's whole content in hex, so it changes whenever any byte
        // does, as a checksum would.
        var entries = bundles.Select(bundle => new BundleManifest.Entry(bundle.Name, Convert.ToHexString(bundle.Bytes)));
        // The text only has to differ from the game's own version, which makes the launch go on to
        // read the manifest.
        server.Reply("/AB/version.ab", Zip(("version.txt", "newer")));
        server.Reply("/AB/AB", Zip(("manifest.json", Json.Write(entries))));
        foreach (var (name, bytes) in bundles)
            server.Reply(name, bytes);
    }

    private void BeginUpdate()
    {
        game.Step();
        // The handler is registered before the check starts, so that no dialog is missed. It is
        // registered again after each restart, while the list it fills stays the same.
        MessageDispatcher.Instance.RegisterMessageHandler(BusMessage.DialogShown, (_, type) => shown.Add((DialogType)type!));
        InitGame.Instance.CheckForUpdates();
    }

    private void RunUpdate()
    {
        BeginUpdate();
        // The loading text marks the end of the update check, and only after it is the launch
        // itself waited for.
        game.WaitForNetwork(() => InitGame.Instance.Screen.slideText.KeyString == "LoadingDlg_Loading");
        game.WaitForLaunch();
    }

    private List<string> BundlesFetchedByTheNextLaunch()
    {
        // Requests are counted before the restart, so that only those of the next launch are
        // looked at.
        var earlier = server.Requests.Count;
        game.Restart();
        RunUpdate();
        var files = server.Requests.Skip(earlier).Select(request => ResourceBundle.FileName(request.Path));
        // The version bundle is left out, as it is asked for even when nothing has changed. The
        // manifest is dropped by the filter too, since its name has no extension.
        return [.. files.Where(file => Path.GetExtension(file) == ".ab" && file != "version.ab")];
    }
}
