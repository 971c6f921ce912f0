/*
 * Turns a character's pose or the camera's view into a line of text, shown in chapterInfo and
 * logged. The character is looked up by node name on the first frame, after which the panel hides
 * itself until it is switched on. Walk and Flash only choose the letter that the next recorded
 * pose starts with. Meanwhile Tick remembers the last floor point clicked and, on L, turns the
 * character towards it before the pose is recorded.
 */
using Oskaree.Authoring.StoryEditing;
using Oskaree.Castle.Layout;
using Oskaree.Core.Logging;
using Oskaree.UI.Kit;

namespace Oskaree.Authoring.Director;

/// <summary>Spells out the pose of one character, or the camera's view, for an author to copy into story data by hand.</summary>
public sealed class PlotRecorder : Component
{
    /// <summary>The name of the node whose pose is recorded.</summary>
    public const string ModelName = "all_nvpu";

    private static readonly Color ChosenColor = new(1, 0, 0, 1);

    public readonly InputField chapterInput;
    public readonly Label chapterInfo;
    public readonly Button btnWalkMode, btnFlashMode;
    public readonly Camera cam;
    public Node? recordChar;

    /// <summary>"W" for a walk, "F" for a jump; empty until one is chosen.</summary>
    public string modeStr = "";

    /// <summary>The last floor point clicked. L turns the character to it.</summary>
    public Vector3 lookTarget;

    public PlotRecorder(Node sheet, Camera camera)
    {
        cam = camera;
        var row = sheet.Row(0);
        btnWalkMode = row.Button("Walk", 80, BtnWalkModeClicked);
        btnFlashMode = row.Button("Flash", 80, BtnFlashModeClicked);
        row.Button("Record pose", 140, BtnSaveClicked);
        row.Button("Record camera", 150, BtnCopyCamClicked);
        row = sheet.Row(1);
        // Typing here is only logged; the note is read when Copy is clicked.
        chapterInput = row.Field("Note", 312, text => DebugUtils.Log(DebugType.Plot, $"OnChapterValueChange {text}"));
        row.Button("Copy", 150, BtnLoadClicked);
        chapterInfo = sheet.Row(2).Text("", 730, TextStyle.Accent);
        chapterInfo.FontSize = 20;
        sheet.Row(3).Text("Click the floor and press L to turn Zarabel towards that point.", 730, TextStyle.Faint);
    }

    public void BtnSaveClicked()
    {
        if (!recordChar.Exists())
            return;

        var (position, rotation) = (recordChar.Position, recordChar.Rotation);
        DebugUtils.Log(DebugType.Plot, "BtnSaveClicked ");
        DebugUtils.Log(DebugType.Plot, $"Pos {StoryWriter.Text(position)}");
        DebugUtils.Log(DebugType.Plot, $"Rotation {StoryWriter.Text(rotation)}");
        // The mode letter, the position and the rotation as a quaternion, in the form
        // W(x,y,z);(x,y,z,w). With no mode chosen the text starts at the first bracket.
        chapterInfo.Text =
            $"{modeStr}{Bracket(position.X, position.Y, position.Z)};{Bracket(rotation.X, rotation.Y, rotation.Z, rotation.W)}";
        DebugUtils.Log(DebugType.Plot, $"CopyStr: {chapterInfo.Text}");
    }

    /// <summary>
    /// The view is the camera's position and its size, parted by a semicolon. It takes no mode
    /// letter.
    /// </summary>
    public void BtnCopyCamClicked()
    {
        chapterInfo.Text = $"{StoryWriter.Text(cam.Node.Position)};{cam.Size.ToText("F2")}";
        DebugUtils.Log(DebugType.Other, $"BtnCopyCamClicked {chapterInfo.Text}");
    }

    /// <summary>
    /// Puts the typed note in place of the recorded text, which is then left only in the log.
    /// </summary>
    public void BtnLoadClicked()
    {
        DebugUtils.Log(DebugType.Other, "BtnLoadClicked ");
        chapterInfo.Text = chapterInput.Text;
    }

    public void BtnWalkModeClicked() => SetMode("W", btnWalkMode, btnFlashMode);

    public void BtnFlashModeClicked() => SetMode("F", btnFlashMode, btnWalkMode);

    protected override void SetUpOnFirstFrame()
    {
        // If no node has this name, Record pose and L do nothing, while the camera can still be
        // recorded.
        recordChar = SceneDirector.Current.Find(ModelName);
        Node.Active = false;
    }

    protected override void Tick(float frameTime)
    {
        // The click is taken before L, so both in one frame turn the character to the new point.
        // Clicks on the panel itself are not floor points.
        if (Pointer.Pressed && !EventSystem.Current.IsPointerOverUI)
            lookTarget = CastleGeometry.FloorAt(Pointer.Position);
        if (!Keyboard.Pressed(Key.L) || !recordChar.Exists())
            return;

        var way = lookTarget - recordChar.Position;
        // Only the turn about the upright axis is set, so a difference in height does not tilt the
        // character. The angle is measured from the Z axis: a way of (0, 0, 1) gives 0 degrees and
        // (1, 0, 0) gives 90.
        recordChar.Rotation = Euler.ToRotation(0, MathF.Atan2(way.X, way.Z) * Mathx.RadToDeg, 0);
    }

    private static string Bracket(params float[] numbers) =>
        $"({string.Join(',', numbers.Select(number => StoryWriter.Fixed(number, 2)))})";

    private void SetMode(string letter, Button chosen, Button other)
    {
        DebugUtils.Log(DebugType.Other, $"Btn{chosen.Node.Name}ModeClicked ");
        modeStr = letter;
        (chosen.Image!.Color, other.Image!.Color) = (ChosenColor, Color.White);
    }
}
