/*
 * Lists the parts of an idle step and ties them to their panels and, but for the script's own
 * settings, to the isSet flags that switch them. AddParts builds the panels and gives the base
 * class one StepPart for each, with the ways to load it, test it and switch it. IDActionManager
 * writes by the same flags, so a part switched off is left out of the file.
 */
using Oskaree.Authoring.StoryEditing;
using Oskaree.Story.Idle;

namespace Oskaree.Authoring.IdleScripts;

/// <summary>The parts of an idle step, headed by the script's own settings.</summary>
public sealed class IDActionConfig(Node overlay, IDStepManager steps)
    : PartSelector<IDActionConfig, IDAction>(overlay.AddPartsSheet(), steps, AddParts(overlay, steps))
{
    protected override float TimeOf(IDAction step) => step.tm;

    protected override void SetTime(IDAction step, float seconds) => step.tm = seconds;

    private static StepPart<IDAction>[] AddParts(Node overlay, IDStepManager steps)
    {
        var start = overlay.AddPartPanel("Script", sheet => new IDStartInfo(sheet));
        var role = overlay.AddPartPanel("Role", sheet => new IDRoleAnimation(sheet, steps));
        var talk = overlay.AddPartPanel("Conversation", sheet => new IDConversation(sheet, steps));
        var delay = overlay.AddPartPanel("Delay", sheet => new IDDelay(sheet, steps));
        var other = overlay.AddPartPanel("Other", _ => new IDOther());
        var audio = overlay.AddPartPanel("Audio", sheet => new IDAudio(sheet, steps));
        // Script counts as set for any step, has no switch, and loads the current script instead
        // of the step. Other has nothing to load and never counts as set; switching it either way
        // clears the flag of the step's events.
        return
        [
            new(start.Node, _ => start.Load(IDInfoManager.Instance.GetCurrIDInfo()), _ => true, null),
            new(role.Node, role.Load, step => step.roleConfig.isSet, (step, on) => step.roleConfig.isSet = on),
            new(talk.Node, talk.Load, step => step.convConfig.isSet, (step, on) => step.convConfig.isSet = on),
            new(delay.Node, delay.Load, step => step.delayConfig.isSet, (step, on) => step.delayConfig.isSet = on),
            new(other.Node, null, _ => false, (step, _) => step.otherConfig.isSet = false),
            new(audio.Node, audio.Load, step => step.audioConfig.isSet, (step, on) => step.audioConfig.isSet = on),
        ];
    }
}
