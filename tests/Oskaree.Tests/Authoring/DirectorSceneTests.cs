/*
 * Runs the editor and the pose recorder in the director's scene, and checks that the developer
 * keys do nothing in a game started without authoring data. Each test starts its own game through
 * Start and then works it by keys and clicks. Files on disk and text on screen serve as evidence.
 */
using Oskaree.Authoring;
using Oskaree.Authoring.StoryEditing;
using Oskaree.Castle.Layout;
using Oskaree.Story.Roles;

namespace Oskaree.Tests.Authoring;

public sealed class DirectorSceneTests : StoryEditorTest
{
    [Fact]
    public void ANewPlayerMeetsNoOpeningAndAPauseSavesNothing()
    {
        Start(new GameDriver(Folder.Start with { Settings = Folder.Start.Settings! with { StartScene = "Director" } }));
        Game.WaitForLaunch();
        Game.Wait(2);
        Assert.False(Game.IsPlayingCutScene);

        Game.PressKey(Key.D);
        Click("Tasks/Run");
        Game.FinishCutScene();
        Game.Wait(2);
        Assert.Equal(AuthoringFiles.DirectorScene, Game.Scene);

        var saved = Directory.GetFiles(Game.Folder, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
        // Changes the player's state so that a save made on pause would alter a file.
        Game.Player.coin += 7;
        Game.World.SetApplicationPaused(true);
        Assert.All(saved, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
    }

    [Fact]
    public void TheRecorderSpellsOutThePoseAndTheView()
    {
        Start(GameDriver.InScene(AuthoringFiles.DirectorScene, start: Folder.Start));
        var heroine = RoleManager.Instance.GetRole(RoleType.Zarabel);
        heroine.FlashTo(new Vector3(1.234f, 0, -5), Quaternion.Identity);
        Game.PressKey(Key.R);
        Click("Walk", "Record pose");
        Assert.True(Game.Shows("W(1.23,0.00,-5.00);(0.00,0.00,0.00,1.00)"));

        // Stands the heroine one unit to the -X side of the floor point at the screen's centre.
        // The click there makes her face +X, which is the heading of 90 checked below.
        heroine.Node.Position = CastleGeometry.FloorAt(View.ScreenSize / 2) - Vector3.UnitX;
        Game.ClickAt(View.ScreenSize / 2);
        Game.PressKey(Key.L);
        Assert.Equal(90, heroine.Node.EulerAngles.Y, 0.1f);

        Camera.Main!.Size = 4;
        Click("Record camera");
        Assert.True(Game.Shows($"{StoryWriter.Text(Camera.Main.Node.Position)};4.00"));
    }

    [Fact]
    public void WithoutAuthoringDataTheKeysOpenNoEditor()
    {
        Start(GameDriver.InCastle());
        // Developer keys are switched on, so it is the lack of authoring data that keeps the
        // editor shut.
        Game.World.Input.DeveloperKeys = true;
        foreach (var key in (Key[])[Key.D, Key.H, Key.S])
        {
            Game.PressKey(key);
            Assert.False(Game.Shows("Steps"));
        }
    }
}
