using Oskaree.Authoring.StoryEditing;
using Oskaree.Castle.Cameras;
using Oskaree.Story.Chapters;
using Oskaree.UI.Kit;

namespace Oskaree.Authoring.CutScenes;

/// <summary>Edits where a step sends the camera: to the view that the author has dragged it to, or after a character.</summary>
public sealed class CDCamera : StepPanel<CDCamera, CDAction>
{
    public readonly InputField tmInput;
    public readonly Label cameraPos, cameraSize;
    public readonly Toggle followToggle;
    public readonly Dropdown followTarget;

    public CDCamera(Node sheet, CDActionManager steps) : base(steps)
    {
        var row = sheet.Row(0);
        row.Button("Record", 110, BtnRecClicked);
        cameraPos = row.Caption("Position", 80).Text("", 220, TextStyle.Accent);
        cameraSize = row.Caption("Size", 50).Text("", 90, TextStyle.Accent);
        tmInput = sheet.Row(1).Caption("Move time", 110).Number("Time", 80, Editing<float>((step, tm) => step.camConfig.tm = tm));
        row = sheet.Row(2);
        followToggle = row.Switch("Follow", 80, Editing<bool>((step, on) => step.camConfig.isFollow = on));
        followTarget = row.Choice(
            "Target", 150, Editing<int>((step, _) => step.camConfig.followRole = followTarget!.SelectedCharacter()));
        sheet.Row(3).Text("Drag and zoom the castle to the view you want, then record it.", 730, TextStyle.Faint);
    }

    public override void Load(CDAction action)
    {
        var camera = action.camConfig;
        tmInput.Show(camera.tm);
        (cameraPos.Text, cameraSize.Text) = (StoryWriter.Text(camera.pos), camera.size.ToText());
        followToggle.Show(camera.isFollow);
        followTarget.ShowCharacters(camera.followRole);
    }

    public void BtnRecClicked() => Edit(Record);

    /// <summary>Puts a step's camera part in use or out of it. One that was never recorded takes the present view.</summary>
    public void Switch(CDAction step, bool isOn)
    {
        step.camConfig.isSet = isOn;

        // Unrecorded, it would send the camera to the middle of the world, and zoom in as far as it goes.
        if (isOn && step.camConfig.size == 0)
            Record(step);
    }

    private void Record(CDAction step)
    {
        var camera = CameraControl.Instance.camera3D.cam;
        (step.camConfig.pos, step.camConfig.size) = (camera.Node.Position, camera.Size);
        (cameraPos.Text, cameraSize.Text) = (StoryWriter.Text(camera.Node.Position), camera.Size.ToText("F2"));
    }
}
