/*
 * Joins the six part panels of a cut-scene step into one selector. Each panel is built on the
 * overlay and then described to the base class by its node, its loader, a test of the step's isSet
 * flag and a way to change that flag. The flags live in the step, so switching a part off leaves
 * its values there.
 */
using Oskaree.Authoring.StoryEditing;
using Oskaree.Story.Chapters;

namespace Oskaree.Authoring.CutScenes;

/// <summary>The six parts of a cut-scene's step.</summary>
public sealed class CDActionConfig(Node overlay, CDActionManager steps)
    : PartSelector<CDActionConfig, CDAction>(overlay.AddPartsSheet(), steps, AddParts(overlay, steps))
{
    protected override float TimeOf(CDAction step) => step.tm;

    protected override void SetTime(CDAction step, float seconds) => step.tm = seconds;

    /// <summary>
    /// Static, because it runs among the base constructor's arguments, before the instance exists.
    /// </summary>
    private static StepPart<CDAction>[] AddParts(Node overlay, CDActionManager steps)
    {
        var camera = overlay.AddPartPanel("Camera", sheet => new CDCamera(sheet, steps));
        var role = overlay.AddPartPanel("Role", sheet => new CDRoleAnimation(sheet, steps));
        var talk = overlay.AddPartPanel("Conversation", sheet => new CDConversation(sheet, steps));
        var build = overlay.AddPartPanel("Build", sheet => new CDBuild(sheet, steps));
        var other = overlay.AddPartPanel("Other", sheet => new CDOther(sheet, steps));
        var audio = overlay.AddPartPanel("Audio", sheet => new CDAudio(sheet, steps));
        // The camera alone brings its own switch: turning it on for a step of size 0 also records
        // the present view.
        return
        [
            new(camera.Node, camera.Load, step => step.camConfig.isSet, camera.Switch),
            new(role.Node, role.Load, step => step.roleConfig.isSet, (step, on) => step.roleConfig.isSet = on),
            new(talk.Node, talk.Load, step => step.convConfig.isSet, (step, on) => step.convConfig.isSet = on),
            new(build.Node, build.Load, step => step.buildConfig.isSet, (step, on) => step.buildConfig.isSet = on),
            new(other.Node, other.Load, step => step.otherConfig.isSet, (step, on) => step.otherConfig.isSet = on),
            new(audio.Node, audio.Load, step => step.audioConfig.isSet, (step, on) => step.audioConfig.isSet = on),
        ];
    }
}
