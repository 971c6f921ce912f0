/*
 * Ties the shared step panels to idle scripts by naming the role list, sound part or delay of an
 * IDAction that each one edits. The delay panel builds its own field: Load shows the step's value
 * in it, and the edit callback writes typed seconds back to the step.
 */
using Oskaree.Authoring.StoryEditing;
using Oskaree.Story;
using Oskaree.Story.Idle;
using Oskaree.Story.Roles;

namespace Oskaree.Authoring.IdleScripts;

public sealed class IDRoleAnimation(Node sheet, IDStepManager steps) : RoleAnimationPanel<IDRoleAnimation, IDAction>(sheet, steps)
{
    /// <summary>
    /// With no current action, this falls back to the default value of RoleType.
    /// </summary>
    protected override RoleType FirstRole => IDActionManager.Instance.currAction?.roleType ?? default;

    protected override List<string> AddRole(IDAction step, RoleType role) => step.roleConfig.roles.EntriesOf(role);
}

public sealed class IDAudio(Node sheet, IDStepManager steps) : AudioPanel<IDAudio, IDAction>(sheet, steps)
{
    protected override SoundPart PartOf(IDAction step) => step.audioConfig;
}

/// <summary>Edits how long an idle step waits.</summary>
public sealed class IDDelay : StepPanel<IDDelay, IDAction>
{
    public readonly InputField delayTime;

    public IDDelay(Node sheet, IDStepManager steps) : base(steps) => delayTime = sheet.Row(0)
        .Caption("Seconds to wait", 130)
        .Number("Seconds", 90, Editing<float>((step, seconds) => step.delayConfig.delayTime = seconds));

    public override void Load(IDAction action) => delayTime.Show(action.delayConfig.delayTime);
}

/// <summary>Idle scripts play no story events, so this panel is empty and never opens.</summary>
public sealed class IDOther : StoryComponent<IDOther>;
