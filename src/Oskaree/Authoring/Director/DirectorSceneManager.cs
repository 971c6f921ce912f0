/*
 * Sets up a castle for authoring, with the story editors, the plot recorder and a line of key help
 * over it, and then reads the keys. BuildScene puts these together and hands them to the manager,
 * whose Tick shows the help while no plot runs and passes the keys on. R belongs to the recorder;
 * in other frames AuthoringOverlays reads the keys.
 */
using Oskaree.Authoring.StoryEditing;
using Oskaree.Castle;
using Oskaree.Castle.Screen;
using Oskaree.Core.Logging;
using Oskaree.Core.Scenes;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;

namespace Oskaree.Authoring.Director;

/// <summary>
/// Runs the director scene: the castle and its editors without the opening, the offers and the lessons, and without saving
/// on a pause.
/// </summary>
public sealed class DirectorSceneManager : BaseSceneManager
{
    private const string KeyHelp = "D  cut-scene editor       H  show or hide it       S  idle editor       R  plot recorder";

    public required AuthoringOverlays Overlays { get; init; }

    public required PlotRecorder Recorder { get; init; }

    public required Node Help { get; init; }

    protected override void SetUpOnCreate()
    {
        var screen = CastleSceneUIManager.Instance;
        sceneUI = screen;
        screen.UpdateBtnText();
        screen.UpdateBtnSprite();
    }

    protected override void Tick(float frameTime)
    {
        Help.Active = PlotManager.Instance.isPlotFinish;
        // R is read here because the recorder hides its own node on its first frame and needs
        // another component to show it.
        if (Keyboard.Pressed(Key.R))
            Recorder.Node.Active ^= true;
        else
            Overlays.ReadKeys();
    }

    protected override void WhenApplicationPaused(bool paused) =>
        DebugUtils.Log(DebugType.Other, "###ChapterScene OnApplicationPause");

    [Scene(AuthoringFiles.DirectorScene)]
    private static void BuildScene()
    {
        CastleScene.AddCastle();

        // A new save has no place for her, and no opening will give her one.
        var heroine = RoleManager.Instance.GetRole(RoleType.Zarabel);
        // PlotRecorder looks for its character by this node name on the first frame, so the name
        // must be set while the scene is built.
        heroine.Node.Name = PlotRecorder.ModelName;
        heroine.JumpIntoView();

        var screen = new Node("Director");
        // One below the editors' sorting order, so that they cover the help and the recorder.
        screen.Add(new Canvas { SortingOrder = EditorLayout.SortingOrder - 1 });
        var help = screen.AddSheet(0, 268, EditorLayout.MiddleWidth, 44);
        help.AddText(KeyHelp, 0, 2, EditorLayout.MiddleWidth);
        var recorder = screen.AddPartPanel(nameof(PlotRecorder), sheet => new PlotRecorder(sheet, Camera.Main!));
        screen.Add(new DirectorSceneManager { Overlays = StoryEditors.Build(), Recorder = recorder, Help = help });
        screen.AddToScene();
    }
}
