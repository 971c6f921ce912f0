using Oskaree.Castle;
using Oskaree.Castle.Cameras;
using Oskaree.Castle.Layout;
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Core.Scenes;
using Oskaree.Story.Conversations;
using Oskaree.Story.Gallery;
using Oskaree.UI.Dialogs;

namespace Oskaree.Tests.Castle;

public sealed class CastlePicturesTests
{
    private const int DragFrames = 20;
    private const float SettleSeconds = 1;
    private const int MostNotches = 60;

    /// <summary>Long enough for the idle characters to have chatted.</summary>
    private const int ChatterFrames = 60 * Time.FramesPerSecond;

    private static readonly Vector2 Middle = View.ScreenSize / 2;

    /// <summary>
    /// A picture never painted before keeps its first frame waiting for the painters: every picture that the castle shows
    /// after its opening, as its characters chat, as it is dragged and zoomed, and in the task and role screens, has been
    /// named to the renderer in a frame before it first shows.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(GeneralConfig.MaxStage + 1)]
    public void EveryPictureThatTheCastleShowsLaterIsNamedToThePaintersAhead(int chapter)
    {
        using var game = GameDriver.InChapter(chapter);
        var shown = new ShownPictures(game);
        var scenes = SceneTransManager.Instance;
        scenes.ChangeSceneWithEffect(() => scenes.TransToSwitch(SceneType.CastleScene));
        game.WaitUntil(() => !scenes.isReadySwitch && game.Scene == nameof(SceneType.CastleScene) && !scenes.BuLian.IsClosed);
        shown.MarkAsBefore();

        game.WaitUntil(() => game.World.Scenes.FindAll<BubbleManager>().Count > 0, ChatterFrames, "a character to chat");
        game.Wait(SettleSeconds);
        ZoomAllTheWay(game, -1);
        Camera3DManager.Instance.Node.Position = CastleGeometry.CameraOver(CastleLayout.Current.Estate.PanArea.Center);
        foreach (Vector2 corner in (Vector2[])[new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)])
        {
            game.Drag(Middle + 300 * corner, Middle - 300 * corner, DragFrames);
            game.Wait(SettleSeconds);
        }

        ZoomAllTheWay(game, 1);
        game.OpenTasks();
        game.Wait(SettleSeconds);
        game.Click("RolesTab");
        game.Wait(SettleSeconds);
        game.Click("Role2");
        game.Wait(SettleSeconds);
        game.Click(RoleDetailPanelManager.Instance.rightArrow.Node.Active ? "Next" : "Previous");
        game.Wait(SettleSeconds);
        DialogManagerTemp.Instance.CloseAllDialogs();
        game.Wait(SettleSeconds);

        // The rooms' art is read ahead with the rooms, and painted as it comes into view.
        Assert.Empty(shown.ShownUnnamedAhead(RoomArt.Of(CastleManager.Instance.Node).Contains));
    }

    /// <summary>Turns the wheel a notch at a time until the castle is seen from as far or as near as it rests.</summary>
    private static void ZoomAllTheWay(GameDriver game, int notch)
    {
        var camera = Camera3DManager.Instance.cam;
        game.MovePointer(Middle);
        for (int turned = 0; turned < MostNotches && (notch < 0
            ? camera.Size < Camera3DManager.MaxRestingSize : camera.Size > Camera3DManager.MinRestingSize); turned++)
        {
            game.TurnWheel(notch);
        }

        game.Wait(SettleSeconds);
    }
}
